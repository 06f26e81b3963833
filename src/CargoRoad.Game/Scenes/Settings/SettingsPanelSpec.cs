using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>Where a scene puts the settings' gear button.</summary>
public sealed record SettingsPanelSpec
{
    /// <summary>The scene's own UI that holds the gear.</summary>
    public required Entity GearParent { get; init; }

    /// <summary>Where the gear stands in it.</summary>
    public required Place GearPlace { get; init; }
}
