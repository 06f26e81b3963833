using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>
/// What the garage's panels share: a plate under the top row, wide and low so the car stays in view below it,
/// with its title at the top left; columns of a caption over a control; rows of tap buttons.
/// </summary>
internal static class GaragePanelFrame
{
    public const float Width = 880;
    public const float Top = 76;
    public const float ButtonHeight = 44;

    /// <summary>A hidden panel under the top row, as tall as the setup says, with its title.</summary>
    public static Entity Open(Entity parent, GaragePanelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var panel = Kit.Panel(parent, new PanelSpec { Name = setup.Name, Place = Place.Top(new(0, Top), new(Width, setup.Height)), Style = Styles.Message });
        Kit.Label(panel, new LabelSpec { Name = "Title", Text = setup.Title, Place = Place.TopLeft(new(20, 10), new(400, 34)), Style = GarageStyles.Title });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A caption centred over a column at the given x from the panel's centre.</summary>
    public static UiText Caption(Entity panel, string text, float x, float top, float width) =>
        Kit.Label(panel, new LabelSpec { Name = text + " caption", Text = text, Place = Place.Top(new(x, top), new(width, 18)), Style = Styles.Caption });

    /// <summary>The caption over a slider also shows the slider's value, in its unit: "STIFFNESS 4.0 Hz".</summary>
    public static void ShowValue(UiText caption, UiSlider slider, string name, Func<float, string> value) =>
        caption.Entity.Add(new SliderReadout { Slider = slider, Label = caption, Text = v => name + "  " + value(v) });

    /// <summary>A key that nudges a slider up and one that nudges it down, a tenth of its range a press.</summary>
    public static UiShortcut[] Nudge(string name, string up, string down) =>
    [
        new UiShortcut { Label = name + " up", Kind = BindingKind.SliderStep, Value = 1, Keys = [up] },
        new UiShortcut { Label = name + " down", Kind = BindingKind.SliderStep, Value = -1, Keys = [down] },
    ];

    /// <summary>The line at the foot of a panel that says which keys move its sliders.</summary>
    public static UiText KeyHint(Entity panel, string text, float top) =>
        Kit.Label(panel, new LabelSpec { Name = "Key hint", Text = text, Place = Place.Top(new(0, top), new(Width - 40, 18)), Style = Styles.Caption });

    public static Place Row(float x, float top, float width) => Place.Top(new(x, top), new Vector2(width, ButtonHeight));
}
