/*
 * Second-network rewarded video, which tells the game separately that it was watched and that it
 * closed.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

public sealed class ServedFanRewardedVideo(IAdServer server, string placement)
    : ServedFanAd(server, AdFormat.Rewarded, placement), IFanRewardedVideo
{
    public Action? RewardedVideoAdDidClose { get; set; }
    public Action? RewardedVideoAdComplete { get; set; }

    public void Show() => StartShow();

    protected override void OnEnded(bool watchedToEnd)
    {
        // Complete comes before close, so a game that pays out on close already knows the reward
        // was earned; a skipped video gives close alone.
        if (watchedToEnd) RewardedVideoAdComplete?.Invoke();
        RewardedVideoAdDidClose?.Invoke();
    }
}
