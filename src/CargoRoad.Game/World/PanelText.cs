using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.World;

/// <summary>
/// How the place panels write their labels (whole numbers in plain decimal, labels the scene may leave out) and
/// what they hand the Go panel.
/// </summary>
internal static class PanelText
{
    public static void Show(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Money as the wallet writes it, the one way the game writes it: "$1 250".</summary>
    public static string Price(int value) => Score.CoinText(value);

    /// <summary>Hands the Go panel the place whose panel is open: its name, distance label, map icon and Go panel.</summary>
    public static void FeedGoPanel(string name, UiText? textKm, Entity? icon, Entity? panelGo)
    {
        DistanceKM.namePanel = name;
        DistanceKM.textKm = textKm;
        DistanceKM.icon = icon;
        DistanceKM.PanelGo = panelGo;
    }
}
