using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>Where an advertisement remedy's message stands and the key that closes it.</summary>
public sealed record RewardMessageSpec
{
    public required Place Place { get; init; }

    /// <summary>The close button's shortcut, named for the remedy.</summary>
    public required UiShortcut Close { get; init; }
}
