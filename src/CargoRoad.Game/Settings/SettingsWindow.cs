using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Settings;

/// <summary>
/// Opens and closes the settings panel. While it is open the game stands still and keys reach only the panel;
/// it does not open over the loading screen, whose bar must keep counting.
/// </summary>
public sealed class SettingsWindow : Behaviour
{
    /// <summary>The panel with every control of the settings; hidden while shut.</summary>
    public Entity? Panel { get; init; }

    /// <summary>The scene's gear button; it hides while the panel covers it.</summary>
    public Entity? Gear { get; init; }

    public UiToggle? FullscreenToggle { get; init; }

    public ControlsList? Controls { get; init; }

    public bool IsOpen => Panel is { ActiveSelf: true };

    public void Open()
    {
        if (IsOpen || Panel == null || Loading.onLoading) return;
        Panel.SetActive(true);
        Gear?.SetActive(false);
        Stage.Ui.Modal = Panel;
        Stage.SetGamePaused(true);
        // The window may have changed by the host's own key since the panel was last open.
        FullscreenToggle?.SetIsOnWithoutNotify(Stage.Services.WindowMode.IsFullscreen);
        Controls?.Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        Controls?.Cancel();
        Panel!.SetActive(false);
        if (Gear.IsAlive()) Gear.SetActive(true);
        if (Stage.Ui.Modal == Panel) Stage.Ui.Modal = null;
        Stage.SetGamePaused(false);
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Fullscreen(bool on) => WindowChoice.Set(Stage, on);
}
