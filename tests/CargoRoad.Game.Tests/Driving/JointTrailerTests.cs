/*
 * Checks which body a trailer's hinge connects to: the driven car's, or the garage model's if
 * there is no live car. DrivenCar and GarageModel fill the static instances, optionally with
 * destroyed objects, and Trailer then builds the trailer. The coupling happens as the trailer
 * joins the stage, so the candidates must be set up before Trailer is called.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class JointTrailerTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private RigidBody Body(string name) => _rig.Add(name).Add<RigidBody>();

    private HingeJoint Trailer()
    {
        var e = new Entity("Trailer");
        e.Add<RigidBody>();
        // The body and the hinge are added before JointTrailer, and all three are in place when
        // the entity joins the stage.
        var hinge = e.Add<HingeJoint>();
        e.Add<JointTrailer>();
        _rig.Stage.AddRoot(e);
        return hinge;
    }

    private void DrivenCar(RigidBody body, bool destroyed = false)
    {
        var car = new Entity("Driven").Add<Car>();
        car.rb = body;
        // A destroyed car is still stored in Car.instance, as one left over from an earlier scene
        // would be.
        if (destroyed) car.Destroy();
        Car.instance = car;
    }

    private void GarageModel(RigidBody body, bool destroyed = false)
    {
        // A garage model is named with its car index.
        body.Entity.Name = "1";
        var model = body.Entity.Add<JointCars>();
        JointCars.instance = model;
        if (destroyed)
        {
            body.Entity.Destroy();
            // Runs a frame after the destruction, before a trailer looks for the model.
            _rig.FirstFrameOnly();
        }
    }

    [Fact]
    public void Couples_to_the_driven_car()
    {
        var body = Body("Pickup");
        DrivenCar(body);
        Assert.Same(body, Trailer().ConnectedBody);
    }

    [Fact]
    public void Couples_to_the_garage_model()
    {
        var body = Body("Garage pickup");
        GarageModel(body);
        Assert.Same(body, Trailer().ConnectedBody);
    }

    [Fact]
    public void The_driven_car_wins_when_both_are_present()
    {
        var model = Body("Garage pickup");
        GarageModel(model);
        var car = Body("Pickup");
        // Set after the garage model, yet the car wins by rank; the leftover test below shows the
        // model taking over once the car is destroyed.
        DrivenCar(car);
        Assert.Same(car, Trailer().ConnectedBody);
    }

    [Fact]
    public void Leftovers_from_an_earlier_scene_count_as_absent()
    {
        var model = Body("Garage pickup");
        GarageModel(model, destroyed: true);
        DrivenCar(Body("Old pickup"), destroyed: true);
        // Both static instances are non-null here, so the trailer has to check that they are alive
        // and otherwise leave the hinge unconnected.
        Assert.Null(Trailer().ConnectedBody);
    }

    [Fact]
    public void Leftover_car_gives_way_to_the_garage_model()
    {
        var model = Body("Garage pickup");
        GarageModel(model);
        DrivenCar(Body("Old pickup"), destroyed: true);
        Assert.Same(model, Trailer().ConnectedBody);
    }
}
