/*
 * Runs the cargo spawner on a small stage and checks how many crates a saved stock yields, when
 * they appear and what holds them back. Open writes the stock, sets the static trip state, then
 * builds a spawn point, a trigger area around it and a distant truck, and hands them back as a
 * Depot. The tests let game time pass and compare the spawner's own figures with the crates found
 * on the stage. A batch's first crate is not counted in valueSpawn, which explains the totals
 * expected here. The last test needs no spawner: it checks which zones Pabrik switches on.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>The depot spawner: the visit's budget, batches and their timing, and the next batch once cargo is carried off.</summary>
public sealed class SpawnerTests
{
    private const string Place = "Sawmill";
    /// <summary>
    /// Shared by the spawn point, the trigger area and the passing crate, so that they coincide.
    /// </summary>
    private static readonly Vector3 SpawnPoint = new(0, 1, 0);

    private sealed record Depot(GameRig Rig, PrefabsBarang Spawner, Entity Spawn, Entity Truck) : IDisposable
    {
        /// <summary>
        /// Counts by tag over the whole stage, so crates moved to the truck still count, unlike in
        /// AtSpawn.
        /// </summary>
        public int Items => Rig.Stage.FindAllWithTag(Tags.CargoItem).Count;

        public int AtSpawn => Spawn.GetAllInChildren<ICargoItem>(includeInactive: true).Count;

        /// <summary>Lifts every crate at the spawn point onto the truck far away, one at a time.</summary>
        public void CarryAllAway()
        {
            // The list is copied because reparenting changes Children during the loop; crates of a
            // batch that starts meanwhile are left for the next call.
            foreach (var crate in Spawn.Children.ToList())
            {
                crate.SetParent(Truck, keepWorldPose: true);
                // Keeping the world pose leaves the crate inside the trigger area, where it could
                // join the spawn point again, so it is moved as well.
                crate.Position = Truck.Position;
                Rig.Frames(3);
            }
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The stock's key depends on the mode: a production site reads it under the bare place name,
    /// an export depot under the export prefix plus that name. The trip state is set before Build,
    /// so the spawner finds it on its first frame.
    /// </summary>
    private static Depot Open(bool claim, bool generate, int saved, PrefabsBarang.preFabs template)
    {
        var rig = new GameRig(prefs => prefs.SetInt(generate ? Place : SavedKeys.Export + Place, saved));
        (GetNameMaps.getName, GetNameMaps.claim, GetNameMaps.generate) = (Place, claim, generate);
        // Filled in by the Build callback, which has to run before Build returns because the Depot
        // is made from them straight after.
        PrefabsBarang spawner = null!;
        Entity spawn = null!, truck = null!;
        rig.Build(stage =>
        {
            spawn = stage.AddRoot(new Entity("Spawn", Tags.SpawnPoint) { LocalPosition = SpawnPoint });
            stage.AddRoot(StandInCargo.Floor(0.5f));
            truck = stage.AddRoot(new Entity("Truck") { LocalPosition = new Vector3(40, 1, 0) });
            stage.AddRoot(StandInCargo.Floor(0.5f, 2)).LocalPosition = new Vector3(40, 0.5f, 0);
            var area = stage.AddRoot(new Entity("Spawn area") { LocalPosition = SpawnPoint });
            // Reaches 3 units to either side of the spawn point, so the truck at x = 40 lies well
            // outside.
            area.Add(new BoxCollider { Size = new Vector2(6, 3), IsTrigger = true });
            spawner = area.Add(new PrefabsBarang { prefabss = [template] });
        });
        return new Depot(rig, spawner, spawn, truck);
    }

    /// <summary>
    /// maxSpwn is the batch size with its first item included, and a spwanBagi of 0 leaves the
    /// stock undivided. The template applies only when its place equals the trip's.
    /// </summary>
    private static PrefabsBarang.preFabs Template(int maxSpwn, int minSpwn = 1, int spwanBagi = 0, float time = 0.5f, string place = Place) => new()
    {
        objectPrefbs = new EntityTemplate("Crate", Vector3.Zero, () => StandInCargo.Crate()),
        nameObject = place,
        time = time,
        maxSpwn = maxSpwn,
        minSpwn = minSpwn,
        spwanBagi = spwanBagi,
    };

    [Theory]
    // The export count is divided by the template's divisor: budget 3, so two timed spawns after the first.
    [InlineData(true, false, 7, 2, 5, 3, 3)]
    // No divisor: the whole count is the budget, but one batch holds only five.
    [InlineData(true, false, 7, 0, 5, 7, 5)]
    // Nothing left to export: the first item of a batch still comes.
    [InlineData(true, false, 0, 0, 5, 0, 1)]
    // A production site's stock is the budget, undivided.
    [InlineData(true, true, 10, 3, 4, 10, 4)]
    // Selling: the budget is still read, but nothing spawns.
    [InlineData(false, false, 7, 2, 5, 3, 0)]
    public void The_visit_budget_and_first_batch(bool claim, bool generate, int saved, int spwanBagi, int maxSpwn, int budget, int items)
    {
        using var depot = Open(claim, generate, saved, Template(maxSpwn, spwanBagi: spwanBagi));

        // Ample time: the largest batch, five items at 0.5 s, is complete after 2 s.
        depot.Rig.Seconds(8);

        Assert.Equal((budget, items), (depot.Spawner.MaxSpawn, depot.Items));
    }

    [Fact]
    public void A_batch_spawns_its_first_item_at_once_and_the_rest_one_interval_apart()
    {
        using var depot = Open(claim: true, generate: false, saved: 7, Template(maxSpwn: 5, spwanBagi: 2, time: 1.5f));
        var counts = new List<int>();
        // Marks in seconds since the scene loaded, set on both sides of the spawns due near 1.5
        // and 3.0; the one at 10 shows that nothing follows.
        foreach (var until in new[] { 0.02, 1.4, 1.6, 2.9, 3.2, 10 })
        {
            // The condition never holds, so this runs for the whole time left to the mark;
            // subtracting the clock keeps frame overshoot from adding up.
            depot.Rig.Stage.RunUntil(() => false, until - depot.Rig.Stage.Clock.TimeSinceSceneLoad);
            counts.Add(depot.Items);
        }

        Assert.Equal([1, 1, 2, 2, 3, 3], counts);
        // Budget 7 / 2 = 3 in whole numbers, and the timed spawns stop at one below it.
        Assert.Equal(2, depot.Spawner.valueSpawn);
        Assert.Equal(3, depot.AtSpawn);
    }

    [Fact]
    public void Carrying_a_batch_off_starts_the_next_until_the_stock_is_spent()
    {
        using var depot = Open(claim: true, generate: true, saved: 10, Template(maxSpwn: 4, minSpwn: 1));
        depot.Rig.Seconds(3);
        Assert.Equal(4, depot.AtSpawn);

        // More rounds than there are batches (4, 4, 4, then 1), so the later ones prove that a
        // spent stock starts nothing new.
        for (var round = 0; round < 8; round++)
        {
            depot.CarryAllAway();
            depot.Rig.Seconds(3);
        }

        // Every batch's first item comes on top of the budget: 10 + 4 batches - 1.
        Assert.Equal(13, depot.Items);
        // Three timed spawns in each of the first three batches; the fourth gets only its
        // uncounted first item.
        Assert.Equal(9, depot.Spawner.valueSpawn);
    }

    [Fact]
    public void A_batch_waits_while_more_than_the_minimum_remain()
    {
        using var depot = Open(claim: true, generate: true, saved: 10, Template(maxSpwn: 4, minSpwn: 1));
        depot.Rig.Seconds(3);
        var crate = depot.Spawn.Children[0];

        crate.SetParent(depot.Truck, keepWorldPose: true);
        crate.Position = depot.Truck.Position;
        depot.Rig.Seconds(3);

        // Three left is above the minimum of 1, so the total stays at the first batch's four.
        Assert.Equal((3, 4), (depot.AtSpawn, depot.Items));
    }

    [Fact]
    public void A_destination_without_its_template_spawns_nothing()
    {
        using var depot = Open(claim: true, generate: false, saved: 7, Template(maxSpwn: 5, place: "Quarry"));

        depot.Rig.Seconds(3);

        // The budget stays 0 despite the saved 7, as it is only worked out for a matching
        // template.
        Assert.Equal((0, 0), (depot.Spawner.MaxSpawn, depot.Items));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_item_in_the_area_joins_the_spawn_point_unless_the_hook_is_busy(bool touching, bool gripping, bool joins)
    {
        // With claim off the spawner makes no crates itself, so baranginChild can only hold the
        // passing one.
        using var depot = Open(claim: false, generate: false, saved: 0, Template(maxSpwn: 1));
        var loose = depot.Rig.Add("Loose cargo", tag: Tags.LooseCargo);
        var crate = loose.AddChild(StandInCargo.Crate("Passing crate", SpawnPoint));
        (Jangkar.jangkarValue, Jangkar.jangkar) = (touching, gripping);

        depot.Rig.Frames(5);

        Assert.Equal(joins ? depot.Spawn : loose, crate.Parent);
        Assert.Equal(joins ? 1 : 0, depot.Spawner.baranginChild.Count);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, false)]
    public void The_depot_shows_the_zones_of_its_mode(bool claim, bool barrier, bool sellZone, bool claimZone)
    {
        using var rig = new GameRig();
        GetNameMaps.claim = claim;
        Entity batas = null!, sell = null!, claimArea = null!;
        rig.Build(stage =>
        {
            batas = stage.AddRoot(new Entity("Barrier"));
            sell = stage.AddRoot(new Entity("Sell zone"));
            claimArea = stage.AddRoot(new Entity("Claim zone"));
            // The scene may hold them either way; the first frame sets them.
            batas.SetActive(!barrier);
            sell.SetActive(!sellZone);
            claimArea.SetActive(!claimZone);
            stage.AddRoot(new Entity("Depot")).Add(new Pabrik { batasBarang = batas, sellColldier = sell, claimCollider = claimArea });
        });

        rig.FirstFrameOnly();

        // The zones began in the opposite state, so a flag Pabrik failed to set would show up
        // here.
        Assert.Equal((barrier, sellZone, claimZone), (batas.ActiveSelf, sell.ActiveSelf, claimArea.ActiveSelf));
    }
}
