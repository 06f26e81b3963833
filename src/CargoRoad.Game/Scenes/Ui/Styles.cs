/*
 * Holds ready-made style values, built once from Palette's colours and the sizes set here. Private
 * factories, Button, Badge and Light, fix what their family shares, so a field passes only what
 * differs. Other fields copy an earlier one using with: a new colour in Caption also reaches
 * SmallCaption and, through it, the captions of both gauges. Static fields are initialised from
 * top to bottom, so a field must stand below those it reads. SliderSpec and ToggleSpec fall back
 * on Slider and Toggle when a screen gives no style.
 */
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>The game's look in one place: every screen takes its panels, texts, buttons and dials from here.</summary>
public static class Styles
{
    // ---- panels ----

    public static readonly PanelStyle Panel = new() { Color = Palette.Backdrop };

    public static readonly PanelStyle Message = new() { Color = Palette.MessageBackdrop, Rounding = 0.12f };

    /// <summary>A plate inside a panel (the gear display): drawn, but pointers pass.</summary>
    public static readonly PanelStyle Inset = new() { Color = Palette.DialFace, BlocksPointer = false };

    public static readonly PanelStyle LightOff = Light(Palette.LightOff);

    public static readonly PanelStyle LightOn = Light(Palette.LightOn);

    // ---- texts ----

    public static readonly LabelStyle Caption = new() { FontSize = 14, Color = Palette.DimText, Bold = true };

    /// <summary>
    /// Takes colour and weight from Caption, so only the size, 11 against 14, is set apart.
    /// </summary>
    public static readonly LabelStyle SmallCaption = Caption with { FontSize = 11 };

    public static readonly LabelStyle Readout = new() { FontSize = 18, Color = Palette.Text, Bold = true };

    public static readonly LabelStyle Title = new() { FontSize = 30, Color = Palette.Text, Bold = true };

    public static readonly LabelStyle Body = new() { FontSize = 21, Color = Palette.Text };

    public static readonly LabelStyle Hint = new() { FontSize = 17, Color = Palette.DimText };

    public static readonly LabelStyle GearDigit = new() { FontSize = 34, Color = Palette.Text, Bold = true };

    // ---- buttons ----

    public static readonly ButtonStyle GasPedal = Button(Palette.Go, 30);

    public static readonly ButtonStyle BrakePedal = Button(Palette.Stop, 24);

    /// <summary>
    /// The with swaps the whole plate made by Button and merges nothing from it, so the colour has
    /// to be named again beside the shape; the caption of size 20 is kept.
    /// </summary>
    public static readonly ButtonStyle NitroButton = Button(Palette.Boost, 20) with
    {
        Plate = new PanelStyle { Color = Palette.Boost, Shape = UiImageShape.Circle },
    };

    /// <summary>A switch's plate: its on and off faces are badges laid over it.</summary>
    public static readonly ButtonStyle Switch = Button(Palette.Off, 20);

    public static readonly ButtonStyle CameraButton = Button(Palette.Neutral, 18);

    // ---- badges ----

    public static readonly BadgeStyle SwitchOff = Badge(Palette.Off, Palette.DimText, 20);

    public static readonly BadgeStyle SwitchOn = Badge(Palette.Go, Palette.Text, 20);

    public static readonly BadgeStyle PtoOn = Badge(Palette.Amber, Palette.Text, 20);

    public static readonly BadgeStyle FuelNormal = Badge(Palette.Off, Palette.DimText, 13);

    public static readonly BadgeStyle FuelDouble = Badge(Palette.Amber, Palette.Text, 13);

    public static readonly BadgeStyle NamePlate = Badge(Palette.Backdrop, Palette.Text, 20);

    // ---- controls and dials ----

    public static readonly SliderStyle Slider = new() { Marks = new LabelStyle { FontSize = 22, Color = Palette.Text, Bold = true } };

    /// <summary>
    /// The box, tick and edge colours are left to ToggleStyle's own defaults; only the caption has
    /// none and must be given.
    /// </summary>
    public static readonly ToggleStyle Toggle = new() { Caption = Body with { Alignment = TextAlignment.Left } };

    /// <summary>
    /// SmallGauge copies this, so a new rim or needle colour here shows on both dials, while its
    /// number and caption sizes are set there.
    /// </summary>
    public static readonly GaugeStyle Gauge = new()
    {
        Rim = Palette.DialRim,
        Face = Palette.DialFace,
        Tick = Palette.Tick,
        HotTick = Palette.Hot,
        Needle = Palette.Needle,
        Numbers = new LabelStyle { FontSize = 12, Color = Palette.Tick, Bold = true },
        Caption = SmallCaption,
    };

    /// <summary>A dial too small for more than its two end marks.</summary>
    public static readonly GaugeStyle SmallGauge = Gauge with
    {
        MajorTick = 7,
        // Near the hub: a caption of readable size is nearly as wide as the dial.
        CaptionAt = 0.15f,
        Numbers = Gauge.Numbers with { FontSize = 11 },
        Caption = SmallCaption with { FontSize = 10 },
    };

    private static ButtonStyle Button(Color32 plate, float fontSize) => new()
    {
        Plate = new PanelStyle { Color = plate },
        Caption = new LabelStyle { FontSize = fontSize, Color = Palette.Text, Bold = true },
    };

    /// <summary>
    /// Pointers pass through the plate, since a badge laid over a switch would otherwise take the
    /// press meant for the button beneath.
    /// </summary>
    private static BadgeStyle Badge(Color32 plate, Color32 text, float fontSize) => new()
    {
        Plate = new PanelStyle { Color = plate, BlocksPointer = false },
        Text = new LabelStyle { FontSize = fontSize, Color = text, Bold = true },
    };

    /// <summary>
    /// LightOff and LightOn share this shape and pointer rule, so swapping one for the other
    /// changes the colour alone.
    /// </summary>
    private static PanelStyle Light(Color32 colour) => new() { Color = colour, Shape = UiImageShape.Circle, BlocksPointer = false };
}
