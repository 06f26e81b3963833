using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the depot scene made, for the host and for tests.</summary>
public sealed record DepotSceneParts : SceneParts
{
    /// <summary>The roster parked at the dock, with its picker and the holder that carries the driven car on.</summary>
    public required CarSetParts Cars { get; init; }

    public required Entity LooseCargo { get; init; }

    public required DepotDockParts Dock { get; init; }

    public required CraneParts Crane { get; init; }

    public required CraneControlsParts CraneControls { get; init; }

    /// <summary>Says whether the visit loads cargo or sells it.</summary>
    public required UiText ModePlate { get; init; }

    /// <summary>The plate with its hint line and the behaviour that keeps its words in step with the visit.</summary>
    public required DepotModePlateParts Plate { get; init; }

    public required CameraFollow Camera { get; init; }

    public required DrivingHudParts Hud { get; init; }

    /// <summary>Closed on arrival; the MAP button opens it, and the HUD hides while it is open.</summary>
    public required MapPanelParts Map { get; init; }

    public required UiButton MapButton { get; init; }

    /// <summary>The wallet in the map's top band.</summary>
    public required WalletBarParts Wallet { get; init; }

    public required LoadingScreenParts Loading { get; init; }
}
