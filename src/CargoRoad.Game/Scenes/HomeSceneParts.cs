using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Service;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>What the home scene made, for the host and for tests.</summary>
public sealed record HomeSceneParts : SceneParts
{
    public required Entity Room { get; init; }

    /// <summary>One garage model per car index, drivetrains off; only the one on display is active.</summary>
    public required IReadOnlyList<Entity> Cars { get; init; }

    public required SelectCars Roster { get; init; }

    /// <summary>The model on display, if the roster has shown one yet.</summary>
    public Entity? ShownCar => Cars.FirstOrDefault(c => c.ActiveSelf);

    public required Entity Camera { get; init; }

    /// <summary>The canvas root of the garage's screen.</summary>
    public required Entity Ui { get; init; }

    /// <summary>The anchored slot at the top left that holds the wallet bar.</summary>
    public required Entity Wallet { get; init; }

    public required WalletBarParts WalletBar { get; init; }

    public required GarageScreenParts Garage { get; init; }

    /// <summary>The garage's MAP button, shown while an owned car is on display.</summary>
    public required UiButton MapButton { get; init; }

    public required MapPanelParts Map { get; init; }

    public required LoadingScreenParts Loading { get; init; }

    /// <summary>The home scene's own car holder: it drops a carried car and removes itself.</summary>
    public required DontDestroy Carrier { get; init; }

    /// <summary>The repair countdown, which is the garage's overheat panel.</summary>
    public required OverheatCountdownParts Countdown { get; init; }
}
