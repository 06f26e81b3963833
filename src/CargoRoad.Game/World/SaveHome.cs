using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>Stands in the home scene: whenever it loads, the car is at home.</summary>
public class SaveHome : Behaviour
{
    protected override void OnCreate() => Stage.Prefs.SetString(SavedKeys.Go, SavedKeys.StartPlace);
}
