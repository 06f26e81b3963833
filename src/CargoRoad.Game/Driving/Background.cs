using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>A scenery layer that scrolls against the car while it drives forward.</summary>
public class Background : Behaviour
{
    /// <summary>Parallax divisor: the layer slides back by the car's speed over this, per second; 0 keeps it still.</summary>
    public float speedDistance = 0.01f;
    /// <summary>Tag of the car whose speed moves the layer, "Car".</summary>
    public string CarsTagObject = Tags.Car;

    // Looked up each frame; kept until the one found is gone.
    private Entity? _car;

    protected override void OnFrameEnd()
    {
        if (Car.instance.IsAlive() && Car.instance.reverse) return;
        if (Stage.FindWithTag(CarsTagObject, ref _car) == null) return;
        // A zero divisor would throw the layer to infinity; such a layer simply stands still.
        if (speedDistance == 0) return;
        var p = Entity.Position;
        Entity.Position = new Vector3(p.X - Car.speed / speedDistance * Stage.Clock.DeltaTime, p.Y, p.Z);
    }
}
