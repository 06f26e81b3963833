using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Driving;

/// <summary>The driven vehicle: gearbox, motor commands, nitro, fuel burn rate, engine pitch and smoke.</summary>
public class Car : Behaviour
{
    public WheelJoint? frontWheels;
    public WheelJoint? backWheels;
    public ParticleEffect? smoke;
    public ParticleEffect? smokeOverheat;
    public AudioSource? soundEngine;
    public float rpmSound;
    public float pitch;
    public EntityTemplate? prefabsTrailer;
    public Entity? pos;
    public RigidBody? rb;
    public float frontDistanceCamera = -0.5f;
    public float reverseDistanceCamera = -2.0f;
    public float carNitro = 10;
    public float carTorque;
    public float carPower;
    public float carBrake = 25;
    public float carFuel = 100;
    public float carPowerReverse = 250;
    public Sprite[] childColor = [];
    public float maxGearUp;
    public float minGearDown;
    public float[] gears = [10, 10, 2.3f, 2.0f, 1.9f, 1.7f];

    public static float speed = 0;
    public static float rpm = 0;
    public static int currentGear = 0;

    public float RPM;
    public float torque;
    public float power;

    public static float shiftDelay = 0;

    public bool reverse;
    public bool automaticGear;
    public string nameSuspension = SavedKeys.CarSuspension;
    public string nameDamping = SavedKeys.DampingSuspension;
    public string nameRearHeigh = SavedKeys.HeighRearCar;
    public string nameFrontHeigh = SavedKeys.HeighFrontCar;
    public float dampingRatio;
    public float stiffness;
    public float angle = 90;
    public float rearHeigh;
    public float frontHeigh;
    public string nameRed = SavedKeys.RedColor;
    public string nameGreen = SavedKeys.GreenColor;
    public string nameBlue = SavedKeys.BlueColor;
    public float addSpeed;
    public float addTorque;
    public float addBrake;
    public float addFuel;
    public string nameAddSpeed = SavedKeys.AddSpeedCar;
    public string nameAddTorque = SavedKeys.AddTorqueCar;
    public string nameAddBrake = SavedKeys.AddBrakeCar;
    public string nameAddFuel = SavedKeys.AddFuelCar;
    public string defaultStiffness = SavedKeys.DefaultStiffness;
    public string defaultDamping = SavedKeys.DefaultDamping;
    public string defaultHeigh = SavedKeys.DefaultHeigh;
    public float deStif;
    public float deDam;
    public float deHeigh;
    public string SelectCar = SavedKeys.SelectCar;
    public int indexCar;

    public static Car? instance;

    /// <summary>
    /// The car's own factory suspension. The garage stores factory values only once it has shown the car, so a
    /// fresh install reads nothing; a spring frequency of 0 would leave the wheels sliding freely on their axles.
    /// When set, these stand in for missing stored values.
    /// </summary>
    public float? FactoryStiffness { get; set; }

    public float? FactoryDamping { get; set; }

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
        deStif = prefs.GetFloat(CarKey(defaultStiffness), FactoryStiffness ?? 0);
        deDam = prefs.GetFloat(CarKey(defaultDamping), FactoryDamping ?? 0);
        deHeigh = prefs.GetFloat(CarKey(defaultHeigh), FactoryHeigh ?? 0);
        carFuel += addFuel;
        FuelBar.maxTankFuel = carFuel;
    }

    protected override void OnFirstFrame()
    {
        carTorque += addTorque;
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
        if (value == 0)
        {
            reverse = true;
            automaticGear = false;
            currentGear = 0;
        }
        else if (value == 1)
        {
            reverse = false;
            automaticGear = true;
        }
        else if (value == 2)
        {
            reverse = false;
            automaticGear = false;
            currentGear = 1;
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
        var k = currentGear switch
        {
            1 => 3.0f,
            2 => 2.7f,
            _ => gears[currentGear],
        };
        rpmSound = wheelSpeed * k;
        var upper = ButtonManager.nitro ? 3.0f : 2.5f;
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

    private string CarKey(string prefix) => SavedKeys.ForCar(prefix, indexCar);
}
