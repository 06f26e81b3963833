using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The garage model of one roster car: on showing it records itself as the car on display and takes that car's
/// saved suspension, paint and upgrade totals. The panels tune and paint it through its operations.
/// </summary>
public class JointCars : Behaviour
{
    /// <summary>Joint of the back wheel.</summary>
    public WheelJoint? backWheels;
    /// <summary>Joint of the front wheel.</summary>
    public WheelJoint? frontWheels;
    /// <summary>Body sprites that take the paint colour.</summary>
    public Sprite[] childColor = [];
    /// <summary>The car body; a trailer's hitch connects to it in the garage.</summary>
    public RigidBody? rigid;
    /// <summary>Total of the car's speed upgrades, saved under "Add Speed Car" + car index.</summary>
    public float speed;
    /// <summary>Total of the car's torque upgrades, saved under "Add Torque Car" + car index.</summary>
    public float torque;
    /// <summary>Total of the car's brake upgrades, saved under "Add Brake Car" + car index.</summary>
    public float brake;
    /// <summary>Total of the car's tank upgrades, saved under "Add Fuel Car" + car index.</summary>
    public float fuel;
    /// <summary>Key prefix of <see cref="speed"/>, "Add Speed Car".</summary>
    public string nameAddSpeed = SavedKeys.AddSpeedCar;
    /// <summary>Key prefix of <see cref="torque"/>, "Add Torque Car".</summary>
    public string nameAddTorque = SavedKeys.AddTorqueCar;
    /// <summary>Key prefix of <see cref="brake"/>, "Add Brake Car".</summary>
    public string nameAddBrake = SavedKeys.AddBrakeCar;
    /// <summary>Key prefix of <see cref="fuel"/>, "Add Fuel Car".</summary>
    public string nameAddFuel = SavedKeys.AddFuelCar;
    /// <summary>Key prefix of the spring frequency, "Car Suspension" + car index.</summary>
    public string nameSuspension = SavedKeys.CarSuspension;
    /// <summary>Key prefix of the damping ratio, "damping Suspension" + car index.</summary>
    public string nameDamping = SavedKeys.DampingSuspension;
    /// <summary>Key prefix of the back anchor height, "Heigh rear Car" + car index.</summary>
    public string nameRearHeigh = SavedKeys.HeighRearCar;
    /// <summary>Key prefix of the front anchor height, "Heigh front Car" + car index.</summary>
    public string nameFrontHeigh = SavedKeys.HeighFrontCar;
    /// <summary>Y of the back wheel joint's anchor, loaded from the store.</summary>
    public float rearHeigh;
    /// <summary>Y of the front wheel joint's anchor, loaded from the store.</summary>
    public float frontHeigh;
    /// <summary>Spring frequency of both wheel joints, loaded from the store.</summary>
    public float Stiffness;
    /// <summary>Damping ratio of both wheel joints, loaded from the store.</summary>
    public float damping;
    /// <summary>Key prefix of the paint's red channel, "Red Color" + car index.</summary>
    public string nameRed = SavedKeys.RedColor;
    /// <summary>Key prefix of the paint's green channel, "Green Color" + car index.</summary>
    public string nameGreen = SavedKeys.GreenColor;
    /// <summary>Key prefix of the paint's blue channel, "BLue Color" + car index.</summary>
    public string nameBlue = SavedKeys.BlueColor;
    /// <summary>Saved key of the car on display, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>Car index, parsed from the model object's name.</summary>
    public int indexCar;

    /// <summary>The model on display, set on activation.</summary>
    public static JointCars? instance;

    protected override void OnActivate()
    {
        instance = this;
        // The object's name is its car index; a name that is not a number is a fault of the scene.
        indexCar = int.Parse(Entity.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // Must come before LoadAll: UpGradeCar.Load picks its car by this stored index and would
        // otherwise show the lines of the previous car.
        Stage.Prefs.SetInt(SelectCar, indexCar);
        LoadAll();
        BuyCars.instance?.Overheat();
    }

    private void LoadAll()
    {
        Load_Suspension();
        var prefs = Stage.Prefs;
        var red = Color32.ToByte(prefs.GetFloat(Key(nameRed), SavedKeys.StartPaint));
        var green = Color32.ToByte(prefs.GetFloat(Key(nameGreen), SavedKeys.StartPaint));
        var blue = Color32.ToByte(prefs.GetFloat(Key(nameBlue), SavedKeys.StartPaint));
        Load_Color(red, green, blue);
        LoadPowerCar();
        if (UpGradeCar.instance.IsAlive()) UpGradeCar.instance.Load();
    }

    public void LoadPowerCar()
    {
        var prefs = Stage.Prefs;
        speed = prefs.GetFloat(Key(nameAddSpeed), 0);
        torque = prefs.GetFloat(Key(nameAddTorque), 0);
        brake = prefs.GetFloat(Key(nameAddBrake), 0);
        fuel = prefs.GetFloat(Key(nameAddFuel), 0);
    }

    // Each step adds to the total held in memory, which showing the car loaded.
    public void SaveSpeedCar() => speed = SaveStep(nameAddSpeed, speed, CarOption.instance?.addSpeed ?? 0);

    public void SaveTorqueCar() => torque = SaveStep(nameAddTorque, torque, CarOption.instance?.addTorque ?? 0);

    public void SaveBrakeCar() => brake = SaveStep(nameAddBrake, brake, CarOption.instance?.addBrake ?? 0);

    public void SaveFuelCar() => fuel = SaveStep(nameAddFuel, fuel, CarOption.instance?.addFuel ?? 0);

    /// <summary>
    /// Stores the new total, not the step, and returns it so that the caller's field matches the
    /// store. A total of 20 and an amount of 5 store 25; without a CarOption the amount is 0 and
    /// the same total is written again.
    /// </summary>
    private float SaveStep(string prefix, float total, float amount)
    {
        var next = total + amount;
        Stage.Prefs.SetFloat(Key(prefix), next);
        return next;
    }

    public void Load_Suspension()
    {
        var f = CarOption.instance;
        // Without factory data there is no fallback for a missing key, so fields and joints stay
        // as they are.
        if (f == null) return;
        var prefs = Stage.Prefs;
        Stiffness = prefs.GetFloat(Key(nameSuspension), f.frequency);
        damping = prefs.GetFloat(Key(nameDamping), f.dampingRatio);
        rearHeigh = prefs.GetFloat(Key(nameRearHeigh), f.HeighCar);
        frontHeigh = prefs.GetFloat(Key(nameFrontHeigh), f.HeighCar);
        ApplySuspension();
    }

    /// <summary>
    /// Writes only the store: the fields keep their earlier values until Load_Suspension reads the
    /// new ones, as it does when the suspension panel opens.
    /// </summary>
    public void Save_Suspension(float stiffness, float RearHeigh, float FrontHeigh, float Damping)
    {
        var prefs = Stage.Prefs;
        prefs.SetFloat(Key(nameSuspension), stiffness);
        prefs.SetFloat(Key(nameRearHeigh), RearHeigh);
        prefs.SetFloat(Key(nameFrontHeigh), FrontHeigh);
        prefs.SetFloat(Key(nameDamping), Damping);
    }

    /// <summary>The factory suspension on the model; the store keeps the tuned one.</summary>
    public void Reset_Suspension()
    {
        var f = CarOption.instance;
        if (f == null) return;
        Stiffness = f.frequency;
        damping = f.dampingRatio;
        rearHeigh = f.HeighCar;
        frontHeigh = f.HeighCar;
        ApplySuspension();
    }

    private void ApplySuspension()
    {
        RearSuspension(Stiffness, damping);
        FrontSuspension(Stiffness, damping);
        Rear_Heigh(rearHeigh);
        Front_Heigh(frontHeigh);
    }

    public void RearSuspension(float frequencyRear, float damping) => Spring(backWheels, frequencyRear, damping);

    public void FrontSuspension(float frequencyFront, float damping) => Spring(frontWheels, frequencyFront, damping);

    private static void Spring(WheelJoint? wheel, float frequency, float damping)
    {
        if (wheel == null) return;
        // JointSuspension takes damping before frequency, the reverse of this method's parameters.
        // The whole value is replaced, so the angle must be supplied each time.
        wheel.Suspension = new JointSuspension(damping, frequency, CarOption.instance?.angle ?? 90);
    }

    public void Rear_Heigh(float value) => Height(backWheels, value);

    public void Front_Heigh(float value) => Height(frontWheels, value);

    private static void Height(WheelJoint? wheel, float y)
    {
        if (wheel == null) return;
        // Only y changes, because x places the wheel along the car. The suspension panel passes
        // negated sizes: a slider at 0.4 gives y = -0.4.
        wheel.Anchor = new Vector2(wheel.Anchor.X, y);
    }

    public void Set_Color(byte r, byte g, byte b) => Paint(new Color32(r, g, b, 255));

    public void Load_Color(byte r, byte g, byte b) => Paint(new Color32(r, g, b, 255));

    public void Reset_Color() => Paint(new Color32(255, 255, 255, 255));

    /// <summary>
    /// Nothing is stored here, so a preview lasts only until the next call; ColorMenu does the
    /// saving.
    /// </summary>
    private void Paint(Color32 colour)
    {
        foreach (var sprite in childColor) sprite.Color = colour;
    }

    private string Key(string prefix) => SavedKeys.ForCar(prefix, indexCar);
}
