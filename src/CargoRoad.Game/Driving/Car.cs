using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Driving;

/// <summary>The driven vehicle: gearbox, motor commands, nitro, fuel burn rate, engine pitch and smoke.</summary>
public class Car : Behaviour
{
    /// <summary>Joint of the front wheel.</summary>
    public WheelJoint? frontWheels;
    /// <summary>Joint of the back wheel, the one the motor always drives.</summary>
    public WheelJoint? backWheels;
    /// <summary>Exhaust smoke; looked up under the "Particle System" tag when the scene gives none.</summary>
    public ParticleEffect? smoke;
    /// <summary>Smoke shown while the engine is overheated.</summary>
    public ParticleEffect? smokeOverheat;
    /// <summary>The engine sound, pitched by <see cref="rpmSound"/>.</summary>
    public AudioSource? soundEngine;
    /// <summary>Back-wheel speed scaled for the engine sound; worked out each step.</summary>
    public float rpmSound;
    /// <summary>Last pitch given to <see cref="soundEngine"/>.</summary>
    public float pitch;
    /// <summary>Template of the car's trailer holder, spawned under <see cref="pos"/> on the first frame.</summary>
    public EntityTemplate? prefabsTrailer;
    /// <summary>Mount point of the trailer holder; the spawned holder becomes its child.</summary>
    public Entity? pos;
    /// <summary>The car's body.</summary>
    public RigidBody? rb;
    /// <summary>Camera offset while driving forward, handed to the camera on activation.</summary>
    public float frontDistanceCamera = CarData.DefaultFrontDistanceCamera;
    /// <summary>Camera offset while reversing, handed to the camera on activation.</summary>
    public float reverseDistanceCamera = CarData.DefaultReverseDistanceCamera;
    /// <summary>Size of the nitro push.</summary>
    public float carNitro = CarData.DefaultNitro;
    /// <summary>Base maximum motor torque; the torque upgrade adds to it.</summary>
    public float carTorque;
    /// <summary>Base motor speed, radians per second, times the forward gear; the speed upgrade adds to it.</summary>
    public float carPower;
    /// <summary>Braking torque; the brake upgrade adds to it.</summary>
    public float carBrake = CarData.DefaultBrake;
    /// <summary>Tank size in fuel units; the tank upgrade is added on activation.</summary>
    public float carFuel = CarData.DefaultFuel;
    /// <summary>Motor speed in the reverse slot, radians per second.</summary>
    public float carPowerReverse = CarData.DefaultPowerReverse;
    /// <summary>Body sprites that take the car's paint colour.</summary>
    public Sprite[] childColor = [];
    /// <summary><see cref="RPM"/> above which the automatic gearbox shifts up.</summary>
    public float maxGearUp;
    /// <summary><see cref="RPM"/> below which the automatic gearbox shifts down.</summary>
    public float minGearDown;
    /// <summary>Ratio per gear slot; slot 0 is reverse, 1 to 5 forward.</summary>
    public float[] gears = [.. CarData.DefaultGears];

    /// <summary>Body speed of the driven car: velocity length times 3.7, as the dashboard shows it.</summary>
    public static float speed = 0;
    /// <summary>Absolute angular speed of the back wheel joint, radians per second.</summary>
    public static float rpm = 0;
    /// <summary>Gear slot in <see cref="gears"/>: 0 reverse (or the neutral start), 1 to 5 forward.</summary>
    public static int currentGear = 0;

    /// <summary>Absolute back-wheel joint speed times the current gear's ratio; worked out each step.</summary>
    public float RPM;
    /// <summary>Maximum motor torque while driving; worked out each step.</summary>
    public float torque;
    /// <summary>Motor speed while driving; worked out each step.</summary>
    public float power;

    /// <summary>Scene time, in seconds, before which no automatic shift happens; each shift sets it one second on.</summary>
    public static float shiftDelay = 0;

    /// <summary>The car drives backwards; set by the gear slider.</summary>
    public bool reverse;
    /// <summary>The automatic gearbox is on.</summary>
    public bool automaticGear;
    /// <summary>Key prefix of the suspension frequency, "Car Suspension" + car index.</summary>
    public string nameSuspension = SavedKeys.CarSuspension;
    /// <summary>Key prefix of the damping ratio, "damping Suspension" + car index.</summary>
    public string nameDamping = SavedKeys.DampingSuspension;
    /// <summary>Key prefix of the rear anchor height, "Heigh rear Car" + car index.</summary>
    public string nameRearHeigh = SavedKeys.HeighRearCar;
    /// <summary>Key prefix of the front anchor height, "Heigh front Car" + car index.</summary>
    public string nameFrontHeigh = SavedKeys.HeighFrontCar;
    /// <summary>Suspension damping ratio, loaded from the store.</summary>
    public float dampingRatio;
    /// <summary>Suspension spring frequency in hertz, loaded from the store.</summary>
    public float stiffness;
    /// <summary>Suspension axis angle in degrees.</summary>
    public float angle = 90;
    /// <summary>Vertical anchor of the back wheel joint, loaded from the store.</summary>
    public float rearHeigh;
    /// <summary>Vertical anchor of the front wheel joint, loaded from the store.</summary>
    public float frontHeigh;
    /// <summary>Key prefix of the paint's red channel, "Red Color" + car index.</summary>
    public string nameRed = SavedKeys.RedColor;
    /// <summary>Key prefix of the paint's green channel, "Green Color" + car index.</summary>
    public string nameGreen = SavedKeys.GreenColor;
    /// <summary>Key prefix of the paint's blue channel, "BLue Color" + car index.</summary>
    public string nameBlue = SavedKeys.BlueColor;
    /// <summary>Speed upgrade added to <see cref="carPower"/>, loaded on activation.</summary>
    public float addSpeed;
    /// <summary>Torque upgrade added to <see cref="carTorque"/>, loaded on activation.</summary>
    public float addTorque;
    /// <summary>Brake upgrade added to <see cref="carBrake"/>, loaded on activation.</summary>
    public float addBrake;
    /// <summary>Tank upgrade added to <see cref="carFuel"/>, loaded on activation.</summary>
    public float addFuel;
    /// <summary>Key prefix of the speed upgrade, "Add Speed Car" + car index.</summary>
    public string nameAddSpeed = SavedKeys.AddSpeedCar;
    /// <summary>Key prefix of the torque upgrade, "Add Torque Car" + car index.</summary>
    public string nameAddTorque = SavedKeys.AddTorqueCar;
    /// <summary>Key prefix of the brake upgrade, "Add Brake Car" + car index.</summary>
    public string nameAddBrake = SavedKeys.AddBrakeCar;
    /// <summary>Key prefix of the tank upgrade, "Add Fuel Car" + car index.</summary>
    public string nameAddFuel = SavedKeys.AddFuelCar;
    /// <summary>Key prefix of the factory spring frequency, "default stiffness" + car index.</summary>
    public string defaultStiffness = SavedKeys.DefaultStiffness;
    /// <summary>Key prefix of the factory damping ratio, "default damping" + car index.</summary>
    public string defaultDamping = SavedKeys.DefaultDamping;
    /// <summary>Key prefix of the factory anchor height, "default heigh" + car index.</summary>
    public string defaultHeigh = SavedKeys.DefaultHeigh;
    /// <summary>Factory spring frequency, loaded on activation.</summary>
    public float deStif;
    /// <summary>Factory damping ratio, loaded on activation.</summary>
    public float deDam;
    /// <summary>Factory anchor height, loaded on activation.</summary>
    public float deHeigh;
    /// <summary>Saved key of the selected car index, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>Index of the selected car, the suffix of every per-car key; read on activation.</summary>
    public int indexCar;

    /// <summary>The active car, set on creation.</summary>
    public static Car? instance;

    /// <summary>
    /// The car's own factory suspension. The garage stores factory values only once it has shown the car, so a
    /// fresh install reads nothing; a spring frequency of 0 would leave the wheels sliding freely on their axles.
    /// When set, these stand in for missing stored values.
    /// </summary>
    public float? FactoryStiffness { get; set; }

    /// <summary>Factory damping ratio when none is stored yet; see <see cref="FactoryStiffness"/>.</summary>
    public float? FactoryDamping { get; set; }

    /// <summary>Factory anchor height when none is stored yet; see <see cref="FactoryStiffness"/>.</summary>
    public float? FactoryHeigh { get; set; }

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        CameraFollow.distanceFront = frontDistanceCamera;
        CameraFollow.distanceReverse = reverseDistanceCamera;
        var prefs = Stage.Prefs;
        indexCar = prefs.GetInt(SelectCar, SavedKeys.StartCarIndex);
        addSpeed = prefs.GetFloat(CarKey(nameAddSpeed), 0);
        addTorque = prefs.GetFloat(CarKey(nameAddTorque), 0);
        addBrake = prefs.GetFloat(CarKey(nameAddBrake), 0);
        addFuel = prefs.GetFloat(CarKey(nameAddFuel), 0);
        // A stored default wins over the factory value, and 0 is left only when both are missing.
        deStif = prefs.GetFloat(CarKey(defaultStiffness), FactoryStiffness ?? 0);
        deDam = prefs.GetFloat(CarKey(defaultDamping), FactoryDamping ?? 0);
        deHeigh = prefs.GetFloat(CarKey(defaultHeigh), FactoryHeigh ?? 0);
        // Added before the tank size is published, so the upgrade counts in it: 100 plus 20 gives
        // a maximum of 120.
        carFuel += addFuel;
        FuelBar.maxTankFuel = carFuel;
    }

    protected override void OnFirstFrame()
    {
        carTorque += addTorque;
        // The speed upgrade raises the motor speed per gear, so an extra 10 gives 30 more in third
        // gear.
        carPower += addSpeed;
        carBrake += addBrake;
        // The template's own position is a world position, not one relative to the mount.
        prefabsTrailer?.Spawn(Stage, pos, positionIsWorld: true);
        LoadSuspension();
        LoadColor();
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null || backWheels == null || frontWheels == null) return;
        speed = rb.Velocity.Length() * 3.7f;
        // The slot is shared across scenes; a car with fewer gears than the last one must not index past its own.
        if (currentGear >= gears.Length) currentGear = gears.Length - 1;
        SliderCondition();
        NitroEngine();
        // Rolling back down a climb spins the wheels as fast as driving would, and shifting up on that spin leaves
        // the car in a weak gear while it slides away: against the held gas, keep the strongest forward gear.
        var holdFirst = automaticGear && ButtonManager.gas && gears.Length > 1 && RollsBack();
        if (holdFirst) currentGear = 1;

        var wheelSpeed = MathF.Abs(backWheels.JointSpeed);
        RPM = wheelSpeed * gears[currentGear];
        rpm = wheelSpeed;
        torque = carTorque * gears[currentGear];

        // Held in first until the car moves forward again.
        if (!holdFirst) Shift();

        power = currentGear != 0 ? carPower * currentGear : carPowerReverse;
        DriveMotors();
        EngineSound(wheelSpeed);
    }

    public void Smoke_Nitro_Down() => StyleSmoke(100, 1.0f, 0.3f, 0.6f);

    public void Smoke_Nitro_Up() => StyleSmoke(50, 0.6f, 0.15f, 0.3f);

    private void StyleSmoke(float rate, float startAlpha, float endAlpha, float lifetime)
    {
        // Looked up by tag only when no living effect is held, so an assigned one is kept.
        if (!smoke.IsAlive())
            smoke = Stage.FindWithTag(Tags.ParticleSystem)?.GetInChildren<ParticleEffect>();
        if (smoke == null) return;
        smoke.EmissionRate = rate;
        smoke.Gradient = new ColorGradient(Color32.Black, Color32.Black, startAlpha, endAlpha);
        smoke.StartLifetime = lifetime;
    }

    private void LoadSuspension()
    {
        var prefs = Stage.Prefs;
        // The player's setting comes first, then the default read on activation.
        stiffness = prefs.GetFloat(CarKey(nameSuspension), deStif);
        dampingRatio = prefs.GetFloat(CarKey(nameDamping), deDam);
        rearHeigh = prefs.GetFloat(CarKey(nameRearHeigh), deHeigh);
        frontHeigh = prefs.GetFloat(CarKey(nameFrontHeigh), deHeigh);
        // No spring at all lets the wheels slide off their axles; keep the factory spring instead.
        if (stiffness <= 0 && FactoryStiffness is > 0) stiffness = FactoryStiffness.Value;
        var suspension = new JointSuspension(dampingRatio, stiffness, angle);
        if (backWheels != null)
        {
            backWheels.Suspension = suspension;
            // Only the height is replaced; X keeps the axle in its place along the body.
            backWheels.Anchor = new Vector2(backWheels.Anchor.X, rearHeigh);
        }
        if (frontWheels != null)
        {
            frontWheels.Suspension = suspension;
            frontWheels.Anchor = new Vector2(frontWheels.Anchor.X, frontHeigh);
        }
    }

    private void LoadColor()
    {
        var prefs = Stage.Prefs;
        var red = prefs.GetFloat(CarKey(nameRed), SavedKeys.StartPaint);
        var green = prefs.GetFloat(CarKey(nameGreen), SavedKeys.StartPaint);
        var blue = prefs.GetFloat(CarKey(nameBlue), SavedKeys.StartPaint);
        var colour = Color32.FromFloats(red, green, blue);
        foreach (var sprite in childColor) sprite.Color = colour;
    }

    private void SliderCondition()
    {
        var value = ButtonManager.sliderValue;
        // Only the exact values 0 to 3 choose a mode; anything between leaves the last one in
        // force.
        if (value == 0)
        {
            reverse = true;
            automaticGear = false;
            currentGear = 0;
        }
        else if (value == 1)
        {
            reverse = false;
            // The gear is left as it was, so coming from reverse it is 0 and the step shifts up
            // once speed is below 5.
            automaticGear = true;
        }
        else if (value == 2)
        {
            reverse = false;
            automaticGear = false;
            currentGear = 1;
            // Written into this car's own ratios, so it also holds for first gear in automatic
            // afterwards.
            gears[1] = 10;
        }
        else if (value == 3)
        {
            reverse = false;
            automaticGear = false;
            currentGear = 2;
        }
    }

    private void NitroEngine()
    {
        if (ButtonManager.gas && ButtonManager.nitro)
        {
            var right = Entity.Right;
            var force = carNitro * right;
            // The push follows the body's own direction, so it tilts with the slope, and turns
            // round in reverse.
            rb!.AddForce(reverse ? -force : force);
        }
        if (SpeedoMeter.overHeatSmoke)
        {
            smokeOverheat?.Play();
            smoke?.Stop();
        }
        else
        {
            smoke?.Play();
            smokeOverheat?.Stop();
        }
    }

    private void Shift()
    {
        if (currentGear != 0 || reverse)
        {
            if (RPM > maxGearUp && speed > 5) GearUp();
            else if (RPM < minGearDown && currentGear >= 2) GearDown();
        }
        else if (speed < 5)
        {
            GearUp();
        }
    }

    // Metres per second backwards that count as rolling back rather than a standstill's jitter.
    private const float RollBackSpeed = 0.1f;

    // Moving against the way the car faces.
    private bool RollsBack() => rb != null && Vector2.Dot(rb.Velocity, Entity.Right) < -RollBackSpeed;

    private void GearUp()
    {
        if (!automaticGear) return;
        var t = Stage.Clock.TimeSinceSceneLoad;
        if (t < shiftDelay) return;
        if (currentGear < gears.Length - 1)
        {
            currentGear += 1;
            // At least a second lies between shifts: one at 12.4 blocks the next until 13.4.
            shiftDelay = t + 1;
        }
    }

    private void GearDown()
    {
        if (!automaticGear) return;
        var t = Stage.Clock.TimeSinceSceneLoad;
        if (t < shiftDelay) return;
        if (currentGear >= 1)
        {
            currentGear -= 1;
            shiftDelay = t + 1;
        }
    }

    private void DriveMotors()
    {
        var back = backWheels!;
        var front = frontWheels!;
        // Gas wins when both pedals are held. With the engine dead, gas is ignored and the car
        // brakes or coasts.
        if (ButtonManager.gas && FuelBar.lifeEngine)
        {
            float m;
            if (reverse)
            {
                currentGear = 0;
                m = power;
            }
            else
            {
                m = -power;
            }
            Run(back, m, torque);
            if (ButtonManager.FrontDrive)
            {
                Run(front, m, torque);
                // Front drive doubles the burn rate, here and when coasting.
                FuelBar.FuelTime = 0.004f;
            }
            else
            {
                front.UseMotor = false;
                FuelBar.FuelTime = 0.002f;
            }
        }
        else if (ButtonManager.brake)
        {
            // Braking is a motor told to stand still, with carBrake as its torque limit. It acts
            // on both axles whatever the drive mode, and leaves the burn rate unchanged.
            Run(back, 0, carBrake);
            Run(front, 0, carBrake);
        }
        else
        {
            back.UseMotor = false;
            front.UseMotor = false;
            FuelBar.FuelTime = ButtonManager.FrontDrive ? 0.002f : 0.001f;
        }
    }

    private static void Run(WheelJoint joint, float motorSpeed, float maxTorque)
    {
        joint.UseMotor = true;
        joint.Motor = new JointMotor(motorSpeed, maxTorque);
    }

    private void EngineSound(float wheelSpeed)
    {
        // The first two gears use fixed sound factors instead of their ratios.
        var k = currentGear switch
        {
            1 => 3.0f,
            2 => 2.7f,
            _ => gears[currentGear],
        };
        rpmSound = wheelSpeed * k;
        var upper = ButtonManager.nitro ? 3.0f : 2.5f;
        // Places the sound figure between carPower and maxGearUp: with 300 and 1500, a wheel speed
        // of 400 in first gear gives 1200 and a pitch of 0.75. Nitro only lifts the ceiling.
        pitch = Math.Clamp((rpmSound - carPower) / (maxGearUp - carPower), 0.5f, upper);
        if (soundEngine == null) return;
        soundEngine.Pitch = pitch;
        soundEngine.Mute = Loading.onLoading;
    }

    // A held game (settings, an advertisement, the window away) has a car standing still: its engine goes quiet.
    // The music plays on, so the settings' music volume can be heard while it is set.
    protected override void OnPauseChange(bool paused)
    {
        if (soundEngine != null) soundEngine.Mute = paused || Loading.onLoading;
    }

    /// <summary>
    /// Depends on indexCar, so it gives the selected car's keys only after activation has read that
    /// index.
    /// </summary>
    private string CarKey(string prefix) => SavedKeys.ForCar(prefix, indexCar);
}
