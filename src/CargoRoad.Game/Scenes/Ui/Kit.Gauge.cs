using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

public static partial class Kit
{
    public static GaugeParts Gauge(Entity parent, GaugeSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        if (spec.Numbers.Count < 2) throw new ArgumentException("a scale needs a number at each end", nameof(spec));
        var style = spec.Style;
        var dial = Element(parent, spec);
        new PanelStyle { Color = style.Rim, Shape = UiImageShape.Circle, BlocksPointer = false }.ApplyTo(dial.Add<UiImage>(), Vector2.Zero);
        var diameter = MathF.Min(spec.Place.Size.X, spec.Place.Size.Y);
        var radius = diameter / 2 - style.RimWidth;
        var face = Panel(dial, new PanelSpec
        {
            Name = "Face",
            Place = Place.Centre(Vector2.Zero, new Vector2(radius * 2, radius * 2)),
            Style = new PanelStyle { Color = style.Face, Shape = UiImageShape.Circle, BlocksPointer = false },
        });

        Ticks(face, spec, radius);
        Label(face, new LabelSpec
        {
            Name = "Caption",
            Text = spec.Caption,
            Place = Place.Centre(Along(FreeAngle(spec), radius * style.CaptionAt), new Vector2(radius * 1.4f, style.Caption.FontSize * 1.3f)),
            Style = style.Caption,
        });
        var needle = Panel(face, new PanelSpec
        {
            Name = "Needle",
            Place = new Place { Position = Vector2.Zero, Size = new Vector2(radius - 5, MathF.Max(diameter * 0.035f, 3)), Pivot = Place.LeftPoint },
            Style = new PanelStyle { Color = style.Needle, Shape = UiImageShape.Rectangle, BlocksPointer = false },
        });
        needle.LocalRotation = spec.From;
        // Over the needle, so the number it rests on stays readable.
        Numbers(face, spec, radius);
        var hub = diameter * 0.11f;
        Panel(face, new PanelSpec
        {
            Name = "Hub",
            Place = Place.Centre(Vector2.Zero, new Vector2(hub, hub)),
            Style = new PanelStyle { Color = style.Rim, Shape = UiImageShape.Circle, BlocksPointer = false },
        });
        return new GaugeParts { Dial = dial, Face = face, Needle = needle, Radius = radius };
    }

    /// <summary>The middle of the part of the dial the needle never sweeps.</summary>
    public static float FreeAngle(GaugeSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        return (spec.From + spec.To) / 2 + 180;
    }

    /// <summary>A point at a distance from the face's centre in the direction of a needle angle (canvas y down).</summary>
    public static Vector2 Along(float angle, float distance)
    {
        var a = angle * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), -MathF.Sin(a)) * distance;
    }

    private static void Ticks(Entity face, GaugeSpec spec, float radius)
    {
        var style = spec.Style;
        var intervals = Intervals(spec);
        for (var i = 0; i <= intervals; i++)
        {
            var angle = AngleOf(spec, i);
            var major = i % (spec.TicksBetween + 1) == 0;
            var arm = Rect(face, "Tick arm", new Place { Size = new Vector2(radius - 2, 4), Pivot = Place.LeftPoint });
            arm.LocalRotation = angle;
            Panel(arm, new PanelSpec
            {
                Name = "Tick",
                Place = Place.Right(Vector2.Zero, major ? new Vector2(style.MajorTick, 3.5f) : new Vector2(style.MajorTick * 0.6f, 2.5f)),
                Style = new PanelStyle { Color = IsHot(spec, angle) ? style.HotTick : style.Tick, Shape = UiImageShape.Rectangle, BlocksPointer = false },
            });
        }
    }

    private static void Numbers(Entity face, GaugeSpec spec, float radius)
    {
        var style = spec.Style;
        var size = style.Numbers.FontSize;
        var at = radius - style.MajorTick - 3 - size * 0.7f;
        for (var n = 0; n < spec.Numbers.Count; n++)
        {
            var number = spec.Numbers[n];
            var angle = AngleOf(spec, n * (spec.TicksBetween + 1));
            Label(face, new LabelSpec
            {
                Name = "Number " + number,
                Text = number,
                Place = Place.Centre(Along(angle, at), new Vector2(size * 0.75f * number.Length + 4, size * 1.2f)),
                Style = IsHot(spec, angle) ? style.Numbers with { Color = style.HotTick } : style.Numbers,
            });
        }
    }

    private static int Intervals(GaugeSpec spec) => (spec.Numbers.Count - 1) * (spec.TicksBetween + 1);

    private static float AngleOf(GaugeSpec spec, int tick) => spec.From + (spec.To - spec.From) * tick / Intervals(spec);

    private static bool IsHot(GaugeSpec spec, float angle) =>
        spec.HotFrom is { } from && (spec.From > spec.To ? angle <= from : angle >= from);
}
