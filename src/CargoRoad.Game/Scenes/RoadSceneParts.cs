using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>What a road scene made, for the host and for tests.</summary>
public sealed record RoadSceneParts : SceneParts
{
    public required RoadData Road { get; init; }

    /// <summary>Where the car stands at the start, in world space.</summary>
    public required Vector3 Start { get; init; }

    /// <summary>The whole roster in roster order; only the driven one is active, none when a car was carried in.</summary>
    public required IReadOnlyList<Entity> Cars { get; init; }

    public required CarActiv CarSet { get; init; }

    /// <summary>The holder that carries the driven car to the next scene (or, when a car came along, places it).</summary>
    public required DontDestroy Carrier { get; init; }

    public required Entity Finish { get; init; }

    public required Finish FinishLine { get; init; }

    /// <summary>The map's root: hidden while driving; the finish line shows it, and the HUD hides while it is open.</summary>
    public required Entity Map { get; init; }

    public required MapPanelParts MapPanel { get; init; }

    /// <summary>The wallet in the map's top band.</summary>
    public required WalletBarParts Wallet { get; init; }

    /// <summary>Going home from the map, without a drive.</summary>
    public required HomeMainMenu HomeMenu { get; init; }

    /// <summary>The HUD's road plate (an empty stand-in on a road without a name): shown while driving, hidden on arrival.</summary>
    public required Entity XIcon { get; init; }

    /// <summary>The HUD's MAP button: hidden until the car has arrived, then it (or M) opens the map again.</summary>
    public required UiButton MapButton { get; init; }

    public required Entity LooseCargo { get; init; }

    public required CameraFollow Camera { get; init; }

    public required DrivingHudParts Hud { get; init; }

    /// <summary>What arrived of the load, on the map the finish opens.</summary>
    public required ArrivedLoad? ArrivedLoad { get; init; }

    public required LoadingScreenParts Loading { get; init; }

    /// <summary>The run's time, its best and its ghosts.</summary>
    public required Bests.RunClock Run { get; init; }
}
