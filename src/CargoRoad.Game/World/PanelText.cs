using System.Globalization;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.World;

/// <summary>How the place panels write their labels: whole numbers in plain decimal, labels the scene may leave out.</summary>
internal static class PanelText
{
    public static void Show(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Price(int value) => "$" + Decimal(value);
}
