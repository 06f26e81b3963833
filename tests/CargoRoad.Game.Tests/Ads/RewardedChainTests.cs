/*
 * Follows a rewarded ad from RequestReward to the outcomes given to the reward flows. No test
 * calls a show method: the request walks the networks in order, and the first ad to load goes on
 * screen by itself. The rig points RewardFlows.Delivered at its Outcomes list, so that list holds
 * what the flows heard, in order. Closing the ad on the server needs one more frame before its
 * outcome arrives.
 */
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Ads;

namespace CargoRoad.Game.Tests.Ads;

/// <summary>Rewarded ads: the chain of networks and what the two reward flows are told, in order.</summary>
public sealed class RewardedChainTests
{
    [Fact]
    public void When_no_network_fills_the_flows_hear_once_that_loading_failed()
    {
        using var ads = new AdsRig();
        var mark = ads.LogMark;

        ads.Manager.RequestReward();
        ads.Settle();

        // Three networks fail, yet one outcome is delivered: the first two failures only pass the
        // request on, and the last one reports.
        Assert.Equal([RewardFlows.FailedLoadOutcome], ads.Outcomes);
        Assert.Equal(
            ["Request Reward in menuuuuuuu", "FAILED FAN  Reward", "RewardedVideo ad failed to load with error: No fill", ExpectedLines.NoReward],
            ads.LogSince(mark));
        // Filtered by format because the garage's loading screen has already sent an interstitial
        // through the same networks.
        Assert.Equal([AdNetworkNames.Admob, AdNetworkNames.Fan, AdNetworkNames.Kestra],
            ads.Server.Loads.Where(s => s.Format == AdFormat.Rewarded).Select(s => s.Network));
    }

    // Watched to the end the reward comes before the close, so the grant lands while the panel still waits.
    [Theory]
    [InlineData(AdFill.Fill, AdFill.NoFill, AdFill.NoFill, true, new[] { RewardFlows.EarnedOutcome, RewardFlows.ClosedOutcome })]
    [InlineData(AdFill.NoFill, AdFill.Fill, AdFill.NoFill, true, new[] { RewardFlows.EarnedOutcome, RewardFlows.ClosedOutcome })]
    [InlineData(AdFill.NoFill, AdFill.NoFill, AdFill.Fill, true, new[] { RewardFlows.EarnedOutcome, RewardFlows.ClosedOutcome })]
    [InlineData(AdFill.Fill, AdFill.NoFill, AdFill.NoFill, false, new[] { RewardFlows.ClosedOutcome })]
    [InlineData(AdFill.NoFill, AdFill.Fill, AdFill.NoFill, false, new[] { RewardFlows.ClosedOutcome })]
    [InlineData(AdFill.NoFill, AdFill.NoFill, AdFill.Fill, false, new[] { RewardFlows.ClosedOutcome })]
    // The second network has no way to say a video failed to show: the flows hear nothing.
    [InlineData(AdFill.ShowFail, AdFill.NoFill, AdFill.NoFill, true, new[] { RewardFlows.FailedShowOutcome })]
    [InlineData(AdFill.NoFill, AdFill.ShowFail, AdFill.NoFill, true, new string[0])]
    [InlineData(AdFill.NoFill, AdFill.NoFill, AdFill.ShowFail, true, new[] { RewardFlows.FailedShowOutcome })]
    public void Each_network_shows_its_loaded_ad_and_reports_the_outcome(AdFill admob, AdFill fan, AdFill kestra, bool watched, string[] outcomes)
    {
        using var ads = new AdsRig(admob, fan, kestra);

        ads.Manager.RequestReward();
        ads.Settle();
        // An ad that failed to show is not on screen, so there is nothing to close. In those rows
        // the watched flag has no effect.
        if (ads.Server.Showing.Count > 0) ads.Server.Close(watched);
        ads.Frame();

        Assert.Equal(outcomes, ads.Outcomes);
    }

    [Theory]
    [InlineData(AdNetworkNames.Admob, true, new[] { "Rewardddddddddddddddddddddddddddddddddddddddddddddddddddd", "reward" })]
    [InlineData(AdNetworkNames.Fan, true, new[] { "RewardedVideo ad loaded.", "RewardedVideo ad logged impression.", "Rewarded video Complete.", "reward", "Rewarded video ad did close." })]
    [InlineData(AdNetworkNames.Kestra, true, new[] { "Reward Loaded", "Reward  Finished", "reward" })]
    [InlineData(AdNetworkNames.Kestra, false, new[] { "Reward Loaded", "Inters Skiped" })]
    public void The_debug_log_tells_how_a_rewarded_ad_went(string network, bool watched, string[] lines)
    {
        // Only the named network fills, so the chain has to pass the ones before it.
        using var ads = new AdsRig(
            network == AdNetworkNames.Admob ? AdFill.Fill : AdFill.NoFill,
            network == AdNetworkNames.Fan ? AdFill.Fill : AdFill.NoFill,
            network == AdNetworkNames.Kestra ? AdFill.Fill : AdFill.NoFill);
        var mark = ads.LogMark;
        ads.Manager.RequestReward();
        ads.Settle();

        ads.Server.Close(watched);
        ads.Frame();

        // Keeps just the log lines named in the row. A missing, repeated or misplaced one fails
        // the test, while other lines are ignored. For the second network this pins the reward
        // between the video's completion and its close.
        Assert.Equal(lines, ads.LogSince(mark).Where(lines.Contains));
    }

    [Fact]
    public void Of_two_requests_still_loading_only_the_one_made_last_is_shown()
    {
        using var ads = new AdsRig(admob: AdFill.Fill, answerAtOnce: false);
        // Throws away the garage's interstitial request, so that entries 0 and 1 below are the two
        // rewarded requests in the order they were made.
        ads.Server.Pending.Clear();

        ads.Manager.RequestReward();
        ads.Manager.RequestReward();
        var (first, last) = (ads.Server.Pending[0], ads.Server.Pending[1]);

        // The earlier request is answered after the later one was made. Its ad loads but stays off
        // screen, because only the last request may show.
        ads.Server.Answer(first);
        ads.Frame();
        Assert.Empty(ads.Server.Shown);

        ads.Server.Answer(last);
        ads.Frame();
        Assert.Same(last, Assert.Single(ads.Server.Shown));
    }
}
