using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>A depot's zone as a test stands it up: the trip state, a floor, and the zone's trigger area over it.</summary>
internal static class DepotZone
{
    public static void Add(Stage stage, Behaviour zone, Vector2 size, float floorWidth)
    {
        stage.AddRoot(new Entity("Trip")).Add(new GetNameMaps());
        stage.AddRoot(StandInCargo.Floor(0, floorWidth));
        var area = stage.AddRoot(new Entity(zone.GetType().Name) { LocalPosition = new Vector3(0, 1, 0) });
        area.Add(new BoxCollider { Size = size, IsTrigger = true });
        area.Add(zone);
    }
}
