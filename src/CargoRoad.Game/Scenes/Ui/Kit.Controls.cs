/*
 * Builds buttons, sliders and toggles from their specs. Each builder first makes the entity
 * through Element, then adds the engine component with colours and shortcuts copied from the spec,
 * and returns that component for the caller to wire further. Handlers are subscribed only after
 * the component is set up, and a null handler is left out.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes.Ui;

public static partial class Kit
{
    public static UiButton Button(Entity parent, ButtonSpec desc)
    {
        ArgumentNullException.ThrowIfNull(desc);
        var e = Element(parent, desc);
        desc.Style.Plate.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        // An empty caption adds no text entity, so a button can carry drawn content of its own
        // instead.
        if (desc.Caption.Length > 0) Text(e, desc.Caption, desc.Style.Caption);
        var button = e.Add(new UiButton { PressedColor = desc.Style.PressedTint, Shortcuts = desc.Shortcuts });
        if (desc.OnPress is { } press) button.PointerDown += press;
        if (desc.OnRelease is { } release) button.PointerUp += release;
        if (desc.OnClick is { } click) button.Click += click;
        if (desc.PressEffect) e.Add<ButtonAnimation>();
        return button;
    }

    public static UiSlider Slider(Entity parent, SliderSpec desc)
    {
        ArgumentNullException.ThrowIfNull(desc);
        var e = Element(parent, desc);
        var slider = e.Add(new UiSlider
        {
            Min = desc.Min,
            Max = desc.Max,
            WholeNumbers = desc.WholeNumbers,
            Direction = desc.Direction,
            Shortcuts = desc.Shortcuts,
            TrackColor = desc.Style.Track,
            FillColor = desc.Style.Fill,
            HandleColor = desc.Style.Handle,
            HandleEdgeColor = desc.Style.HandleEdge,
        });
        // Set once Min and Max are in place, without notifying and before OnChange is subscribed,
        // so building the slider does not report its starting value as a change.
        slider.SetValueWithoutNotify(desc.Value);
        SliderMarks(e, desc);
        if (desc.OnChange is { } change) slider.ValueChanged += change;
        return slider;
    }

    public static UiToggle Toggle(Entity parent, ToggleSpec desc)
    {
        ArgumentNullException.ThrowIfNull(desc);
        var e = Element(parent, desc);
        var toggle = e.Add(new UiToggle
        {
            Shortcuts = desc.Shortcuts,
            BoxColor = desc.Style.Box,
            CheckColor = desc.Style.Check,
            EdgeColor = desc.Style.Edge,
        });
        toggle.SetIsOnWithoutNotify(desc.IsOn);
        if (desc.Caption.Length > 0)
        {
            // The box is a square at the left end; the caption takes the rest.
            var size = SizeOf(e);
            // A 200 by 30 toggle has a box of 30, so the caption is 200 - 39 = 161 wide and starts
            // 9 units right of the box. The element must be wider than 1.3 times the box, or no
            // width is left for the caption.
            var box = MathF.Min(size.X, size.Y);
            Label(e, new LabelSpec
            {
                Name = "Caption",
                Text = desc.Caption,
                Place = Place.Right(Vector2.Zero, new Vector2(size.X - box * 1.3f, size.Y)),
                Style = desc.Style.Caption,
            });
        }
        if (desc.OnChange is { } change) toggle.Changed += change;
        return toggle;
    }

    // Marks sit above the handle's stops; the handle is inset from both ends by its radius, as the host draws it.
    private static void SliderMarks(Entity e, SliderSpec desc)
    {
        var count = desc.Marks.Count;
        if (count == 0) return;
        var size = SizeOf(e);
        var inset = MathF.Max(size.Y * 0.45f, 6);
        var style = desc.Style.Marks;
        for (var i = 0; i < count; i++)
        {
            var mark = desc.Marks[i];
            // Marks are spread evenly by their index, not by slider value, so the list has to
            // match evenly spaced stops. On a 200 by 20 slider the inset is 9 and three marks land
            // at 9, 100 and 191. A single mark goes in the middle, which also avoids dividing by
            // zero.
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
