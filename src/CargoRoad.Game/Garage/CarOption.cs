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
    /// <summary>Template of the car's trailer holder.</summary>
    public EntityTemplate? prefabs;
    /// <summary>Mount point; the spawned trailer holder becomes its child.</summary>
    public Entity? pos;
    /// <summary>The car object whose name is the car index.</summary>
    public Entity? indexCar;
    /// <summary>Factory damping ratio, 0 to 1.</summary>
    public float dampingRatio = 0.7f;
    /// <summary>Suspension axis angle of both wheel joints, in degrees.</summary>
    public float angle = 90;
    /// <summary>Factory spring frequency; also the top of the stiffness slider, so tuning only softens it.</summary>
    public float frequency = 4;
    /// <summary>Factory anchor height (y) of both wheel joints.</summary>
    public float HeighCar;
    /// <summary>Key prefix of the factory frequency, "default stiffness" + car index.</summary>
    public string defaultStiffness = SavedKeys.DefaultStiffness;
    /// <summary>Key prefix of the factory damping ratio, "default damping" + car index.</summary>
    public string defaultDamping = SavedKeys.DefaultDamping;
    /// <summary>Key prefix of the factory anchor height, "default heigh" + car index.</summary>
    public string defaultHeigh = SavedKeys.DefaultHeigh;
    /// <summary>Bottom of the stiffness slider.</summary>
    public float minSuspension;
    /// <summary>Its absolute value is the top of the height sliders.</summary>
    public float maxHeigh;
    /// <summary>Its absolute value is the bottom of the height sliders.</summary>
    public float minHeigh;
    /// <summary>Amount one speed upgrade step adds.</summary>
    public float addSpeed;
    /// <summary>Amount one torque upgrade step adds.</summary>
    public float addTorque;
    /// <summary>Amount one brake upgrade step adds.</summary>
    public float addBrake;
    /// <summary>Amount one tank upgrade step adds.</summary>
    public float addFuel;

    /// <summary>The car on display is owned; set by the purchase state.</summary>
    public static bool unlock = false;
    /// <summary>The parameter block of the car on display, set on activation.</summary>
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
