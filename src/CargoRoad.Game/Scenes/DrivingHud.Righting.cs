using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes;

// The offer to right a truck lying on its roof or side: one button over the dashboard, on the ground below the
// truck, where it covers neither the truck nor the message panels in the sky.
public static partial class DrivingHud
{
    public const string RightCaption = "RIGHT THE TRUCK";

    public const string RightingNote = "A truck left 3 s on its roof or side: RIGHT THE TRUCK (U unless set otherwise) puts it back on its wheels.";

    private static readonly Vector2 RightSize = new(300, 60);

    private static (TruckRighting Righting, UiButton Button) Righting(Entity root, Func<float, float>? ground)
    {
        // The slot stays up, so the map hides and brings back the offer with the rest of the HUD, whatever it
        // was when the map opened.
        var slot = Kit.Rect(root, "Righting slot", Place.Bottom(new(0, -164), RightSize));
        // Told in the help before it is needed, since the button itself only shows once the truck lies.
        slot.Add(new UiHelpNote { Text = RightingNote });
        var offer = Kit.Rect(slot, "Righting offer", Place.Fill);
        var righting = root.Add(new TruckRighting { offer = offer, ground = ground });
        var button = Kit.Button(offer, new ButtonSpec
        {
            Name = "Right the truck",
            Caption = RightCaption,
            Place = Place.Fill,
            Style = Styles.CameraButton with { Caption = Styles.CameraButton.Caption with { FontSize = 22 } },
            OnClick = righting.RightTheTruck,
            Shortcuts = [ControlActions.RightTruck.Shortcut()],
        });
        offer.SetActive(false);
        return (righting, button);
    }
}
