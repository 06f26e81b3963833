using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>The fuel tank of a driving scene.</summary>
public class FuelBar : Behaviour
{
    /// <summary>Tank size in fuel units; set by the car on activation.</summary>
    public static float maxTankFuel = 100;
    /// <summary>Fuel burnt per physics step; set by the car each step.</summary>
    public static float FuelTime = 0.001f;
    /// <summary>Fuel level, 0 to <see cref="maxTankFuel"/>; 0 until the first frame.</summary>
    public static float fuelValue = 0;
    /// <summary>The engine runs; the car drives only while it is true, and it clears when the tank runs dry.</summary>
    public static bool lifeEngine = true;

    /// <summary>Holder of the scene's loose cargo, the object tagged "Barang Value"; found on creation.</summary>
    public Entity? barang;
    /// <summary>The consumption routine last started.</summary>
    public Routine? myCoroutine;

    /// <summary>The tank last created.</summary>
    public static FuelBar? instance;

    // Kept so a tank whose scene has gone can still record a purchase made on the map.
    private IPreferenceStore? _prefs;

    protected override void OnCreate()
    {
        instance = this;
        _prefs = Stage.Prefs;
        barang = Stage.FindWithTag(Tags.LooseCargo);
    }

    protected override void OnActivate()
    {
        BakBelakang.barangValue = barang;
        if (TrailerValue.instance.IsAlive()) TrailerValue.barang = barang;
    }

    protected override void OnFirstFrame()
    {
        fuelValue = Stage.Prefs.GetFloat(SavedKeys.FuelCars, maxTankFuel);
        myCoroutine = StartConsumption(fuelValue);
    }

    public void reFuel(float add)
    {
        if (maxTankFuel > fuelValue + add)
        {
            fuelValue += add;
            ResumeFuel();
        }
        else
        {
            ResetFuel();
        }
    }

    public void ResetFuel()
    {
        StopRoutine(myCoroutine);
        myCoroutine = StartConsumption(maxTankFuel);
    }

    public void ResumeFuel()
    {
        StopRoutine(myCoroutine);
        myCoroutine = StartConsumption(fuelValue);
    }

    public void DeadEngine()
    {
        Stage.Log.Write("Mesin Mati");
        PanelMessage.PanelFuelLow(true);
        lifeEngine = false;
    }

    public void LifeEngine()
    {
        Stage.Log.Write("Mesin Nyala");
        PanelMessage.PanelFuelLow(false);
        lifeEngine = true;
    }

    private Routine? StartConsumption(float amount)
    {
        if (IsActive) return StartRoutine(Consumption(amount), RoutineNames.Fuel);
        // No live tank to burn it (the home scene's map): the level is saved for the next road's tank to start from.
        fuelValue = amount;
        _prefs?.SetFloat(SavedKeys.FuelCars, fuelValue);
        return null;
    }

    private IEnumerator<Wait> Consumption(float amount)
    {
        LifeEngine();
        var level = amount;
        // A level of exactly 0 still runs one more step; the engine dies at the first step that would go below.
        while (level >= 0)
        {
            fuelValue = level;
            Stage.Prefs.SetFloat(SavedKeys.FuelCars, fuelValue);
            yield return Wait.PhysicsStep;
            level -= FuelTime;
        }
        DeadEngine();
    }
}
