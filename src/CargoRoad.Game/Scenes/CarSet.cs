using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// A scene's car set: the whole roster under the holder that carries the driven car on to later scenes. The
/// picker runs before the carrier looks for the car, so the carrier finds the driven one. When a car is carried
/// in from the scene before, that car drives on: this scene's own set stays parked and leaves with its holder on
/// the first frame.
/// </summary>
public static class CarSet
{
    public static CarSetParts Build(Stage stage, CarSetSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var (content, start) = (setup.Content, setup.Start);
        var root = new Entity("Car Set") { LocalPosition = start };
        var cars = content.Cars.Select(data => root.AddChild(Parked(CarBuilder.Build(data, start)), keepWorldPose: true)).ToArray();
        var picker = root.Add(new CarActiv { Cars = cars, Enabled = !DontDestroy.IsCarryingOn(stage) });
        var carrier = root.Add<DontDestroy>();
        stage.AddRoot(root);
        return new CarSetParts { Root = root, Cars = cars, Picker = picker, Carrier = carrier };
    }

    private static Entity Parked(Entity car)
    {
        car.SetActive(false);
        return car;
    }
}
