/*
 * Drives the 2 KM road in a GameRig and checks that the saved best time, the ghost file, the
 * arrival text and the ghosts being raced agree. TimedRun drives the truck, BestTimes and
 * GhostFile read back what a finish saved, and Road.Run.Ghosts holds the riders on the current
 * road. Each test puts a shelf over its GhostFolder into Session.Ghosts before it loads the road.
 * A best belongs to a RunKey and a road print, and a ghost also to a build id, so a mismatch in
 * print or build keeps an old ghost out of the race.
 */
using System.Numerics;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Bests;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Players;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// The 2 KM road driven three times in one game (RESTART between runs): a first finish sets the best and keeps its
/// ghost, a faster run replaces both, a slower one keeps them; the ghost each run races is the best before it,
/// drawn exactly where that run's truck was.
/// </summary>
public class BestRunJourneyTests
{
    /// <summary>
    /// The limit given to each full run; a run that yields no outcome makes the .Value that follows
    /// throw.
    /// </summary>
    private const double MaxSeconds = 400;
    /// <summary>
    /// A count of steps: it sets how long DriveWatched drives and is also the PosedStep expected of
    /// the ghost afterwards.
    /// </summary>
    private const int Watched = 300;

    /// <summary>
    /// The car number 1 has to match the IndexCarAktiv given to the rigs, or the bests and ghosts
    /// would be looked up under another key.
    /// </summary>
    private static RunKey Key => new("Road2", 1, false);

    [Fact]
    public void The_best_and_its_ghost_follow_the_faster_run_and_a_slower_one_keeps_them()
    {
        using var folder = new GhostFolder();
        using var rig = new GameRig(prefs => prefs.SetInt(SavedKeys.IndexCarAktiv, 1));
        rig.Session.Ghosts = folder.Shelf(ReplayBoot.BuildId);
        var own = folder.Shelf(ReplayBoot.BuildId).OwnPath(Key);

        rig.Load(SceneIds.Road2Km);
        // The wait is what ranks the three runs: 4 seconds here, then 0 for the faster run and 8
        // for the slower one.
        var first = TimedRun.Drive(rig.Stage, rig.Road.Run, waitSeconds: 4, MaxSeconds)!.Value;
        Assert.True(first.IsNew);
        Assert.Null(first.Previous);
        Assert.Equal(first.Seconds, BestTimes.Read(rig.Prefs, Key, RoadPrint.Of(rig.Road.Road)));
        Assert.Equal(RunTimeText.Clock(first.Seconds) + " — new best", rig.Road.Run.ArrivalText);
        Assert.Equal(first.Seconds, GhostFile.Load(own, ReplayBoot.BuildId).Seconds, 4);

        // The faster run races the first one's ghost, and its truck's poses are recorded for the next.
        rig.Load(SceneIds.Road2Km);
        var truck = new Dictionary<int, (Vector3 Body, float Rotation, Vector3 Back)>();
        var second = TimedRun.Drive(rig.Stage, rig.Road.Run, waitSeconds: 0, MaxSeconds, steps =>
        {
            // Takes a sample at steps such as 97, 194 and 291, and keeps the first pose if the
            // callback comes again with the same step count.
            if (steps % 97 != 0 || truck.ContainsKey(steps)) return;
            var car = rig.Car;
            truck[steps] = (car.Position, car.Rotation, Game.Driving.Car.instance!.backWheels!.ConnectedBody!.Entity.Position);
        })!.Value;
        Assert.Single(rig.Road.Run.Ghosts);
        Assert.True(second.IsNew);
        Assert.Equal(first.Seconds, second.Previous);
        Assert.True(second.Seconds < first.Seconds);
        Assert.StartsWith(RunTimeText.Clock(second.Seconds) + " — new best, −", rig.Road.Run.ArrivalText, StringComparison.Ordinal);
        Assert.Equal(second.Seconds, BestTimes.Read(rig.Prefs, Key, RoadPrint.Of(rig.Road.Road)));
        // These bytes are the baseline for the third run, which must leave the file identical byte
        // for byte.
        var kept = File.ReadAllBytes(own);
        Assert.Equal(second.Seconds, GhostFile.Read(kept, ReplayBoot.BuildId, own).Seconds, 4);

        // The slower run: the ghost it races is the second run, posed at each frame where that truck was.
        rig.Load(SceneIds.Road2Km);
        var ghost = new List<(int Steps, Vector3 Body, float Rotation, Vector3 Back)>();
        var third = TimedRun.Drive(rig.Stage, rig.Road.Run, waitSeconds: 8, MaxSeconds, steps =>
        {
            var rider = rig.Road.Run.Ghosts[0];
            // Samples are matched by step count, not by place on the road, so the longer wait of
            // this run's own truck does not disturb the comparison.
            if (truck.ContainsKey(steps)) ghost.Add((steps, rider.Parts[0].Position, rider.Parts[0].Rotation, rider.Parts[1].Position));
        })!.Value;
        Assert.False(third.IsNew);
        Assert.Equal(second.Seconds, third.Previous);
        Assert.StartsWith(RunTimeText.Clock(third.Seconds) + " — best " + RunTimeText.Clock(second.Seconds) + ", +", rig.Road.Run.ArrivalText, StringComparison.Ordinal);
        Assert.Equal(second.Seconds, BestTimes.Read(rig.Prefs, Key, RoadPrint.Of(rig.Road.Road)));
        Assert.Equal(kept, File.ReadAllBytes(own));
        // Assert.All passes on an empty list, so this makes sure that at least four samples were
        // really compared.
        Assert.True(ghost.Count > 3, $"only {ghost.Count} frames compared");
        // The poses are compared exactly, with no tolerance, for the body and for the part joined
        // to the back wheels.
        Assert.All(ghost, g => Assert.Equal((truck[g.Steps].Body, truck[g.Steps].Rotation, truck[g.Steps].Back), (g.Body, g.Rotation, g.Back)));
    }

    [Fact]
    public void A_ghost_changes_nothing_in_the_game_and_the_toggle_hides_it()
    {
        using var folder = new GhostFolder();
        var build = ReplayBoot.BuildId;
        // The track is 2000 frames long, so the ghost still has a pose of its own at step 300.
        var track = GhostFixtures.Track(Key, RoadPrint.Of(ShippedRoad2()), build, frames: 2000);
        folder.Keep(track, build);

        var without = DriveWatched(shelf: null, out _);
        var with = DriveWatched(folder.Shelf(build), out var rig);
        using (rig)
        {
            // Both lists hold the bodies in visiting order, so a ghost that nudged the truck, or
            // added a rigid body, would make them differ.
            Assert.Equal(without, with);
            var rider = Assert.Single(rig.Road.Run.Ghosts);
            Assert.Equal(Watched, rider.PosedStep);
            Assert.Equal(track.Pose(Watched, 0).X, rider.Parts[0].Position.X);

            var window = rig.Stage.FindFirst<Game.Settings.SettingsWindow>()!;
            window.Open();
            rig.FirstFrameOnly();
            rig.Click(rig.Stage.FindByName("Ghosts toggle")!.Get<Engine.UI.UiToggle>()!);
            window.Close();
            rig.Frame();
            // The fallback is 1, so a 0 can only come from a value the toggle has written.
            Assert.Equal(0, rig.Prefs.GetInt(SavedKeys.ShowGhosts, 1));
            Assert.All(rider.Parts, p => Assert.False(p.ActiveInHierarchy));

            // Kept: the next road's switch starts off and its ghost hidden.
            rig.Load(SceneIds.Road2Km);
            rig.Frame();
            Assert.False(rig.Stage.FindByName("Ghosts toggle")!.Get<Engine.UI.UiToggle>()!.IsOn);
            Assert.All(Assert.Single(rig.Road.Run.Ghosts).Parts, p => Assert.False(p.ActiveInHierarchy));
        }
    }

    [Fact]
    public void A_road_changed_since_its_best_starts_over_without_the_old_ghost()
    {
        using var folder = new GhostFolder();
        var build = ReplayBoot.BuildId;
        folder.Keep(GhostFixtures.Track(Key, "the road before", build, frames: 100), build);
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            // A best of 2 seconds is out of reach for a real run, so the new finish can count as a
            // best only if this one is set aside.
            prefs.SetFloat(SavedKeys.ForRun(SavedKeys.BestTime, Key), 2f);
            prefs.SetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, Key), "the road before");
        });
        rig.Session.Ghosts = folder.Shelf(build);
        rig.Load(SceneIds.Road2Km);

        var outcome = TimedRun.Drive(rig.Stage, rig.Road.Run, 0, MaxSeconds)!.Value;

        Assert.Empty(rig.Road.Run.Ghosts);
        Assert.Contains(folder.Log.Lines, l => l.Contains("before the road changed", StringComparison.Ordinal));
        // Seconds is copied from the outcome itself, so what this tests is that there is no
        // previous time and that the run is new.
        Assert.Equal(new BestOutcome(outcome.Seconds, null, true), outcome);
        Assert.Equal(outcome.Seconds, GhostFile.Load(folder.Shelf(build).OwnPath(Key), build).Seconds, 4);
    }

    [Fact]
    public void A_shared_ghost_for_the_road_races_beside_the_players_own_and_one_from_another_build_does_not()
    {
        using var folder = new GhostFolder();
        var build = ReplayBoot.BuildId;
        var print = RoadPrint.Of(ShippedRoad2());
        folder.Keep(GhostFixtures.Track(Key, print, build, frames: 300), build);
        // Same road print and build but car 3, so it may race; the next file differs in its build
        // id and must be left out with a log line.
        folder.Drop("friend.crr", GhostFile.ToBytes(GhostFixtures.Track(Key with { Car = 3 }, print, build, frames: 200)));
        folder.Drop("old-game.crr", GhostFile.ToBytes(GhostFixtures.Track(Key with { Car = 2 }, print, "an older build", frames: 100)));
        using var rig = new GameRig(prefs => prefs.SetInt(SavedKeys.IndexCarAktiv, 1));
        rig.Session.Ghosts = folder.Shelf(build);
        rig.Load(SceneIds.Road2Km);
        rig.Frames(10);

        Assert.Equal([(1, "Ghost"), (3, "Shared ghost")], rig.Road.Run.Ghosts.Select(g => (g.Track.Car, g.Entity.Name)));
        Assert.All(rig.Road.Run.Ghosts, g => Assert.Equal(10, g.PosedStep));
        Assert.Contains(folder.Log.Lines, l => l.Contains("old-game.crr' was made by another build", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_with_ghosts_racing_allocates_nothing_of_ours()
    {
        using var folder = new GhostFolder();
        var build = ReplayBoot.BuildId;
        var print = RoadPrint.Of(ShippedRoad2());
        // Both tracks last 2000 frames, beyond the 700 driven here, so the ghosts are still being
        // posed while the measure runs.
        folder.Keep(GhostFixtures.Track(Key, print, build, frames: 2000), build);
        folder.Drop("friend.crr", GhostFile.ToBytes(GhostFixtures.Track(Key with { Car = 3 }, print, build, frames: 2000)));
        using var rig = new GameRig(prefs => prefs.SetInt(SavedKeys.IndexCarAktiv, 1));
        rig.Session.Ghosts = folder.Shelf(build);
        rig.Load(SceneIds.Road2Km);
        Game.Driving.ButtonManager.gas = true;
        // These frames come before the counters are read, so one-time costs such as JIT
        // compilation and first-use buffers stay out of the measure.
        rig.Frames(300);
        Assert.Equal(2, rig.Road.Run.Ghosts.Count);
        var physics = rig.Stage.Physics;

        var libraryBefore = physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(400);
        // What the physics library allocated is taken off the thread's total: 5000 bytes in all
        // with 5000 from the library leaves 0.
        var ours = GC.GetAllocatedBytesForCurrentThread() - before - (physics.LibraryAllocatedBytes - libraryBefore);

        Assert.Equal(0, ours);
    }

    /// <summary>
    /// Uses a short-lived rig to read the road's data, so that fixture ghosts carry the same print
    /// as the road the game loads.
    /// </summary>
    private static Game.Content.RoadData ShippedRoad2()
    {
        using var rig = new GameRig();
        return rig.Content.RoadForScene(SceneIds.Road2Km);
    }

    // Every pose of every body after a fixed stretch of careful driving.
    private static List<(string, Vector3, float)> DriveWatched(GhostShelf? shelf, out GameRig rig)
    {
        // The caller owns and must dispose the rig when a shelf is given; with a null shelf it is
        // disposed here before returning.
        rig = new GameRig(prefs => prefs.SetInt(SavedKeys.IndexCarAktiv, 1));
        rig.Session.Ghosts = shelf;
        rig.Load(SceneIds.Road2Km);
        var stage = rig.Stage;
        // Watched * Step turns 300 steps into seconds. The outcome is ignored, as only the poses
        // at that moment matter.
        TimedRun.Drive(stage, rig.Road.Run, waitSeconds: 0, Watched * GameRig.Step);
        var poses = new List<(string, Vector3, float)>();
        stage.Visit(e =>
        {
            if (e.Get<Engine.Physics.RigidBody>() != null) poses.Add((e.Name, e.Position, e.Rotation));
        });
        if (shelf == null) rig.Dispose();
        return poses;
    }
}
