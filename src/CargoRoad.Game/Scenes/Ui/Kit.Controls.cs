using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes.Ui;

public static partial class Kit
{
    public static UiButton Button(Entity parent, ButtonSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var e = Element(parent, spec);
        spec.Style.Plate.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        if (spec.Caption.Length > 0) Text(e, spec.Caption, spec.Style.Caption);
        var button = e.Add(new UiButton { PressedColor = spec.Style.PressedTint, Shortcuts = spec.Shortcuts });
        if (spec.OnPress is { } press) button.PointerDown += press;
        if (spec.OnRelease is { } release) button.PointerUp += release;
        if (spec.OnClick is { } click) button.Click += click;
        if (spec.PressEffect) e.Add<ButtonAnimation>();
        return button;
    }

    public static UiSlider Slider(Entity parent, SliderSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var e = Element(parent, spec);
        var slider = e.Add(new UiSlider
        {
            Min = spec.Min,
            Max = spec.Max,
            WholeNumbers = spec.WholeNumbers,
            Direction = spec.Direction,
            Shortcuts = spec.Shortcuts,
            TrackColor = spec.Style.Track,
            FillColor = spec.Style.Fill,
            HandleColor = spec.Style.Handle,
            HandleEdgeColor = spec.Style.HandleEdge,
        });
        slider.SetValueWithoutNotify(spec.Value);
        SliderMarks(e, spec);
        if (spec.OnChange is { } change) slider.ValueChanged += change;
        return slider;
    }

    public static UiToggle Toggle(Entity parent, ToggleSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var e = Element(parent, spec);
        var toggle = e.Add(new UiToggle
        {
            Shortcuts = spec.Shortcuts,
            BoxColor = spec.Style.Box,
            CheckColor = spec.Style.Check,
            EdgeColor = spec.Style.Edge,
        });
        toggle.SetIsOnWithoutNotify(spec.IsOn);
        if (spec.Caption.Length > 0)
        {
            // The box is a square at the left end; the caption takes the rest.
            var size = SizeOf(e);
            var box = MathF.Min(size.X, size.Y);
            Label(e, new LabelSpec
            {
                Name = "Caption",
                Text = spec.Caption,
                Place = Place.Right(Vector2.Zero, new Vector2(size.X - box * 1.3f, size.Y)),
                Style = spec.Style.Caption,
            });
        }
        if (spec.OnChange is { } change) toggle.Changed += change;
        return toggle;
    }

    // Marks sit above the handle's stops; the handle is inset from both ends by its radius, as the host draws it.
    private static void SliderMarks(Entity e, SliderSpec spec)
    {
        var count = spec.Marks.Count;
        if (count == 0) return;
        var size = SizeOf(e);
        var inset = MathF.Max(size.Y * 0.45f, 6);
        var style = spec.Style.Marks;
        for (var i = 0; i < count; i++)
        {
            var mark = spec.Marks[i];
            var x = count == 1 ? size.X / 2 : inset + (size.X - 2 * inset) * i / (count - 1);
            Label(e, new LabelSpec
            {
                Name = "Mark " + mark.Text,
                Text = mark.Text,
                Place = new Place { Anchor = Place.TopLeftPoint, Position = new Vector2(x, -2), Size = new Vector2(36, 28), Pivot = Place.BottomPoint },
                Style = mark.Colour is { } colour ? style with { Color = colour } : style,
            });
        }
    }
}
