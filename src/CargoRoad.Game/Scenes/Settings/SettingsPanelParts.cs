using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>What the settings are made of.</summary>
public sealed record SettingsPanelParts
{
    /// <summary>The settings' canvas root; already on the stage.</summary>
    public required Entity Root { get; init; }

    /// <summary>Opens and closes the panel; it holds the panel, the gear and the controls section.</summary>
    public required SettingsWindow Window { get; init; }

    /// <summary>The gear button in the scene's own UI.</summary>
    public required UiButton Gear { get; init; }

    /// <summary>Shows or hides the ghosts on the roads; saved.</summary>
    public required UiToggle Ghosts { get; init; }
}
