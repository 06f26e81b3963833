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
            Place = Place.Centre(Along(FreeAngle(setup), radius * style.CaptionAt), new Vector2(radius * 1.4f, MathF.Max(style.Caption.FontSize, LabelStyle.MinFontSize) * 1.3f)),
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
        // Placed at the size drawn: no text is set under the kit's least size.
        var size = MathF.Max(style.Numbers.FontSize, LabelStyle.MinFontSize);
        var at = radius - style.MajorTick - 2 - size * 0.5f;
        var shown = ShownNumbers(setup, radius, at, size);
        // On a scale of more than its ends, the ends sit out on their ticks, clear of the readouts in the middle.
        var endAt = setup.Numbers.Count > 2 ? radius - 2 - size * 0.55f : at;
        foreach (var n in shown)
        {
            var number = setup.Numbers[n];
            var angle = AngleOf(setup, n * (setup.TicksBetween + 1));
            var end = n == 0 || n == setup.Numbers.Count - 1;
            Label(face, new LabelSpec
            {
                Name = "Number " + number,
                Text = number,
                Place = Place.Centre(Along(angle, end ? EndRadius(angle, endAt, radius, size * 0.72f * number.Length) : at), new Vector2(size * 0.75f * number.Length + 4, size * 1.2f)),
                Style = IsHot(setup, angle) ? style.Numbers with { Color = style.HotTick } : style.Numbers,
            });
        }
    }

    // Out on its tick, but no further than keeps the whole number on the face.
    private static float EndRadius(float angle, float wanted, float radius, float width)
    {
        var across = MathF.Abs(MathF.Cos(angle * (MathF.PI / 180f)));
        return across < 0.01f ? wanted : MathF.Min(wanted, (radius - 1 - width / 2) / across);
    }

    /// <summary>
    /// The numbers a dial has room for, by index: both ends always (the needle rests on them), and between them
    /// those clear of the dial's lower part (where its readouts and caption sit), every one or every other one and
    /// so on, as far apart along the arc as they need to stand clear of each other.
    /// </summary>
    public static List<int> ShownNumbers(GaugeSpec setup, float radius, float at, float size)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var last = setup.Numbers.Count - 1;
        var middle = Enumerable.Range(1, Math.Max(0, last - 1))
            .Where(n => Along(AngleOf(setup, n * (setup.TicksBetween + 1)), at).Y <= 0.2f * radius).ToList();
        var shown = new List<int> { 0 };
        if (middle.Count > 0)
        {
            var widest = middle.Max(n => setup.Numbers[n].Length) * size * 0.62f;
            var apart = at * MathF.Abs(AngleOf(setup, setup.TicksBetween + 1) - AngleOf(setup, 0)) * (MathF.PI / 180f);
            var step = 1;
            while (step < middle.Count && apart * step < widest + 4) step++;
            if (apart * step >= widest + 4) shown.AddRange(middle.Where((_, i) => i % step == 0));
        }
        shown.Add(last);
        return shown;
    }

    private static int Intervals(GaugeSpec setup) => (setup.Numbers.Count - 1) * (setup.TicksBetween + 1);

    private static float AngleOf(GaugeSpec setup, int tick) => setup.From + (setup.To - setup.From) * tick / Intervals(setup);

    private static bool IsHot(GaugeSpec setup, float angle) =>
        setup.HotFrom is { } from && (setup.From > setup.To ? angle <= from : angle >= from);
}
