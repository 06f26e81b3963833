using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The look of the garage's panels and buttons, made from the game's palette.</summary>
public static class GarageStyles
{
    public static readonly LabelStyle Title = Styles.Title with { FontSize = 24, Alignment = TextAlignment.Left };

    public static readonly LabelStyle Figure = Styles.Readout with { FontSize = 22 };

    /// <summary>A line that says what a thing does, with its figure.</summary>
    public static readonly LabelStyle Does = Styles.Hint with { FontSize = 15 };

    public static readonly LabelStyle Price = Styles.Title with { FontSize = 30, Color = Palette.Automatic };

    public static readonly ButtonStyle Action = Button(Palette.Neutral, 18);

    public static readonly ButtonStyle Buy = Button(Palette.Go, 20);

    public static readonly ButtonStyle Step = Button(Palette.Boost, 20);

    public static readonly ButtonStyle Arrow = Button(Palette.Neutral, 40);

    /// <summary>A swatch beside a paint slider: drawn, but pointers pass to the slider.</summary>
    public static readonly PanelStyle Swatch = new() { Color = Color32.White, Rounding = 0.15f, BlocksPointer = false };

    private static ButtonStyle Button(Color32 plate, float fontSize) => new()
    {
        Plate = new PanelStyle { Color = plate },
        Caption = new LabelStyle { FontSize = fontSize, Color = Palette.Text, Bold = true },
    };
}
