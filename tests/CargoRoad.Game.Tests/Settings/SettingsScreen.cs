/*
 * Lets a test reach the settings by control name and press keys or pad buttons on them. Controls
 * are looked up through Window on each read, so one instance follows the rig into the next scene,
 * while a control kept in a variable still belongs to the scene it came from. Key and Pad run a
 * frame after the input, so its result can be read straight away.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Settings;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Settings;

/// <summary>The settings of the scene loaded last, found by the names its builder gives, and the keys a player presses.</summary>
internal sealed class SettingsScreen(GameRig rig)
{
    public SettingsWindow Window => rig.Stage.FindFirst<SettingsWindow>() ?? throw new InvalidOperationException("no settings in the scene");

    /// <summary>
    /// Found through the input binding labelled "Settings", not by entity name; Single throws if
    /// there is no such binding or more than one.
    /// </summary>
    public UiButton Gear => (UiButton)Bindings("Settings").Single().Target;

    public UiButton Close => Control<UiButton>("CLOSE button");

    public UiToggle Music => Control<UiToggle>("Music toggle");

    public UiSlider MusicVolume => Control<UiSlider>("Music volume");

    public UiToggle Effects => Control<UiToggle>("Effects toggle");

    public UiSlider EffectsVolume => Control<UiSlider>("Effects volume");

    public UiToggle Fullscreen => Control<UiToggle>("Fullscreen toggle");

    public UiToggle CameraShake => Control<UiToggle>("Camera shake toggle");

    public UiToggle Flashes => Control<UiToggle>("Flashes toggle");

    public UiButton WindowSize => Control<UiButton>("Window size button");

    public string WindowSizeCaption => WindowSize.Entity.GetInChildren<UiText>()!.Text;

    public UiButton UiScale => Control<UiButton>("UI scale button");

    public string UiScaleCaption => UiScale.Entity.GetInChildren<UiText>()!.Text;

    public UiButton Restart => Control<UiButton>("RESTART button");

    public UiButton Home => Control<UiButton>("HOME button");

    public UiButton RateUs => Control<UiButton>("RATE US button");

    public UiButton ResetKeys => Control<UiButton>("RESET KEYS button");

    public UiButton ResetYes => Control<UiButton>("Reset keys YES button");

    public UiButton ResetNo => Control<UiButton>("Reset keys NO button");

    public UiButton Quit => Control<UiButton>("QUIT button");

    public UiButton QuitYes => Control<UiButton>("Quit YES button");

    public UiButton QuitNo => Control<UiButton>("Quit NO button");

    /// <summary>The panel's own message line, under both columns.</summary>
    public string PanelMessage => Window.Message!.Text;

    public ControlsList Controls => Window.Controls!;

    /// <summary>
    /// The key list's own message, apart from PanelMessage.
    /// </summary>
    public string Message => Controls.Message!.Text;

    /// <summary>
    /// The name is put together from the action's name, so it must match what the builder gives the
    /// button.
    /// </summary>
    public UiButton Set(ControlAction action) => Control<UiButton>("SET " + action.Name);

    public IEnumerable<InputBinding> Bindings(string label) => rig.Stage.Ui.Bindings.Where(b => b.Label == label);

    /// <summary>A key tapped between two frames.</summary>
    public void Key(string key)
    {
        // Down and up both arrive before the frame runs, so even a press shorter than a frame must
        // count.
        rig.Stage.Ui.KeyDown(key);
        rig.Stage.Ui.KeyUp(key);
        rig.FirstFrameOnly();
    }

    public void Pad(string button)
    {
        rig.Stage.Ui.GamepadButtonDown(button);
        rig.Stage.Ui.GamepadButtonUp(button);
        rig.FirstFrameOnly();
    }

    /// <summary>The button that lists a screen's controls.</summary>
    public UiButton Page(ControlScreen page) => Controls.Pages.Single(p => p.Page == page).Button;

    /// <summary>SET on the action's line, on its page, then the key.</summary>
    public void Rebind(ControlAction action, string key)
    {
        // The page is changed only when another one is showing.
        if (Controls.Page != ControlActions.PageOf(action)) rig.Click(Page(ControlActions.PageOf(action)));
        rig.Click(Set(action));
        // SET must be clicked first, so that the panel takes this key as the new binding.
        Key(key);
    }

    /// <summary>
    /// Inactive controls count too, so they can be read while the panel is shut. Two of the same
    /// type and name make SingleOrDefault throw; none at all gives the message below.
    /// </summary>
    private T Control<T>(string name) where T : UiControl =>
        Window.Entity.GetAllInChildren<T>(includeInactive: true).SingleOrDefault(c => c.Entity.Name == name)
        ?? throw new InvalidOperationException($"no {typeof(T).Name} named '{name}' in the settings");
}
