using System.Globalization;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Ads;

/// <summary>The words on the house advertisements; kept apart from the drawing so they can be checked without a window.</summary>
public static class HouseAdLook
{
    public const string CloseKeys = "Esc / Enter / pad A";

    /// <summary>
    /// An unknown network name comes back unchanged, unlike in AdAnswers.For, which throws.
    /// </summary>
    public static string NetworkName(string network) => network switch
    {
        AdNetworkNames.Admob => "AdMob",
        AdNetworkNames.Fan => "Audience Network",
        AdNetworkNames.Kestra => "Kestra Ads",
        _ => network,
    };

    /// <summary>The small print: the network under test, never drawn larger than this line.</summary>
    public static string Label(AdSlot slot) => $"AD  |  {NetworkName(slot.Network)}";

    /// <summary>The card's heading, over the game's own content.</summary>
    public const string CardHeading = "HOUSE AD";

    /// <summary>The rewarded card's own line under the feature.</summary>
    public const string RewardLine = "Watch to the end and the garage pays you.";

    /// <summary>The feature a card shows: the cards take the features in turn.</summary>
    public static HouseAdFeature Feature(IReadOnlyList<HouseAdFeature> features, int number)
    {
        ArgumentNullException.ThrowIfNull(features);
        return features.Count == 0 ? HouseAdFeature.Tips[0] : features[(number % features.Count + features.Count) % features.Count];
    }

    /// <summary>The lines under the feature's heading; a rewarded card says what watching it pays.</summary>
    public static IReadOnlyList<string> Lines(AdFormat format, HouseAdFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        return format == AdFormat.Rewarded ? [.. feature.Lines.Take(2), RewardLine] : feature.Lines;
    }

    public static string CloseText(HouseAdCard card, double now)
    {
        // CanClose is true at once for a rewarded card, so only an interstitial gets the countdown
        // text below.
        if (card.CanClose(now)) return "Close  X";
        return "Close in " + Seconds(card.Left(now));
    }

    public static string Progress(HouseAdCard card, double now) => card.WatchedToEnd(now)
        ? "Reward earned: close to collect"
        : "Reward in " + Seconds(card.Left(now)) + " s";

    public const string BannerText = "CARGO ROAD  -  haul it home. Play now!";

    /// <summary>
    /// Rounds up, so 4.2 seconds left reads 5 and 0.1 still reads 1; 0 does not appear before the
    /// time is up.
    /// </summary>
    private static string Seconds(double left) => ((int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
}
