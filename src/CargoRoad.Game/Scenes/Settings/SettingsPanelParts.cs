using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>What the settings builder made: the gear in the scene's UI, the panel on its own canvas and its controls.</summary>
public sealed record SettingsPanelParts
{
    public required UiButton Gear { get; init; }

    /// <summary>The panel's canvas root; it carries the <see cref="SettingsWindow"/>, <see cref="Game.Settings.Settings"/> and <see cref="RateUS"/>.</summary>
    public required Entity Root { get; init; }

    public required SettingsWindow Window { get; init; }

    /// <summary>The panel, hidden until opened.</summary>
    public required Entity Panel { get; init; }

    public required Game.Settings.Settings Settings { get; init; }

    public required RateUS Rate { get; init; }

    public required UiButton Close { get; init; }

    public required UiToggle MusicToggle { get; init; }

    public required UiSlider MusicSlider { get; init; }

    public required UiToggle SfxToggle { get; init; }

    public required UiSlider SfxSlider { get; init; }

    public required UiToggle Fullscreen { get; init; }

    public required UiButton Restart { get; init; }

    public required UiButton Home { get; init; }

    public required UiButton RateUs { get; init; }

    public required ControlsList Controls { get; init; }

    public required UiButton ResetKeys { get; init; }
}
