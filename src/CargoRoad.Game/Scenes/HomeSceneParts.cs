using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>What the home scene made, for the host and for tests.</summary>
public sealed record HomeSceneParts
{
    public required Entity Room { get; init; }

    /// <summary>The car on display: the "Select Car" one, parked with its drivetrain off.</summary>
    public required Entity Car { get; init; }

    public required CarData CarData { get; init; }

    public required Entity Camera { get; init; }

    /// <summary>The canvas root of the garage's screen.</summary>
    public required Entity Ui { get; init; }

    /// <summary>The anchored slot at the top left that holds the wallet bar.</summary>
    public required Entity Wallet { get; init; }

    public required WalletBarParts WalletBar { get; init; }

    public required UiButton MapButton { get; init; }

    public required MapPanelParts Map { get; init; }

    public required LoadingScreen Loading { get; init; }

    /// <summary>The home scene's own car holder: it drops a carried car and removes itself.</summary>
    public required DontDestroy Carrier { get; init; }

    /// <summary>The trailer panel, closed until the garage opens it.</summary>
    public required TrailerPanelParts TrailerPanel { get; init; }
}
