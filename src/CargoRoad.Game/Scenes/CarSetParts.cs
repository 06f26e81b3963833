using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>A scene's car set as built: the holder, the roster under it, its picker and its carrier.</summary>
public sealed record CarSetParts
{
    /// <summary>The holder; on the stage once built. It carries <see cref="Picker"/> and <see cref="Carrier"/>.</summary>
    public required Entity Root { get; init; }

    /// <summary>The whole roster in roster order, parked until the picker shows the driven one.</summary>
    public required IReadOnlyList<Entity> Cars { get; init; }

    public required CarActiv Picker { get; init; }

    public required DontDestroy Carrier { get; init; }
}
