/*
 * Derives the label, panel, button and slider looks of the place panels, mostly by copying a
 * shared style and changing one or two properties, so the shared style keeps its own values. The
 * three plate buttons come from one helper and differ only in plate colour. The wallet bar uses
 * the row plate too, so a change to it shows there as well.
 */
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The look of the place panels and the wallet, made from the game's palette.</summary>
public static class PlaceStyles
{
    public static readonly LabelStyle Title = Styles.Title with { FontSize = 28 };

    public static readonly LabelStyle Kind = Styles.Caption with { Color = Palette.Automatic };

    public static readonly LabelStyle Trade = Styles.Hint with { FontSize = 16 };

    public static readonly LabelStyle RowCaption = Styles.Caption with { Alignment = TextAlignment.Left };

    public static readonly LabelStyle RowValue = Styles.Readout with { Alignment = TextAlignment.Right };

    public static readonly LabelStyle Away = Styles.Hint with { FontSize = 16 };

    public static readonly PanelStyle Row = Styles.Inset;

    public static readonly ButtonStyle Trip = Button(Palette.Go);

    public static readonly ButtonStyle Upgrade = Button(Palette.Boost);

    public static readonly ButtonStyle Fuel = Button(Palette.Amber);

    public static readonly LabelStyle ButtonCaption = new() { FontSize = 14, Color = Palette.Text, Bold = true };

    public static readonly LabelStyle ButtonPrice = new() { FontSize = 20, Color = Palette.Text, Bold = true };

    /// <summary>
    /// The handle and its edge are fully transparent, so only the fill shows and the slider reads
    /// as a progress bar.
    /// </summary>
    public static readonly SliderStyle Bar = Styles.Slider with { Fill = Palette.Go, Handle = new Color32(0, 0, 0, 0), HandleEdge = new Color32(0, 0, 0, 0) };

    private static ButtonStyle Button(Color32 plate) => new()
    {
        Plate = new PanelStyle { Color = plate },
        Caption = new LabelStyle { FontSize = 18, Color = Palette.Text, Bold = true },
    };
}
