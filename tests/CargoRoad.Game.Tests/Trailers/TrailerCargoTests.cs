/*
 * Drops crates on a car's bed and on its trailer in the depot, then checks that they are counted
 * apart and taken from the place's stock together. The saved car, trailer and stock go in before
 * the scene loads, and the visit's static state is set before that load too.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Trailers;

public class TrailerCargoTests
{
    private const string Place = "Farm";

    [Fact]
    public void Cargo_dropped_on_the_trailer_rides_in_its_load_counts_apart_from_the_bed_and_is_booked_with_it()
    {
        const int car = 1;
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, car);
            prefs.SetInt(SavedKeys.SelectCar, car);
            prefs.SetInt(SavedKeys.TrailerIndex(car), 3);
            prefs.SetInt(SavedKeys.PlaceWith(Place, SavedKeys.ProducedUnits), 10);
        });
        // A sale visit, so the spawner stays quiet and only the dropped items are about.
        (GetNameMaps.getName, GetNameMaps.claim, GetNameMaps.generate) = (Place, false, true);
        rig.Load(SceneIds.Depot);
        rig.Frame();
        var loose = rig.Parts<DepotSceneParts>().LooseCargo;
        var load = TrailerMenu.instance!.trailers[3].FindChild("Trailer Load")!;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;

        // The two trailer crates start 0.8 apart so that they land side by side; the third goes
        // over the bed.
        Drop(loose, load.Position + new Vector3(-0.4f, 0.3f, 0));
        Drop(loose, load.Position + new Vector3(0.4f, 0.3f, 0));
        Drop(loose, bed.Position + new Vector3(0, 0.4f, 0));
        // The crates need time to fall and be taken up by a load before the counts are read.
        rig.Seconds(1.5);

        Assert.Equal(2, load.ChildCount);
        Assert.Equal((1, 2), (GetNameMaps.countBak, GetNameMaps.countTrailer));
        GetNameMaps.SaveBarang();
        // One crate in the bed and two on the trailer take the stock from 10 to 7.
        Assert.Equal(10 - 3, rig.Prefs.GetInt(SavedKeys.PlaceWith(Place, SavedKeys.ProducedUnits), 0));
    }

    /// <summary>
    /// Keeping the world pose makes the given position hold in the scene, whatever the parent's own
    /// position is.
    /// </summary>
    private static void Drop(Entity loose, Vector3 at) =>
        loose.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Crate,
            NameSell = "Mill",
            Mass = 0.6f,
            Position = at,
        }), keepWorldPose: true);
}
