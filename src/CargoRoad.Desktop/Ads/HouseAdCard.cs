using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Ads;

/// <summary>A full-screen house advertisement on screen: which ad it is, when it went up (host seconds), its number.</summary>
public sealed class HouseAdCard(AdSlot slot, double openedAt, int number = 0)
{
    /// <summary>How many cards went up before this one: the cards take the game's features in turn.</summary>
    public int Number { get; } = number;

    /// <summary>An interstitial can be closed after this long: a desktop player waits no more than a moment.</summary>
    public const double InterstitialSeconds = 3;

    /// <summary>A rewarded card pays once it has been watched this long.</summary>
    public const double RewardedSeconds = 8;

    public AdSlot Slot { get; } = slot;

    public double OpenedAt { get; } = openedAt;

    public bool Rewarded => Slot.Format == AdFormat.Rewarded;

    public double Length => Rewarded ? RewardedSeconds : InterstitialSeconds;

    public double Left(double now) => Math.Max(0, Length - (now - OpenedAt));

    public bool WatchedToEnd(double now) => Left(now) <= 0;

    /// <summary>A rewarded card may be closed early and pays nothing; an interstitial waits out its countdown.</summary>
    public bool CanClose(double now) => Rewarded || WatchedToEnd(now);
}
