using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The parameter block of one roster car: its factory suspension, the ranges of the suspension sliders, what one
/// upgrade step adds, and its trailer holder, spawned once the car is owned.
/// </summary>
public class CarOption : Behaviour
{
    public EntityTemplate? prefabs;
    public Entity? pos;
    public Entity? indexCar;
    public float dampingRatio = 0.7f;
    public float angle = 90;
    public float frequency = 4;
    public float HeighCar;
    public string defaultStiffness = SavedKeys.DefaultStiffness;
    public string defaultDamping = SavedKeys.DefaultDamping;
    public string defaultHeigh = SavedKeys.DefaultHeigh;
    public float minSuspension;
    public float maxHeigh;
    public float minHeigh;
    public float addSpeed;
    public float addTorque;
    public float addBrake;
    public float addFuel;

    public static bool unlock = false;
    public static CarOption? instance;

    protected override void OnActivate()
    {
        instance = this;
        var index = int.Parse(indexCar!.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        DefaultCar(index);
        Unlock();
        // The model may have loaded first with the previous car's factory values as its defaults.
        if (JointCars.instance.IsAlive()) JointCars.instance.Load_Suspension();
    }

    // The road scene learns the car's factory suspension from these, owned or not.
    private void DefaultCar(int index)
    {
        var prefs = Stage.Prefs;
        prefs.SetFloat(SavedKeys.ForCar(defaultStiffness, index), frequency);
        prefs.SetFloat(SavedKeys.ForCar(defaultDamping, index), dampingRatio);
        prefs.SetFloat(SavedKeys.ForCar(defaultHeigh, index), HeighCar);
    }

    /// <summary>Spawns the trailer holder of an owned car, once: only while the mount is empty.</summary>
    public void Unlock()
    {
        if (!unlock || pos == null || pos.ChildCount > 0 || prefabs == null) return;
        prefabs.Spawn(Stage, pos, positionIsWorld: true);
    }
}
