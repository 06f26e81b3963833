/*
 * Builds the driving HUD's pieces as child entities of a given parent. Rect places an entity,
 * Panel adds an image to it, Label adds text, and Button puts a caption and a click target on a
 * Panel; Icon instead fills its parent. Gauge combines these into a dial and returns only the
 * needle, which the caller turns. Later siblings draw over earlier ones, so the order of calls
 * matters.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes;

/// <summary>Small builders for the driving HUD's pieces: rects, panels, labels, buttons and needle gauges.</summary>
public static class HudParts
{
    public static readonly Color32 PanelColor = new(18, 22, 30, 215);
    public static readonly Color32 FaceColor = new(34, 38, 48);
    public static readonly Color32 RimColor = new(120, 128, 140);
    public static readonly Color32 TickColor = new(220, 224, 230);
    public static readonly Color32 NeedleColor = new(255, 80, 50);
    public static readonly Color32 DimText = new(150, 156, 166);

    public static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var e = parent.AddChild(new Entity(name));
        e.Add<UiRect>().PlaceAt(anchor, position, size, pivot);
        return e;
    }

    public static Entity Panel(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color32 color,
        UiImageShape shape = UiImageShape.RoundedRectangle, Vector2? pivot = null, bool blocks = true)
    {
        var e = Rect(parent, name, anchor, position, size, pivot);
        var image = e.Add<UiImage>();
        image.Color = color;
        image.Shape = shape;
        // A fifth of the shorter side: a 100 by 60 panel gets a radius of 12. Other shapes get 0.
        image.CornerRadius = shape == UiImageShape.RoundedRectangle ? MathF.Min(size.X, size.Y) * 0.2f : 0;
        image.BlocksPointer = blocks;
        return e;
    }

    public static UiText Label(Entity parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color32 color, bool bold = false, Vector2? pivot = null)
    {
        var e = Rect(parent, name, anchor, position, size, pivot);
        var label = e.Add<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A coloured button with a bold caption filling it.</summary>
    public static UiButton Button(Entity parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color32 color, float fontSize, UiImageShape shape = UiImageShape.RoundedRectangle, Vector2? pivot = null)
    {
        // Image, caption and button share one entity, so the caption takes the button's whole
        // rect. The panel keeps its default of blocking the pointer.
        var e = Panel(parent, name, anchor, position, size, color, shape, pivot);
        var text = e.Add<UiText>();
        text.Text = caption;
        text.FontSize = fontSize;
        text.Bold = true;
        return e.Add<UiButton>();
    }

    /// <summary>An on/off icon inside a switch: a coloured plate with its caption.</summary>
    public static Entity Icon(Entity parent, string name, string caption, Color32 plate, Color32 textColor, float fontSize)
    {
        var e = parent.AddChild(new Entity(name));
        e.Add<UiRect>().FillParent();
        var image = e.Add<UiImage>();
        image.Color = plate;
        image.Shape = UiImageShape.RoundedRectangle;
        // Fixed, because the icon takes its size from its parent and none is known here.
        image.CornerRadius = 12;
        var text = e.Add<UiText>();
        text.Text = caption;
        text.FontSize = fontSize;
        text.Color = textColor;
        text.Bold = true;
        return e;
    }

    /// <summary>A round dial with ticks from <paramref name="from"/> to <paramref name="to"/> degrees; returns the needle.</summary>
    public static Entity Gauge(Entity parent, string name, string caption, Vector2 position, float diameter,
        float from, float to, Color32? hotTicks = null, float hotFrom = float.NaN)
    {
        // Every panel of the dial is built with blocks off, so the gauge does not catch presses
        // meant for other controls.
        var rim = Panel(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(diameter, diameter), RimColor,
            UiImageShape.Circle, blocks: false);
        var face = Panel(rim, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter - 8, diameter - 8),
            FaceColor, UiImageShape.Circle, blocks: false);
        var radius = (diameter - 8) / 2;
        const int ticks = 9;
        for (var i = 0; i < ticks; i++)
        {
            // Nine ticks make eight equal steps with both ends included: from 210 to -30 the step
            // is -30, and tick 4 stands at 90.
            var angle = from + (to - from) * i / (ticks - 1);
            // The test follows the sweep's direction. From 210 to -30 with hotFrom at 30, ticks 6,
            // 7 and 8 are hot. If hotFrom is left at NaN both comparisons are false, so a hot
            // colour alone marks nothing.
            var hot = hotTicks is { } && (from > to ? angle <= hotFrom : angle >= hotFrom);
            // An arm without an image, pivoted at its inner end on the dial's centre: turning it
            // carries the tick at its outer end around the face, 3 units inside the edge.
            var arm = Rect(face, "Tick arm", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(radius - 3, 4), new Vector2(0, 0.5f));
            arm.LocalRotation = angle;
            // Even ticks are longer and thicker, which makes both ends and the middle major marks.
            Panel(arm, "Tick", new Vector2(1, 0.5f), Vector2.Zero,
                new Vector2(i % 2 == 0 ? 12 : 7, i % 2 == 0 ? 4 : 3), hot ? hotTicks!.Value : TickColor,
                UiImageShape.Rectangle, new Vector2(1, 0.5f), blocks: false);
        }
        Label(face, "Caption", caption, new Vector2(0.5f, 0.5f), new Vector2(0, radius * 0.5f), new Vector2(diameter, 22), 17, DimText, bold: true);
        // The pivot at the left end makes the needle swing about the dial's centre. Its rotation
        // uses the same degrees as the ticks, so a caller moves it between from and to; it starts
        // at from.
        var needle = Panel(face, "Needle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(radius - 8, 5), NeedleColor,
            UiImageShape.Rectangle, new Vector2(0, 0.5f), blocks: false);
        needle.LocalRotation = from;
        // Added after the needle so that it covers the pivot end.
        Panel(face, "Hub", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14, 14), RimColor, UiImageShape.Circle, blocks: false);
        return needle;
    }
}
