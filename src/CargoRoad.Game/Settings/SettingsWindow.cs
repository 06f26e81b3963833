using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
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

    /// <summary>Caption of the button that steps through the offered window sizes: the size it gives next.</summary>
    public UiText? WindowSizeCaption { get; init; }

    /// <summary>Caption of the UI scale button: the scale chosen.</summary>
    public UiText? UiScaleCaption { get; init; }

    public ControlsList? Controls { get; init; }

    /// <summary>The panel's own message line (RATE US, QUIT); blank each time the panel opens.</summary>
    public UiText? Message { get; init; }

    public Confirmation? QuitConfirmation { get; init; }

    /// <summary>The REPLAYS list over the panel; shut whenever the panel opens or closes.</summary>
    public ReplaysWindow? Replays { get; init; }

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
        ShowNextSize();
        // What the panel said last time belongs to last time.
        Controls?.Reopen();
        QuitConfirmation?.Drop();
        Replays?.Close();
        if (Message != null) Message.Text = "";
        ShowUiScale();
        // A scale chosen for a larger window waits for one: the panel says so.
        var chosen = UiScaleChoice.Saved(Stage.Prefs);
        var ui = Stage.Ui;
        var least = ui.LeastScaledCanvas();
        if (Message != null && UiScaleChoice.Refusal(chosen, ui.WindowSize, ui.BannerEdge, least) is { } why)
            Message.Text = $"{why} Shown at {UiScaleChoice.Applied(chosen, ui.WindowSize, ui.BannerEdge, least)} % meanwhile.";
    }

    public void Close()
    {
        if (!IsOpen) return;
        Controls?.Cancel();
        Controls?.Reset?.Drop();
        QuitConfirmation?.Drop();
        Replays?.Close();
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

    /// <summary>Asks the host to close the game; it leaves by its closing path, which writes the save.</summary>
    public void Quit() => Stage.RequestQuit();

    /// <summary>The next offered window size: a window of that size, out of full screen.</summary>
    public void NextWindowSize()
    {
        WindowChoice.SetSize(Stage, WindowChoice.NextSize(Stage.Prefs));
        FullscreenToggle?.SetIsOnWithoutNotify(false);
        ShowNextSize();
    }

    private void ShowNextSize()
    {
        if (WindowSizeCaption != null) WindowSizeCaption.Text = "WINDOW " + WindowChoice.Describe(WindowChoice.NextSize(Stage.Prefs));
    }

    public void Fullscreen(bool on) => WindowChoice.Set(Stage, on);

    /// <summary>
    /// The next UI scale the window carries, kept for the next start; each one skipped says why on the message
    /// line (the first, the one asked for). The host fits the canvas to it from the next frame.
    /// </summary>
    public void NextUiScale()
    {
        var ui = Stage.Ui;
        var (percent, skipped) = UiScaleChoice.Next(UiScaleChoice.Saved(Stage.Prefs), ui.WindowSize, ui.BannerEdge, ui.LeastScaledCanvas());
        Stage.Prefs.SetInt(SavedKeys.UiScale, percent);
        ShowUiScale();
        // The one asked for first is the one to explain.
        if (Message != null) Message.Text = skipped.Count == 0 ? "" : skipped[0] + $" Back to {percent} %.";
    }

    private void ShowUiScale()
    {
        if (UiScaleCaption != null) UiScaleCaption.Text = UiScaleChoice.Caption(UiScaleChoice.Saved(Stage.Prefs));
    }
}
