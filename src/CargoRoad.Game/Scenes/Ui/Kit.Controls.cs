/*
 * Builds the interactive controls of the kit: buttons, sliders and toggles. Each builder makes a
 * placed rect through Element, adds the engine control with the style's colours, and attaches the
 * caller's handlers last. The returned control lets callers wire more, as PriceButton does when it
 * passes a null OnClick and hooks its own click. Captions and slider marks are separate text built
 * by the kit's label helpers.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes.Ui;

public static partial class Kit
{
    public static UiButton Button(Entity parent, ButtonSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var e = Element(parent, setup);
        // The rect is placed before this, because the plate's corner radius is computed from its
        // laid-out size.
        setup.Style.Plate.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        // An empty caption adds no UiText, so Priced then finds no label here to recolour.
        if (setup.Caption.Length > 0) Text(e, setup.Caption, setup.Style.Caption);
        var button = e.Add(new UiButton { PressedColor = setup.Style.PressedTint, Shortcuts = setup.Shortcuts });
        if (setup.OnPress is { } press) button.PointerDown += press;
        if (setup.OnRelease is { } release) button.PointerUp += release;
        if (setup.OnClick is { } click) button.Click += click;
        if (setup.PressEffect) e.Add<ButtonAnimation>();
        return button;
    }

    public static UiSlider Slider(Entity parent, SliderSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var e = Element(parent, setup);
        var slider = e.Add(new UiSlider
        {
            Min = setup.Min,
            Max = setup.Max,
            WholeNumbers = setup.WholeNumbers,
            Direction = setup.Direction,
            Shortcuts = setup.Shortcuts,
            TrackColor = setup.Style.Track,
            FillColor = setup.Style.Fill,
            HandleColor = setup.Style.Handle,
            HandleEdgeColor = setup.Style.HandleEdge,
        });
        // Set silently and before OnChange is attached, so building the slider never reports a
        // change to the caller.
        slider.SetValueWithoutNotify(setup.Value);
        SliderMarks(e, setup);
        if (setup.OnChange is { } change) slider.ValueChanged += change;
        return slider;
    }

    public static UiToggle Toggle(Entity parent, ToggleSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var e = Element(parent, setup);
        var toggle = e.Add(new UiToggle
        {
            Shortcuts = setup.Shortcuts,
            BoxColor = setup.Style.Box,
            CheckColor = setup.Style.Check,
            EdgeColor = setup.Style.Edge,
        });
        toggle.SetIsOnWithoutNotify(setup.IsOn);
        if (setup.Caption.Length > 0)
        {
            // The box is a square at the left end; the caption takes the rest.
            var size = SizeOf(e);
            var box = MathF.Min(size.X, size.Y);
            // At 200 by 30 the box is 30 wide and the caption 161, leaving a gap of 9 between
            // them.
            Label(e, new LabelSpec
            {
                Name = "Caption",
                Text = setup.Caption,
                Place = Place.Right(Vector2.Zero, new Vector2(size.X - box * 1.3f, size.Y)),
                Style = setup.Style.Caption,
            });
        }
        if (setup.OnChange is { } change) toggle.Changed += change;
        return toggle;
    }

    // Marks sit above the handle's stops; the handle is inset from both ends by its radius, as the host draws it.
    private static void SliderMarks(Entity e, SliderSpec setup)
    {
        var count = setup.Marks.Count;
        if (count == 0) return;
        var size = SizeOf(e);
        var inset = MathF.Max(size.Y * 0.45f, 6);
        var style = setup.Style.Marks;
        for (var i = 0; i < count; i++)
        {
            var mark = setup.Marks[i];
            // Marks spread evenly in list order, whatever Min and Max are. At 200 by 20 the inset
            // is 9, so three marks land at 9, 100 and 191. A single mark is centred, since count -
            // 1 would divide zero by zero.
            var x = count == 1 ? size.X / 2 : inset + (size.X - 2 * inset) * i / (count - 1);
            // The bottom-centre pivot at y -2 centres each mark on x and ends it 2 units above the
            // slider's top edge.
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
