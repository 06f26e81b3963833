using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes.Cargo;

/// <summary>
/// How high above its walls the bed's load area reaches, by scene. An item leaving any trigger area stops dead, so
/// one tossed up out of the area on a bump is left behind by the moving truck; on a road the area reaches high
/// enough that a tossed item is still inside it and comes down into the bed at the truck's speed. Elsewhere it
/// keeps the height it was built with, which in the depot stays under the belt, whose items are not yet loaded.
/// </summary>
public sealed class BedReach : Behaviour
{
    /// <summary>On a road, how far above its walls the area reaches, in bed heights.</summary>
    public const float RoadAllowance = 4f;

    public required BoxCollider Area { get; init; }

    /// <summary>The bed's own height, from its floor to the top of its walls.</summary>
    public required float BedHeight { get; init; }

    private bool? _onRoad;

    protected override void OnPhysicsStep()
    {
        var onRoad = SceneIds.IsRoad(Stage.ActiveSceneIndex);
        if (_onRoad == onRoad) return;
        _onRoad = onRoad;
        var reach = BedHeight * (1 + (onRoad ? RoadAllowance : CarBuilder.PileAllowance));
        Area.Size = new Vector2(Area.Size.X, reach);
        Area.Offset = new Vector2(Area.Offset.X, (reach - BedHeight) / 2);
    }
}
