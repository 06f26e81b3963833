/*
 * Checks that the trip state and the ad manager outlive scene changes, and that their static
 * fields point at the right objects. Each test starts on the first road scene and loads others
 * through the rig, then compares the static instances, the trip fields and the stage's roots. The
 * last test boots a second stage in the same process, where the static fields have to move over to
 * the new stage's objects.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game.Ads;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>The trip state and the ad manager live for the whole run; the copies later scenes bring remove themselves.</summary>
public sealed class PersistentObjectsTests : IDisposable
{
    private readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km);

    public void Dispose() => _rig.Dispose();

    private int RootsNamed(string name) => _rig.Stage.Roots.Count(r => r.Name == name);

    [Fact]
    public void The_first_copies_survive_a_scene_change_and_the_second_copies_remove_themselves()
    {
        var trip = GetNameMaps.instance;
        var ads = AdsManager.instance;
        Assert.True(trip.IsAlive() && ads.IsAlive());

        _rig.Load(SceneIds.Road2Km);

        Assert.Same(trip, GetNameMaps.instance);
        Assert.Same(ads, AdsManager.instance);
        Assert.True(trip.IsAlive() && ads.IsAlive());
        // Exactly one root of each name shows that the copies brought by the second road are gone,
        // which comparing the instances alone would not reveal.
        Assert.Equal((1, 1), (RootsNamed("Get Name Maps"), RootsNamed("Ads Manager")));
        Assert.True(trip.Entity.IsPersistent && ads.Entity.IsPersistent);
    }

    [Fact]
    public void The_trip_fields_keep_their_values_across_scenes()
    {
        (GetNameMaps.getName, GetNameMaps.claim, GetNameMaps.generate) = ("Mill", true, true);
        (GetNameMaps.countBak, GetNameMaps.countTrailer, GetNameMaps.price) = (3, 2, 60);

        _rig.Load(SceneIds.Road2Km);
        _rig.Frame();

        Assert.Equal(("Mill", true, true), (GetNameMaps.getName, GetNameMaps.claim, GetNameMaps.generate));
        Assert.Equal((3, 2, 60), (GetNameMaps.countBak, GetNameMaps.countTrailer, GetNameMaps.price));
    }

    [Fact]
    public void The_ad_manager_counts_on_across_scenes()
    {
        // Each scene gets its first frame before the next one loads. Three scenes on one surviving
        // manager give 3; a manager replaced on loading would lose the earlier counts.
        _rig.FirstFrameOnly();
        _rig.Load(SceneIds.Road2Km);
        _rig.FirstFrameOnly();
        _rig.Load(SceneIds.Road3Km);
        _rig.FirstFrameOnly();

        Assert.Equal(3, AdsManager.instance!.IntersRequests);
    }

    [Fact]
    public void A_second_game_booted_in_the_same_process_keeps_lasting_objects_of_its_own()
    {
        _rig.FirstFrameOnly();

        // Booted while the first game's class-level fields still name its objects.
        using var second = GameBoot.CreateStage(new StageServices(), ShippedContent.Dir);
        second.LoadSceneNow(SceneIds.Road1Km);
        second.RunFrame(0);

        // Every static instance must belong to the second stage. One still naming an object of the
        // first stage would make the new game act on the old one.
        Assert.Same(second, GetNameMaps.instance!.Entity.Stage);
        Assert.Same(second, AdsManager.instance!.Entity.Stage);
        Assert.Same(second, DontDestroy.instance!.Entity.Stage);
        Assert.Same(second, Game.Driving.Car.instance!.Entity.Stage);
        Assert.NotNull(second.FindWithTag(Tags.Car));
    }
}
