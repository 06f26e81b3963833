using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.World;

/// <summary>Loose boxes put in a car's truck bed as the bed takes them in: children of its load container.</summary>
public static class BedCargo
{
    public static Entity Bed(Entity car) =>
        car.FindChild("Bak") is { Tag: Tags.BedLoad } bed ? bed : throw new InvalidOperationException($"'{car.Name}' has no bed");

    /// <summary>Boxes side by side over the bed's middle; they settle on its floor once the world steps.</summary>
    public static Entity[] PutInBed(Entity car, int count)
    {
        var bed = Bed(car);
        var boxes = new Entity[count];
        for (var i = 0; i < count; i++)
        {
            var box = new Entity("Box " + i, Tags.CargoItem);
            box.Add(new RigidBody { Mass = 0.2f });
            box.Add(new BoxCollider { Size = new Vector2(0.25f, 0.25f) });
            box.LocalPosition = bed.Position + new Vector3((i - (count - 1) / 2f) * 0.4f, 0, 0);
            boxes[i] = bed.AddChild(box, keepWorldPose: true);
        }
        return boxes;
    }
}
