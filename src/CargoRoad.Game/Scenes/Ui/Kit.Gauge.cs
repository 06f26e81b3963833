using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

public static partial class Kit
{
    public static GaugeParts Gauge(Entity parent, GaugeSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (setup.Numbers.Count < 2) throw new ArgumentException("a scale needs a number at each end", nameof(setup));
        var style = setup.Style;
        var dial = Element(parent, setup);
        new PanelStyle { Color = style.Rim, Shape = UiImageShape.Circle, BlocksPointer = false }.ApplyTo(dial.Add<UiImage>(), Vector2.Zero);
        var diameter = MathF.Min(setup.Place.Size.X, setup.Place.Size.Y);
        var radius = diameter / 2 - style.RimWidth;
        var face = Panel(dial, new PanelSpec
        {
            Name = "Face",
            Place = Place.Centre(Vector2.Zero, new Vector2(radius * 2, radius * 2)),
            Style = new PanelStyle { Color = style.Face, Shape = UiImageShape.Circle, BlocksPointer = false },
        });

        Ticks(face, setup, radius);
        Label(face, new LabelSpec
        {
            Name = "Caption",
            Text = setup.Caption,
            Place = Place.Centre(Along(FreeAngle(setup), radius * style.CaptionAt), new Vector2(radius * 1.4f, style.Caption.FontSize * 1.3f)),
            Style = style.Caption,
        });
        var needle = Panel(face, new PanelSpec
        {
            Name = "Needle",
            Place = new Place { Position = Vector2.Zero, Size = new Vector2(radius - 5, MathF.Max(diameter * 0.035f, 3)), Pivot = Place.LeftPoint },
            Style = new PanelStyle { Color = style.Needle, Shape = UiImageShape.Rectangle, BlocksPointer = false },
        });
        needle.LocalRotation = setup.From;
        // Over the needle, so the number it rests on stays readable.
        Numbers(face, setup, radius);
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
    public static float FreeAngle(GaugeSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return (setup.From + setup.To) / 2 + 180;
    }

    /// <summary>A point at a distance from the face's centre in the direction of a needle angle (canvas y down).</summary>
    public static Vector2 Along(float angle, float distance)
    {
        var a = angle * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), -MathF.Sin(a)) * distance;
    }

    private static void Ticks(Entity face, GaugeSpec setup, float radius)
    {
        var style = setup.Style;
        var intervals = Intervals(setup);
        for (var i = 0; i <= intervals; i++)
        {
            var angle = AngleOf(setup, i);
            var major = i % (setup.TicksBetween + 1) == 0;
            var arm = Rect(face, "Tick arm", new Place { Size = new Vector2(radius - 2, 4), Pivot = Place.LeftPoint });
            arm.LocalRotation = angle;
            Panel(arm, new PanelSpec
            {
                Name = "Tick",
                Place = Place.Right(Vector2.Zero, major ? new Vector2(style.MajorTick, 3.5f) : new Vector2(style.MajorTick * 0.6f, 2.5f)),
                Style = new PanelStyle { Color = IsHot(setup, angle) ? style.HotTick : style.Tick, Shape = UiImageShape.Rectangle, BlocksPointer = false },
            });
        }
    }

    private static void Numbers(Entity face, GaugeSpec setup, float radius)
    {
        var style = setup.Style;
        var size = style.Numbers.FontSize;
        var at = radius - style.MajorTick - 3 - size * 0.7f;
        for (var n = 0; n < setup.Numbers.Count; n++)
        {
            var number = setup.Numbers[n];
            var angle = AngleOf(setup, n * (setup.TicksBetween + 1));
            Label(face, new LabelSpec
            {
                Name = "Number " + number,
                Text = number,
                Place = Place.Centre(Along(angle, at), new Vector2(size * 0.75f * number.Length + 4, size * 1.2f)),
                Style = IsHot(setup, angle) ? style.Numbers with { Color = style.HotTick } : style.Numbers,
            });
        }
    }

    private static int Intervals(GaugeSpec setup) => (setup.Numbers.Count - 1) * (setup.TicksBetween + 1);

    private static float AngleOf(GaugeSpec setup, int tick) => setup.From + (setup.To - setup.From) * tick / Intervals(setup);

    private static bool IsHot(GaugeSpec setup, float angle) =>
        setup.HotFrom is { } from && (setup.From > setup.To ? angle <= from : angle >= from);
}
