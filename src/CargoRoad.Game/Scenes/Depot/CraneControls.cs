using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The crane's panel on the depot's HUD, top right under the camera button: three rows of hold buttons (carriage,
/// arm, hook swing) and the grip toggle, whose plate the crane colours by the grip's state.
/// </summary>
public sealed record CraneControls
{
    public static readonly Vector2 PanelSize = new(232, 318);

    private static readonly Vector2 HoldSize = new(100, 56);

    public required Entity Panel { get; init; }
    public required UiButton CarriageLeft { get; init; }
    public required UiButton CarriageRight { get; init; }
    public required UiButton ArmUp { get; init; }
    public required UiButton ArmDown { get; init; }
    public required UiButton SwingLeft { get; init; }
    public required UiButton SwingRight { get; init; }
    public required UiButton Grip { get; init; }

    public static CraneControls Build(Entity hudRoot, Crane crane)
    {
        ArgumentNullException.ThrowIfNull(crane);
        var panel = Kit.Panel(hudRoot, new PanelSpec { Name = "Crane controls", Place = Place.TopRight(new(-16, 76), PanelSize) });
        Kit.Label(panel, new LabelSpec { Name = "Crane caption", Text = "CRANE", Place = Place.Top(new(0, 6), new(200, 16)), Style = Styles.SmallCaption });
        var grip = Kit.Button(panel, new ButtonSpec
        {
            Name = "Grip button",
            Caption = "GRIP",
            Place = Place.Bottom(new(0, -10), new(212, 56)),
            Style = Styles.Switch,
            OnClick = crane.SetJangkar,
            Shortcuts = [new UiShortcut { Label = "Crane grip on/off", Kind = BindingKind.Click, Keys = ["T"], GamepadButtons = ["Back"] }],
        });
        crane.jangkarIcon = grip.Entity.Get<UiImage>();
        return new CraneControls
        {
            Panel = panel,
            CarriageLeft = Hold(panel, "LEFT", "Crane left", 0, left: true, crane.MesinCrane_left, "Q", "DPadLeft"),
            CarriageRight = Hold(panel, "RIGHT", "Crane right", 0, left: false, crane.MesinCrane_Right, "E", "DPadRight"),
            ArmUp = Hold(panel, "UP", "Crane arm up", 1, left: true, crane.LenganCrane_Top, "W", "RightShoulder"),
            ArmDown = Hold(panel, "DOWN", "Crane arm down", 1, left: false, crane.LenganCrane_Bottom, "S", "LeftShoulder"),
            SwingLeft = Hold(panel, "SWING L", "Hook swing left", 2, left: true, crane.JangkarRotate_Left, "Z", "LeftStick"),
            SwingRight = Hold(panel, "SWING R", "Hook swing right", 2, left: false, crane.JangkarRotate_Right, "X", "RightStick"),
            Grip = grip,
        };
    }

    // Held down it moves, let go it stops: the handler hears true on press and false on release.
    private static UiButton Hold(Entity panel, string caption, string does, int row, bool left, Action<bool> held, string key, string pad)
    {
        var at = new Vector2(left ? 10 : -10, 28 + row * (HoldSize.Y + 8));
        return Kit.Button(panel, new ButtonSpec
        {
            Name = does,
            Caption = caption,
            Place = left ? Place.TopLeft(at, HoldSize) : Place.TopRight(at, HoldSize),
            Style = Styles.CameraButton,
            PressEffect = true,
            OnPress = () => held(true),
            OnRelease = () => held(false),
            Shortcuts = [new UiShortcut { Label = does, Keys = [key], GamepadButtons = [pad] }],
        });
    }
}
