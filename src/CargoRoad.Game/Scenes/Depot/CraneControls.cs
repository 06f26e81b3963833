using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The crane's panel on the depot's HUD: a low, wide plate with two rows of hold buttons (carriage, arm, hook
/// swing) and the grip toggle, whose plate the crane colours by the grip's state. Where it sits follows the
/// view (see <see cref="DepotHudLayout"/>), so it never hides the truck, the bed or the zones.
/// </summary>
public static class CraneControls
{
    public static readonly Vector2 PanelSize = new(4 * 110 + 5 * 6, 22 + 2 * 40 + 2 * 6);

    private static readonly Vector2 HoldSize = new(110, 40);
    private const float Gap = 6;
    private const float Top = 22;

    /// <summary>
    /// Dark text on the grip's plate: it reads on the crane's yellow (off) and grey (on) alike, where white on
    /// yellow did not.
    /// </summary>
    public static readonly Color32 GripText = new(16, 16, 20);

    public static CraneControlsParts Build(Entity hudRoot, Crane crane)
    {
        ArgumentNullException.ThrowIfNull(crane);
        var panel = Kit.Panel(hudRoot, new PanelSpec { Name = "Crane controls", Place = DepotHudLayout.CranePanelInCarView(tall: false) });
        Kit.Label(panel, new LabelSpec { Name = "Crane caption", Text = "CRANE", Place = Place.Top(new(0, 5), new(200, 16)), Style = Styles.SmallCaption });
        var grip = Kit.Button(panel, new ButtonSpec
        {
            Name = "Grip button",
            Caption = "GRIP",
            Place = Place.TopLeft(Cell(2, 1), new(2 * HoldSize.X + Gap, HoldSize.Y)),
            Style = Styles.Switch with { Caption = Styles.Switch.Caption with { Color = GripText } },
            OnClick = crane.SetJangkar,
            Shortcuts = [ControlActions.Grip.Shortcut()],
        });
        crane.jangkarIcon = grip.Entity.Get<UiImage>();
        grip.Entity.Add(new GripCaption { Crane = crane, Caption = grip.Entity.Get<UiText>()! });
        return new CraneControlsParts
        {
            Panel = panel,
            CarriageLeft = Hold(panel, "LEFT", 0, 0, crane.MesinCrane_left, ControlActions.CraneLeft),
            CarriageRight = Hold(panel, "RIGHT", 1, 0, crane.MesinCrane_Right, ControlActions.CraneRight),
            ArmUp = Hold(panel, "UP", 2, 0, crane.LenganCrane_Top, ControlActions.ArmUp),
            ArmDown = Hold(panel, "DOWN", 3, 0, crane.LenganCrane_Bottom, ControlActions.ArmDown),
            SwingLeft = Hold(panel, "SWING L", 0, 1, crane.JangkarRotate_Left, ControlActions.SwingLeft),
            SwingRight = Hold(panel, "SWING R", 1, 1, crane.JangkarRotate_Right, ControlActions.SwingRight),
            Grip = grip,
        };
    }

    private static Vector2 Cell(int column, int row) => new(Gap + column * (HoldSize.X + Gap), Top + row * (HoldSize.Y + Gap));

    // Held down it moves, let go it stops: the handler hears true on press and false on release.
    private static UiButton Hold(Entity panel, string caption, int column, int row, Action<bool> held, ControlAction action) =>
        Kit.Button(panel, new ButtonSpec
        {
            Name = action.Label,
            Caption = caption,
            Place = Place.TopLeft(Cell(column, row), HoldSize),
            Style = Styles.CameraButton,
            PressEffect = true,
            OnPress = () => held(true),
            OnRelease = () => held(false),
            Shortcuts = [action.Shortcut()],
        });
}
