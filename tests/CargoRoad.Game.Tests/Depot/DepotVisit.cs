using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>The game started in the depot, for a claim or a sale at a place, with a saved stock for that place.</summary>
public sealed class DepotVisit : IDisposable
{
    public DepotVisit(bool claim, string place = "Farm", bool production = true, int stock = 6, int car = 1, Engine.Audio.IAudioBackend? audio = null)
    {
        Rig = new GameRig(audio: audio, saved: prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, car);
            prefs.SetInt(SavedKeys.SelectCar, car);
            prefs.SetInt(production ? SavedKeys.PlaceWith(place, SavedKeys.ProducedUnits) : SavedKeys.ForPlace(SavedKeys.Export, place), stock);
        });
        // The place panel sets the trip before it loads the depot.
        GetNameMaps.getName = place;
        GetNameMaps.claim = claim;
        GetNameMaps.generate = production;
        Rig.Load(SceneIds.Depot);
        Rig.FirstFrameOnly();
    }

    public GameRig Rig { get; }

    public DepotSceneParts Parts => Rig.Parts<DepotSceneParts>();

    public void Dispose() => Rig.Dispose();
}
