using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>What the arrival map is made of.</summary>
public sealed record ArrivalMapParts
{
    /// <summary>The map's canvas root; already on the stage.</summary>
    public required Entity Root { get; init; }

    public required MapPanelParts Map { get; init; }

    /// <summary>The wallet in the map's top band.</summary>
    public required WalletBarParts Wallet { get; init; }

    /// <summary>Going home from the map, without a drive.</summary>
    public required HomeMainMenu HomeMenu { get; init; }

    /// <summary>What arrived of the load, shown on arrival; null where the HUD counts no load.</summary>
    public ArrivedLoad? ArrivedLoad { get; init; }
}
