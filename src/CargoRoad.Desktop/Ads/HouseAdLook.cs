using System.Globalization;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Ads;

/// <summary>The words on the house advertisements; kept apart from the drawing so they can be checked without a window.</summary>
public static class HouseAdLook
{
    public const string Title = "CARGO ROAD";
    public const string CloseKeys = "Esc / Enter / pad A";

    public static string NetworkName(string network) => network switch
    {
        AdNetworkNames.Admob => "AdMob",
        AdNetworkNames.Fan => "Audience Network",
        AdNetworkNames.Kestra => "Kestra Ads",
        _ => network,
    };

    public static string Label(AdSlot slot) => $"AD  |  {NetworkName(slot.Network)}";

    public static IReadOnlyList<string> Lines(AdFormat format) => format == AdFormat.Rewarded
        ? ["Watch to the end and the garage pays you back.", "Close early and there is no reward."]
        : ["Haul hay, flour, stone and crates down five roads.", "Load by belt and crane, sell at the depot."];

    public static string CloseText(HouseAdCard card, double now)
    {
        if (card.CanClose(now)) return "Close  X";
        return "Close in " + Seconds(card.Left(now));
    }

    public static string Progress(HouseAdCard card, double now) => card.WatchedToEnd(now)
        ? "Reward earned: close to collect"
        : "Reward in " + Seconds(card.Left(now)) + " s";

    public const string BannerText = "CARGO ROAD  -  haul it home. Play now!";

    private static string Seconds(double left) => ((int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
}
