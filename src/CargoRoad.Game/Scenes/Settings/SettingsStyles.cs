using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>The settings panel's look: the dimmed scene behind it, its headings, lines and buttons, the gear.</summary>
public static class SettingsStyles
{
    /// <summary>Over the whole canvas: the scene shows dimmed, and no pointer reaches it.</summary>
    public static readonly PanelStyle Shade = new() { Color = new Color32(8, 10, 14, 150), Shape = UiImageShape.Rectangle };

    public static readonly PanelStyle Sheet = Styles.Message with { Color = Palette.MessageBackdrop with { A = 250 }, Rounding = 0.03f };

    public static readonly LabelStyle Heading = Styles.Caption with { FontSize = 15, Alignment = TextAlignment.Left };

    public static readonly LabelStyle ActionName = Styles.Hint with { FontSize = 15, Color = Palette.Text, Alignment = TextAlignment.Left };

    // The longest key lists and the no-browser line (with the whole address) fit only at this size, which still reads at 11 px in the smallest window under a banner.
    public static readonly LabelStyle Keys = Styles.Hint with { FontSize = 16, Alignment = TextAlignment.Left, KeepsSize = true };

    public static readonly LabelStyle Message = Styles.Hint with { FontSize = 16, Color = Palette.Automatic, Alignment = TextAlignment.Left, KeepsSize = true };

    public static readonly ButtonStyle Button = MapStyles.Neutral;

    public static readonly ButtonStyle Small = MapStyles.Neutral with { Caption = MapStyles.Neutral.Caption with { FontSize = 15 } };

    /// <summary>The window size button: a long caption on a short button, still readable in the smallest window.</summary>
    public static readonly ButtonStyle Window = MapStyles.Neutral with { Caption = MapStyles.Neutral.Caption with { FontSize = 15 } };

    public static readonly ButtonStyle Home = MapStyles.Neutral with { Plate = MapStyles.Neutral.Plate with { Color = Palette.Go } };

    public static readonly ButtonStyle Rate = MapStyles.Neutral with { Plate = MapStyles.Neutral.Plate with { Color = Palette.Amber } };

    public static readonly ButtonStyle Gear = MapStyles.Neutral;

    /// <summary>The bar under the controls page shown: drawn only, pointers pass to its button.</summary>
    public static readonly PanelStyle PageMark = new() { Color = Palette.Text, Shape = UiImageShape.Rectangle, BlocksPointer = false };

    /// <summary>The gear drawn on its button: pointers pass to the button.</summary>
    public static readonly PanelStyle GearMetal = new() { Color = new Color32(220, 224, 230), Shape = UiImageShape.Rectangle, BlocksPointer = false };

    public static readonly PanelStyle GearRing = GearMetal with { Shape = UiImageShape.Circle };

    public static readonly PanelStyle GearHole = GearRing with { Color = Palette.Neutral };
}
