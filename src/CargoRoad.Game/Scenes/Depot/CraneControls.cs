using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The crane's panel on the depot's HUD, top right under the camera button: three rows of hold buttons (carriage,
/// arm, hook swing) and the grip toggle, whose plate the crane colours by the grip's state.
/// </summary>
public static class CraneControls
{
    public static readonly Vector2 PanelSize = new(232, 318);

    private static readonly Vector2 HoldSize = new(100, 56);

    public static CraneControlsParts Build(Entity hudRoot, Crane crane)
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
            Shortcuts = [ControlActions.Grip.Shortcut()],
        });
        crane.jangkarIcon = grip.Entity.Get<UiImage>();
        return new CraneControlsParts
        {
            Panel = panel,
            CarriageLeft = Hold(panel, "LEFT", 0, left: true, crane.MesinCrane_left, ControlActions.CraneLeft),
            CarriageRight = Hold(panel, "RIGHT", 0, left: false, crane.MesinCrane_Right, ControlActions.CraneRight),
            ArmUp = Hold(panel, "UP", 1, left: true, crane.LenganCrane_Top, ControlActions.ArmUp),
            ArmDown = Hold(panel, "DOWN", 1, left: false, crane.LenganCrane_Bottom, ControlActions.ArmDown),
            SwingLeft = Hold(panel, "SWING L", 2, left: true, crane.JangkarRotate_Left, ControlActions.SwingLeft),
            SwingRight = Hold(panel, "SWING R", 2, left: false, crane.JangkarRotate_Right, ControlActions.SwingRight),
            Grip = grip,
        };
    }

    // Held down it moves, let go it stops: the handler hears true on press and false on release.
    private static UiButton Hold(Entity panel, string caption, int row, bool left, Action<bool> held, ControlAction action)
    {
        var at = new Vector2(left ? 10 : -10, 28 + row * (HoldSize.Y + 8));
        return Kit.Button(panel, new ButtonSpec
        {
            Name = action.Label,
            Caption = caption,
            Place = left ? Place.TopLeft(at, HoldSize) : Place.TopRight(at, HoldSize),
            Style = Styles.CameraButton,
            PressEffect = true,
            OnPress = () => held(true),
            OnRelease = () => held(false),
            Shortcuts = [action.Shortcut()],
        });
    }
}
