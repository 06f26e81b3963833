using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>
/// The garage's roster: one model per car of the content, named with its car index and standing on the floor,
/// all hidden until the roster shows one. Each carries its purchase state, its parameter block and the model, in
/// that order, so a showing settles ownership before the model and the block read it.
/// </summary>
public static class GarageRoster
{
    private const float HandBrakeTorque = 2;

    public static GarageRosterParts Build(Stage stage, GarageRosterSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var cars = setup.Content.Cars.Select(data => stage.AddRoot(Model(data, setup.Screen))).ToArray();
        var roster = new Entity("Garage Roster");
        var select = roster.Add(new SelectCars { cars = cars });
        stage.AddRoot(roster);
        return new GarageRosterParts { Root = roster, Roster = select, Cars = cars };
    }

    private static Entity Model(CarData data, GarageScreenParts screen)
    {
        // Built where the first showing lifts it, so the trailer holder's template sits at the mount then.
        var rest = RestHeight(data);
        var car = Parked(CarBuilder.Build(data, new Vector3(0, rest + SelectCars.Raise, 0)));
        car.LocalPosition = new Vector3(0, rest, 0);
        car.Name = data.Index.ToString(CultureInfo.InvariantCulture);
        car.SetActive(false);
        var drive = car.Get<Car>()!;
        HandBrake(drive.backWheels);
        HandBrake(drive.frontWheels);
        var g = data.Garage;
        car.Add(new BuyCars
        {
            updateUI = screen.UpgradeSlot,
            PriceUI = screen.Purchase.Root,
            buttonBottom = screen.Controls,
            overHeatPanel = screen.Overheat,
            firstCar = g.FirstCar,
            price = g.Price,
            PriceUpgrade = g.PriceUpgrade,
            Power = g.Power,
            Torque = g.Torque,
            Brake = g.Brake,
            Fuel = g.Fuel,
        });
        car.Add(new CarOption
        {
            prefabs = drive.prefabsTrailer,
            pos = drive.pos,
            indexCar = car,
            dampingRatio = data.Suspension.DampingRatio,
            frequency = data.Suspension.Frequency,
            HeighCar = data.Suspension.AnchorHeight,
            minSuspension = g.MinSuspension,
            minHeigh = g.MinHeight,
            maxHeigh = g.MaxHeight,
            addSpeed = g.AddSpeed,
            addTorque = g.AddTorque,
            addBrake = g.AddBrake,
            addFuel = g.AddFuel,
        });
        car.Add(new JointCars
        {
            backWheels = drive.backWheels,
            frontWheels = drive.frontWheels,
            childColor = drive.childColor,
            rigid = car.Get<RigidBody>(),
        });
        return car;
    }

    // Free wheels would let the drop onto the floor roll the model away, and locked ones would keep it tilted:
    // a light brake gives way while it settles and holds it once it stands.
    private static void HandBrake(WheelJoint? wheel)
    {
        if (wheel == null) return;
        wheel.UseMotor = true;
        wheel.MotorSpeed = 0;
        wheel.MaxMotorTorque = HandBrakeTorque;
    }

    // Where the body stands with both wheels touching the floor at y = 0.
    private static float RestHeight(CarData data) =>
        MathF.Max(data.BackWheel.Radius, data.FrontWheel.Radius) - data.Suspension.AnchorHeight;

    // A body on wheels only: no drivetrain, engine sound or smoke while it stands in the garage. It is a model,
    // not the driven car, so it carries none of the driving tags a car holder or a finish would look for.
    private static Entity Parked(Entity car)
    {
        Untag(car);
        car.Get<Car>()!.Enabled = false;
        car.Get<AudioSource>()!.Enabled = false;
        foreach (var smoke in car.GetAllInChildren<ParticleEffect>(includeInactive: true)) smoke.Enabled = false;
        return car;
    }

    private static void Untag(Entity e)
    {
        e.Tag = "";
        foreach (var child in e.Children) Untag(child);
    }
}
