/*
 * Builds the strip along the top of the driving HUD: the road's name plate, the progress box with
 * its trip readouts, and the camera button. TopBand puts them together from the scene's
 * DrivingHudSpec, leaving out the plate or the button when the scene does not ask for it, and
 * returns the parts in a Top record. Message builds a titled panel that hangs just below this
 * strip and stays hidden until it is activated.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes;

public sealed partial class DrivingHud
{
    /// <summary>Top of the message panels: just under the progress bar, in the sky, so the car stays in view.</summary>
    public const float MessageTop = 70;

    /// <summary>
    /// With MessageTop at 70, a panel covers 70 to 198 from the top. The offsets in Message are
    /// fitted to this height, so change them together.
    /// </summary>
    public const float MessageHeight = 128;

    /// <summary>
    /// Shared by the plate, the progress box and the camera button. All are 52 high, so the row
    /// ends at 64, 6 above MessageTop.
    /// </summary>
    private const float TopRow = 12;

    /// <summary>
    /// RoadName and CameraMode are null when the scene has no road label or offers no crane view,
    /// so callers must check them.
    /// </summary>
    private readonly record struct Top(UiSlider Bar, DistanceCarToFinish Progress, TripReadout Trip, UiText? RoadName, UiButton? CameraMode);

    private static Top TopBand(Entity root, DrivingHudSpec spec)
    {
        // RoadName defaults to an empty string, which means no plate.
        var roadName = spec.RoadName.Length > 0 ? NamePlate(root, spec.RoadName) : null;

        // Centred, so on a 960-wide canvas it covers 210 to 750, between the plate ending at 112
        // and the camera button starting at 794. The bar and both readouts are its children, so a
        // scene can hide the whole trip display by deactivating the bar's parent, as the depot
        // does.
        var box = Kit.Panel(root, new PanelSpec { Name = "Progress box", Place = Place.Top(new(0, TopRow), new(540, 52)) });
        // Each readout takes 10 + 96 = 106 of its end of the box. That leaves 328 in the middle
        // for the 316-wide bar, 6 clear on each side.
        var driven = Readout(box, "Driven", "DRIVEN", Place.LeftPoint, 10);
        // The inset is negative here because it is measured from the right end, and must point
        // inward.
        var left = Readout(box, "To go", "TO GO", Place.RightPoint, -10);
        // The value is the distance left, so the handle runs from left (start) to right (finish).
        var bar = Kit.Slider(box, new SliderSpec
        {
            Name = "Progress bar",
            Place = Place.Centre(Vector2.Zero, new(316, 26)),
            Direction = SliderDirection.RightToLeft,
        });
        var progress = bar.Entity.Add<DistanceCarToFinish>();
        var trip = box.Add(new TripReadout { Driven = driven, Left = left });

        var camera = spec.OfferCraneView ? CameraButton(root, spec.Camera) : null;
        return new Top(bar, progress, trip, roadName, camera);
    }

    /// <summary>
    /// Returns the label with the name, not the plate, so the caller can reach the text.
    /// </summary>
    private static UiText NamePlate(Entity root, string name)
    {
        var plate = Kit.Panel(root, new PanelSpec { Name = "Road plate", Place = Place.TopLeft(new(Margin, TopRow), new(96, 52)) });
        Kit.Label(plate, new LabelSpec { Name = "Road caption", Text = "ROAD", Place = Place.Top(new(0, 5), new(80, 14)), Style = Styles.SmallCaption });
        return Kit.Label(plate, new LabelSpec
        {
            Name = "Road name",
            Text = name,
            Place = Place.Bottom(new(0, -5), new(88, 26)),
            Style = Styles.Readout with { FontSize = 20 },
        });
    }

    // A number over its caption, at one end of the progress box; returns the number's label.
    private static UiText Readout(Entity box, string name, string caption, Vector2 end, float inset)
    {
        // The name given here is also the prefix of both labels' names, as in "Driven caption" and
        // "Driven metres".
        var column = Kit.Rect(box, name, Place.At(end, new(inset, 0), new(96, 44)));
        Kit.Label(column, new LabelSpec { Name = name + " caption", Text = caption, Place = Place.Bottom(Vector2.Zero, new(96, 14)), Style = Styles.SmallCaption });
        // Starts at zero through the readout's own formatter, so the first text already has the
        // right form.
        return Kit.Label(column, new LabelSpec
        {
            Name = name + " metres",
            Text = TripReadout.Metres(0),
            Place = Place.Top(Vector2.Zero, new(96, 24)),
            Style = Styles.Readout with { FontSize = 17 },
        });
    }

    // Only where there is a crane hook to look at; it names the view that is on.
    private static UiButton CameraButton(Entity root, CameraFollow? camera)
    {
        // A null camera still yields a button, but one with no click action.
        var button = Kit.Button(root, new ButtonSpec
        {
            Name = "Camera mode",
            Place = Place.TopRight(new(-Margin, TopRow), new(150, 52)),
            Style = Styles.CameraButton,
            OnClick = camera is null ? null : camera.ChangeCamera,
            Shortcuts = [new UiShortcut { Label = "Camera mode (car or crane view)", Kind = BindingKind.Click, Keys = ["C"] }],
        });
        Kit.Label(button.Entity, new LabelSpec { Name = "Camera caption", Text = "CAMERA", Place = Place.Top(new(0, 5), new(120, 14)), Style = Styles.SmallCaption });
        var mode = Kit.Label(button.Entity, new LabelSpec
        {
            Name = "Camera view",
            Text = CameraModeCaption.CarView,
            Place = Place.Bottom(new(0, -6), new(140, 24)),
            Style = Styles.Readout,
        });
        // The component gets both the camera and the label, which starts on the car view's
        // caption.
        button.Entity.Add(new CameraModeCaption { Camera = camera, Text = mode });
        return button;
    }

    /// <summary>
    /// Lays out three lines inside MessageHeight: the title at 12 to 52, the message at 60 to 88
    /// and the hint at 91 to 117. The last two are placed from the panel's centre at 64, so a new
    /// height would shift them but not the title.
    /// </summary>
    private static Entity Message(Entity root, string name, string title, Color32 titleColour, string line, string hint)
    {
        var panel = Kit.Panel(root, new PanelSpec
        {
            Name = name,
            Place = Place.Top(new(0, MessageTop), new(600, MessageHeight)),
            Style = Styles.Message,
        });
        Kit.Label(panel, new LabelSpec { Name = "Title", Text = title, Place = Place.Top(new(0, 12), new(560, 40)), Style = Styles.Title with { Color = titleColour } });
        Kit.Label(panel, new LabelSpec { Name = "Message", Text = line, Place = Place.Centre(new(0, 10), new(560, 28)), Style = Styles.Body });
        Kit.Label(panel, new LabelSpec { Name = "Hint", Text = hint, Place = Place.Centre(new(0, 40), new(560, 26)), Style = Styles.Hint });
        // Hidden from the start; whoever receives the panel activates it when its message applies.
        panel.SetActive(false);
        return panel;
    }
}
