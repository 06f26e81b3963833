/*
 * Builds the driver's hand controls and wires them to the `ButtonManager` that `Build` passes in.
 * `Build` calls `Pedals` and then `LeftCluster`, and puts the buttons and slider they return into
 * `DrivingHudParts`. Input travels from a widget or its shortcut to a method of that manager; the
 * way back runs through the badges and the slider, which `LeftCluster` stores in the manager's
 * fields. Both methods run before `Build` adds the root to the stage, so those fields are filled
 * by then.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes;

// The HUD's controls: pedals and nitro bottom right, the 4x4 and PTO switches and the gear box bottom left.
public static partial class DrivingHud
{
    /// <summary>
    /// The pedals and nitro act while held, so each one pairs a press handler with a release
    /// handler; a button wired without its release would never report being let go.
    /// </summary>
    private static (UiButton Gas, UiButton Brake, UiButton Nitro) Pedals(Entity root, ButtonManager controls)
    {
        // Kept low: the road ahead runs down the right side of the screen on every descent.
        var gas = Kit.Button(root, new ButtonSpec
        {
            Name = "Gas pedal",
            Caption = "GAS",
            Place = Place.BottomRight(new(-Margin, -Margin), new(104, 150)),
            Style = Styles.GasPedal,
            PressEffect = true,
            OnPress = controls.Gas_Down,
            OnRelease = controls.Gas_Up,
            Shortcuts = [ControlActions.Gas.Shortcut()],
        });
        // Gas covers 16 to 120 units from the right edge, so starting at 132 leaves a gap of 12.
        // Widening gas means moving this too.
        var brake = Kit.Button(root, new ButtonSpec
        {
            Name = "Brake pedal",
            Caption = "BRAKE",
            Place = Place.BottomRight(new(-132, -Margin), new(108, 124)),
            Style = Styles.BrakePedal,
            PressEffect = true,
            OnPress = controls.Brake_Down,
            OnRelease = controls.Brake_Up,
            Shortcuts = [ControlActions.Brake.Shortcut()],
        });
        // Sits above gas, whose top is at 16 + 150 = 166, and shares its centre line: 18 + 100 / 2
        // = 16 + 104 / 2 = 68.
        var nitro = Kit.Button(root, new ButtonSpec
        {
            Name = "Nitro button",
            Caption = "NITRO",
            Place = Place.BottomRight(new(-18, -180), new(100, 100)),
            Style = Styles.NitroButton,
            PressEffect = true,
            OnPress = controls.Nitro_Down,
            OnRelease = controls.Nitro_Up,
            Shortcuts = [ControlActions.Nitro.Shortcut()],
        });
        return (gas, brake, nitro);
    }

    private static (UiButton FrontDrive, UiButton Pto, UiSlider Gear) LeftCluster(Entity root, ButtonManager controls,
        CameraFollow? camera)
    {
        // Has no caption of its own: the badges added to its entity carry the words. Unlike a
        // pedal it acts on a click, with no release to handle.
        var frontDrive = Kit.Button(root, new ButtonSpec
        {
            Name = "4x4 switch",
            Place = Place.BottomLeft(new(Margin, -Margin), new(104, 64)),
            Style = Styles.Switch,
            OnClick = controls.Use_Front_Drive,
            Shortcuts = [ControlActions.FrontDrive.Shortcut()],
        });
        controls.Off4x4 = Kit.Badge(frontDrive.Entity, new BadgeSpec { Name = "4x4 Off", Text = "4x4 OFF", Style = Styles.SwitchOff });
        controls.On4x4 = Kit.Badge(frontDrive.Entity, new BadgeSpec { Name = "4x4 On", Text = "4x4 ON", Style = Styles.SwitchOn });

        var pto = Kit.Button(root, new ButtonSpec
        {
            Name = "PTO switch",
            Place = Place.BottomLeft(new(132, -Margin), new(104, 64)),
            Style = Styles.Switch,
            OnClick = controls.PTO_Button,
            Shortcuts = [ControlActions.Pto.Shortcut()],
        });
        controls.PtoOff = Kit.Badge(pto.Entity, new BadgeSpec { Name = "PTO Off", Text = "PTO OFF", Style = Styles.SwitchOff });
        controls.PtoOn = Kit.Badge(pto.Entity, new BadgeSpec { Name = "PTO On", Text = "PTO ON", Style = Styles.PtoOn });
        // The flag outlives scenes, so the icons start from it rather than from "off".
        controls.PtoOff.SetActive(!ButtonManager.pto);
        // The two calls take opposite values, so exactly one PTO badge starts active.
        controls.PtoOn.SetActive(ButtonManager.pto);

        // As wide as the two switches with their gap (104 + 12 + 104 = 220), and 12 above their
        // tops at 16 + 64 = 80.
        var box = Kit.Panel(root, new PanelSpec { Name = "Gear box", Place = Place.BottomLeft(new(Margin, -92), new(220, 108)) });
        Kit.Label(box, new LabelSpec
        {
            Name = "Gear title",
            Text = "GEAR",
            Place = Place.TopLeft(new(12, 8), new(60, 18)),
            Style = Styles.Caption with { Alignment = TextAlignment.Left },
        });
        // Whole steps from 0 to 3 match the four marks in order, so `StartGear` = 1 rests on A.
        // The number keys run one ahead of the values: key 3 sets value 2, first gear. Reordering
        // the marks means changing the shortcut values as well.
        var gear = Kit.Slider(box, new SliderSpec
        {
            Name = "Gear slider",
            Place = Place.Bottom(new(0, -10), new(196, 40)),
            Max = 3,
            WholeNumbers = true,
            Value = StartGear,
            Marks = [new("R", Palette.Reverse), new("A", Palette.Automatic), new("1"), new("2")],
            OnChange = _ =>
            {
                controls.Slider_Value();
                // Without a camera follower the gear change still reaches the manager and only
                // this step is skipped.
                camera?.StartCorotine();
            },
            Shortcuts =
            [
                new UiShortcut { Label = "Gear R (reverse)", Kind = BindingKind.SliderSet, Value = 0, Keys = ["1"] },
                new UiShortcut { Label = "Gear A (automatic)", Kind = BindingKind.SliderSet, Value = 1, Keys = ["2"] },
                new UiShortcut { Label = "Gear 1 (held first)", Kind = BindingKind.SliderSet, Value = 2, Keys = ["3"] },
                new UiShortcut { Label = "Gear 2 (held second)", Kind = BindingKind.SliderSet, Value = 3, Keys = ["4"] },
                ControlActions.GearUp.Shortcut(),
                ControlActions.GearDown.Shortcut(),
            ],
        });
        controls.slider = gear;
        return (frontDrive, pto, gear);
    }
}
