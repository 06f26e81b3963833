/*
 * Checks the declared colours of the game's styles, without building a screen. Pairs lists each
 * text colour with the plate colour behind it, and the theory flattens the text onto that plate
 * and measures the ratio. Nothing ties a row to where a style is really used, so a new style, or
 * an old one put on a new plate, needs its own row here.
 */
using CargoRoad.Bench.Layout;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>Every style's text against the plate it is drawn on reads at 4.5:1 or better.</summary>
public sealed class StyleContrastTests
{
    // The plates text sits on, as the host draws them: translucent ones over the dark scene behind.
    private static readonly Color32 PanelOnDark = Contrast.Over(Palette.Backdrop, Color32.Black);
    /// <summary>
    /// Contrast.Over takes the upper colour first. The result is the flat colour seen on screen,
    /// which is what a ratio has to be measured against.
    /// </summary>
    private static readonly Color32 MessageOnDark = Contrast.Over(Palette.MessageBackdrop, Color32.Black);

    public static TheoryData<string, Color32, Color32> Pairs()
    {
        var rows = new TheoryData<string, Color32, Color32>();
        // These two helpers serve styles that carry both caption and plate. Text that sits on
        // someone else's plate is added by hand with the plate named.
        void Button(string name, ButtonStyle style) => rows.Add(name, style.Caption.Color, style.Plate.Color);
        void Badge(string name, BadgeStyle style) => rows.Add(name, style.Text.Color, style.Plate.Color);

        Button("gas pedal", Styles.GasPedal);
        Button("brake pedal", Styles.BrakePedal);
        Button("nitro", Styles.NitroButton);
        Button("switch", Styles.Switch);
        Button("camera", Styles.CameraButton);
        Badge("switch off", Styles.SwitchOff);
        Badge("switch on", Styles.SwitchOn);
        Badge("PTO on", Styles.PtoOn);
        Badge("fuel 1x", Styles.FuelNormal);
        Badge("fuel 2x", Styles.FuelDouble);
        Badge("name plate", Styles.NamePlate);
        // The same caption colour gets a row for each plate it appears on, since passing on one
        // says nothing about the other.
        rows.Add("caption on a panel", Styles.Caption.Color, PanelOnDark);
        rows.Add("caption on an inset", Styles.Caption.Color, Styles.Inset.Color);
        rows.Add("hint on a message", Styles.Hint.Color, MessageOnDark);
        rows.Add("dial numbers", Styles.Gauge.Numbers.Color, Styles.Gauge.Face);
        rows.Add("hot dial numbers", Styles.Gauge.HotTick, Styles.Gauge.Face);
        rows.Add("reverse mark on the gear box", Palette.Reverse, Styles.Inset.Color);

        Button("garage action", GarageStyles.Action);
        Button("garage buy", GarageStyles.Buy);
        Button("garage step", GarageStyles.Step);
        Button("garage arrow", GarageStyles.Arrow);
        rows.Add("garage price on a panel", GarageStyles.Price.Color, PanelOnDark);

        Button("map neutral", MapStyles.Neutral);
        Button("map GO", MapStyles.Go);
        Button("map yes", MapStyles.Yes);
        Button("map no", MapStyles.No);
        // The rows follow the legend's own list, so a kind added there is checked without a change
        // here.
        foreach (var kind in MapLegend.Kinds) Button("map icon " + kind, MapStyles.Icon(kind));
        rows.Add("fuel warning on the GO plate", MapStyles.FuelWarning.Color, MapStyles.GoPlate.Color);
        rows.Add("stock figure", MapStyles.StockFigure.Color, MapStyles.StockBadge.Color);
        rows.Add("place name on land", MapStyles.PlaceName.Color, MapStyles.Land.Color);
        rows.Add("legend on the board", MapStyles.LegendText.Color, MessageOnDark);

        Button("place trip", PlaceStyles.Trip);
        Button("place upgrade", PlaceStyles.Upgrade);
        Button("place fuel", PlaceStyles.Fuel);
        rows.Add("place kind on the column", PlaceStyles.Kind.Color, MapStyles.Column.Color);

        Button("settings button", SettingsStyles.Button);
        Button("settings home", SettingsStyles.Home);
        Button("settings rate us", SettingsStyles.Rate);
        // The sheet is flattened over black first, like the panel plates above, so that any
        // translucency is counted.
        rows.Add("settings message", SettingsStyles.Message.Color, Contrast.Over(SettingsStyles.Sheet.Color, Color32.Black));
        rows.Add("settings keys", SettingsStyles.Keys.Color, Contrast.Over(SettingsStyles.Sheet.Color, Color32.Black));
        return rows;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_reads_at_4_5_to_1_on_its_plate(string what, Color32 text, Color32 plate)
    {
        // Translucent text is blended with its plate before measuring, because it reads weaker
        // than its raw colour suggests: white at half alpha on black gives about 5.3:1, not 21:1.
        var ratio = Contrast.Ratio(Contrast.Over(text, plate), plate);
        // The unrounded ratio is compared, so 4.496 fails although the message prints it as 4.50.
        Assert.True(ratio >= Contrast.TextMinimum, $"{what}: {ratio:0.00}:1");
    }
}
