using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Content;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Garage;

/// <summary>The home scene loaded on a store prepared beforehand, played through the garage's own controls.</summary>
public sealed class GarageVisit : IDisposable
{
    public GarageVisit(Action<IPreferenceStore>? saved = null)
    {
        Rig = new GameRig(saved);
        Rig.Load(SceneIds.Home);
        Rig.FirstFrameOnly();
    }

    public GameRig Rig { get; }

    public MemoryPreferenceStore Prefs => Rig.Prefs;

    public HomeSceneParts Home => Rig.Parts<HomeSceneParts>();

    public GarageScreenParts Screen => Home.Garage;

    /// <summary>The car index of the model on display.</summary>
    public int Shown => int.Parse(Home.ShownCar!.Name, CultureInfo.InvariantCulture);

    public CarData Data(int car) => Rig.Content.Cars[car];

    public static string Key(string prefix, int car) => SavedKeys.ForCar(prefix, car);

    /// <summary>A store on which the given cars are bought and the given car is the one to drive.</summary>
    public static Action<IPreferenceStore> Owning(int driven, params int[] owned) => prefs =>
    {
        foreach (var car in owned) prefs.SetString(car.ToString(CultureInfo.InvariantCulture), StoredBool.True);
        prefs.SetInt(SavedKeys.IndexCarAktiv, driven);
    };

    public void Next() => Rig.Click(Screen.Next);

    public void Previous() => Rig.Click(Screen.Previous);

    /// <summary>Browses with the arrows until the car is on display.</summary>
    public void BrowseTo(int car)
    {
        for (var i = 0; i < 10 && Shown != car; i++)
        {
            if (Shown < car) Next();
            else Previous();
        }
        Assert.Equal(car, Shown);
    }

    public static void Coins(float amount) => CargoRoad.Game.World.Score.coin = amount;

    public JointCars Model => JointCars.instance!;

    public void Dispose() => Rig.Dispose();
}
