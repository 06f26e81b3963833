using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Driving;

/// <summary>Couples a trailer's hinge to whichever car body is present: the garage model or the driven car.</summary>
public class JointTrailer : Behaviour
{
    /// <summary>The trailer's hitch joint on the same object, tied to the car or the garage model on activation.</summary>
    public HingeJoint? joint;

    protected override void OnCreate() => joint = Entity.Get<HingeJoint>();

    protected override void OnActivate()
    {
        if (joint == null) return;
        if (JointCars.instance.IsAlive() && JointCars.instance.Entity.Get<RigidBody>() is { } model)
            joint.ConnectedBody = model;
        if (Car.instance.IsAlive() && Car.instance.rb != null)
            joint.ConnectedBody = Car.instance.rb;
    }
}
