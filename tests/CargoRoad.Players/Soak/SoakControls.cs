using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Players.Soak;

/// <summary>What a player could work right now: the controls a finger on their centre would hit, and the usable shortcuts.</summary>
public sealed record SoakControls(IReadOnlyList<UiControl> Touchable, IReadOnlyList<InputBinding> Shortcuts)
{
    /// <summary>Looks at the stage's UI as it stands; new screens are found without being named here.</summary>
    public static SoakControls Survey(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var touchable = new List<UiControl>();
        stage.Visit(e =>
        {
            if (e.Get<UiControl>() is { } control && OnScreen.CanTouch(stage, control)) touchable.Add(control);
        });
        var shortcuts = stage.Ui.Bindings.Where(b => b.IsUsable && (b.Keys.Count > 0 || b.GamepadButtons.Count > 0)).ToList();
        return new SoakControls(touchable, shortcuts);
    }

    /// <summary>A control held down for as long as it is pressed (a pedal, a crane move), as its shortcut says.</summary>
    public static bool IsHeld(UiControl control) =>
        control is UiButton && control.Shortcuts.Any(s => s.Kind == BindingKind.Hold);
}
