/*
 * Drives HouseAdServer with WatchedSlot, an AdSlot that writes down the callbacks it hears. Load
 * results and show failures come from another thread, so those tests wait on the slot's Answered
 * event before they read Heard. Opening and ending are checked straight after Card and Close, with
 * no wait. The caller passes the time in as seconds, so a card's full length is tested without
 * sitting through it.
 */
using CargoRoad.Desktop.Ads;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Tests.Ads;

/// <summary>The desktop's house network: late answers on another thread, the card in line, and how it may be closed.</summary>
public class HouseAdServerTests
{
    private sealed class WatchedSlot(AdFormat format, string network = AdNetworkNames.Admob) : AdSlot(network, format, "unit")
    {
        public readonly List<string> Heard = [];
        public int? AnsweredOn;
        public readonly ManualResetEventSlim Answered = new();

        protected override void OnLoaded() => Answer("loaded");
        protected override void OnLoadFailed(string message) => Answer("failed to load");
        protected override void OnOpened() => Heard.Add("opened");
        protected override void OnShowFailed(string message) => Answer("failed to show");
        protected override void OnEnded(bool watchedToEnd) => Heard.Add(watchedToEnd ? "ended watched" : "ended early");

        private void Answer(string what)
        {
            // The event is set last, so a test that wakes from it finds Heard and AnsweredOn
            // already written.
            Heard.Add(what);
            AnsweredOn = Environment.CurrentManagedThreadId;
            Answered.Set();
        }
    }

    private static HouseAdServer Server(AdAnswers answers) => new(answers, TimeSpan.FromMilliseconds(20), new MemoryLog());

    [Theory]
    [InlineData(AdFill.Fill, "loaded")]
    [InlineData(AdFill.NoFill, "failed to load")]
    [InlineData(AdFill.ShowFail, "loaded")]
    public void A_load_is_answered_later_on_another_thread(AdFill fill, string answer)
    {
        var server = Server(AdAnswers.Everywhere(fill));
        var slot = new WatchedSlot(AdFormat.Interstitial);

        server.Load(slot);

        // Holds only while the answer is still on its way: Load must return before the slot hears
        // anything, and nothing slow may go between these two lines.
        Assert.Empty(slot.Heard);
        // Ten seconds is only a ceiling; the wait ends as soon as the answer comes.
        Assert.True(slot.Answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal([answer], slot.Heard);
        Assert.NotEqual(Environment.CurrentManagedThreadId, slot.AnsweredOn);
    }

    [Fact]
    public void A_network_that_cannot_show_says_so_and_puts_no_card_up()
    {
        // Only kestra, the third answer, fails to show, so the slot must be given that network's
        // name.
        var server = Server(new AdAnswers(AdFill.Fill, AdFill.Fill, AdFill.ShowFail));
        var slot = new WatchedSlot(AdFormat.Rewarded, AdNetworkNames.Kestra);

        server.Show(slot);

        Assert.True(slot.Answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(["failed to show"], slot.Heard);
        Assert.Null(server.Card(0));
    }

    /// <summary>
    /// Two seconds in, an interstitial refuses to close and stays up, while a rewarded card closes
    /// but ends early. At its full length either kind counts as watched.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, 2.0, null)]
    [InlineData(AdFormat.Interstitial, HouseAdCard.InterstitialSeconds, "ended watched")]
    [InlineData(AdFormat.Rewarded, 2.0, "ended early")]
    [InlineData(AdFormat.Rewarded, HouseAdCard.RewardedSeconds, "ended watched")]
    public void A_card_closes_as_its_kind_allows(AdFormat format, double closeAt, string? ending)
    {
        var server = Server(AdAnswers.Everywhere(AdFill.Fill));
        var slot = new WatchedSlot(format);
        server.Show(slot);

        // Show is given no time, so the first Card call tells the server when the card went up:
        // closing at 102 is two seconds in.
        Assert.Same(slot, server.Card(100)!.Slot);
        server.Close(100 + closeAt);

        Assert.Equal(ending == null ? ["opened"] : ["opened", ending], slot.Heard);
        // The card is still there exactly when the close was refused.
        Assert.Equal(ending == null, server.Card(100 + closeAt) != null);
    }

    [Fact]
    public void Cards_go_up_one_at_a_time_and_banners_come_and_go()
    {
        var server = Server(AdAnswers.Everywhere(AdFill.Fill));
        var (first, second) = (new WatchedSlot(AdFormat.Rewarded), new WatchedSlot(AdFormat.Rewarded));
        var banner = new WatchedSlot(AdFormat.Banner);
        server.Show(first);
        server.Show(second);
        server.Show(banner);

        Assert.Same(first, server.Card(0)!.Slot);
        // A waiting card hears nothing, not even that it opened, until the one before it closes.
        Assert.Empty(second.Heard);
        server.Close(HouseAdCard.RewardedSeconds);
        Assert.Same(second, server.Card(10)!.Slot);

        // The banner is up although a rewarded card is showing, so banners do not queue with
        // cards.
        Assert.Equal([banner], server.Banners());
        server.Hide(banner);
        Assert.Empty(server.Banners());
    }
}
