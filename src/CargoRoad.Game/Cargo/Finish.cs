using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>The finish line of a road: the car stops, the destination becomes the current place, the map opens.</summary>
public class Finish : Behaviour
{
    /// <summary>The map panel, shown on arrival.</summary>
    public Entity? Maps;
    /// <summary>Shown during the drive, hidden on arrival.</summary>
    public Entity? xIcon;

    /// <summary>Shown from the arrival on, so a map closed at the finish can be opened again.</summary>
    public Entity? MapButton;

    /// <summary>The car has reached the finish of the current road; cleared on the finish's first frame.</summary>
    public static bool finishCar = false;

    protected override void OnFirstFrame()
    {
        xIcon?.SetActive(true);
        ForgetArrival();
        ButtonManager.brake = false;
    }

    /// <summary>
    /// Clears what an arrival leaves behind that means nothing in another scene: the flag and a shift delay stamped
    /// in the road's scene time. Every scene load calls it, since a scene without a finish (the depot, home) would
    /// inherit them: a camera that stops following, a gearbox stuck in first for as long as the road took. The
    /// held brake stays, so the truck waits at the belt until the driver moves it.
    /// </summary>
    public static void ForgetArrival()
    {
        finishCar = false;
        Car.shiftDelay = 0;
    }

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.Car) return;
        finishCar = true;
        GetNameMaps.SaveGO();
        // Held until the driver's controls change it, so the car waits at the place.
        ButtonManager.brake = true;
        Car.shiftDelay = 0;
        // Before the map opens, so the map hides it with the rest of the HUD and brings it back on closing.
        MapButton?.SetActive(true);
        Maps?.SetActive(true);
        xIcon?.SetActive(false);
    }
}
