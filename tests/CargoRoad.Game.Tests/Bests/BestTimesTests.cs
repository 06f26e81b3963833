/*
 * Checks how best times are read, replaced and forgotten, on an in-memory preference store. A best
 * is two entries under one run key: its seconds and the print of the road it was set on. Read
 * gives the time only when it is positive and finite and the print matches the road now. Offer
 * reports the run, the best before it and whether the run is new, and stores a new best with its
 * print. ForgetChangedRoads clears entries whose print no longer fits, and RoadPrint must
 * therefore change with the road's figures.
 */
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Bests;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Bests;

public class BestTimesTests
{
    private static readonly RunKey Key = new("Road2", 1, false);
    private const string Print = "p1";

    /// <summary>
    /// Writes the entries directly instead of through Offer, so a test can plant seconds or a print
    /// that Offer would not store.
    /// </summary>
    private static MemoryPreferenceStore WithBest(float seconds, string print = Print)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat(SavedKeys.ForRun(SavedKeys.BestTime, Key), seconds);
        prefs.SetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, Key), print);
        return prefs;
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(0f)]
    [InlineData(-12.5f)]
    public void A_stored_best_that_is_no_positive_time_counts_as_none_and_any_finish_replaces_it(float stored)
    {
        var prefs = WithBest(stored);
        Assert.Null(BestTimes.Read(prefs, Key, Print));

        // The bad value must not come back as the previous best, so the outcome carries null there
        // and the run counts as new.
        var outcome = BestTimes.Offer(prefs, Key, Print, 80f);

        Assert.Equal(new BestOutcome(80f, null, true), outcome);
        Assert.Equal(80f, BestTimes.Read(prefs, Key, Print));
    }

    [Theory]
    [InlineData(70f, true)]
    [InlineData(80f, false)] // a tie keeps the run that set it first
    [InlineData(95f, false)]
    public void Only_a_faster_run_replaces_the_best(float run, bool replaces)
    {
        var prefs = WithBest(80f);

        var outcome = BestTimes.Offer(prefs, Key, Print, run);

        // Against a best of 80, a run of 70 gives (70, 80, new) and is stored; a run of 95 gives
        // (95, 80, not new) and 80 stays.
        Assert.Equal(new BestOutcome(run, 80f, replaces), outcome);
        Assert.Equal(replaces ? run : 80f, BestTimes.Read(prefs, Key, Print));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_run_time_that_is_no_positive_time_is_never_stored(float run)
    {
        // Zero and -1 are both less than 80, so a plain "faster than" test would store them. The
        // run time itself has to be checked first.
        var prefs = WithBest(80f);
        Assert.False(BestTimes.Offer(prefs, Key, Print, run).IsNew);
        Assert.Equal(80f, BestTimes.Read(prefs, Key, Print));
    }

    [Fact]
    public void A_best_set_on_the_road_before_it_changed_is_not_the_best_of_the_road_now()
    {
        var prefs = WithBest(80f, print: "p0");
        Assert.Null(BestTimes.Read(prefs, Key, Print));
        // At 90 the run is slower than the stored 80 but still new, because a best with another
        // print does not count.
        Assert.Equal(new BestOutcome(90f, null, true), BestTimes.Offer(prefs, Key, Print, 90f));
        // The new print must be written along with the time, or the next Read would reject the
        // best just set.
        Assert.Equal(Print, prefs.GetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, Key), ""));
    }

    [Fact]
    public void At_start_bests_of_changed_roads_are_cleared_and_logged_and_the_others_kept()
    {
        var shipped = new GameRig().Content;
        var road2 = shipped.RoadForScene(SceneIds.Road2Km);
        var road3 = new RunKey(shipped.RoadForScene(SceneIds.Road3Km).Name, 2, true);
        // This best belongs to Road2 and has a print no longer matching it, while the Road3 best
        // below gets the print of the road as shipped.
        var prefs = WithBest(80f, print: "an old road");
        prefs.SetFloat(SavedKeys.ForRun(SavedKeys.BestTime, road3), 50f);
        prefs.SetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, road3), RoadPrint.Of(shipped.RoadForScene(SceneIds.Road3Km)));
        var log = new MemoryLog();

        BestTimes.ForgetChangedRoads(prefs, shipped, log);

        // Stored takes no print, so null here means that the entry is really gone and not just
        // hidden by a mismatch.
        Assert.Null(BestTimes.Stored(prefs, Key));
        Assert.Equal(50f, BestTimes.Stored(prefs, road3));
        Assert.Equal([$"Best of {road2.Name}, car 1, empty cleared: the road has changed since it was set"], log.Lines);
    }

    [Fact]
    public void The_print_follows_every_figure_of_the_road()
    {
        var road = new GameRig().Content.RoadForScene(SceneIds.Road2Km);
        var print = RoadPrint.Of(road);
        Assert.Equal(print, RoadPrint.Of(road));
        // Each point array is copied, so the change below leaves the shipped road, and the print
        // already taken from it, alone.
        var points = road.Points.Select(p => (float[])p.Clone()).ToArray();
        // A shift of 0.01 in one figure of one point is enough to call for another print. The last
        // check does the same for FinishX with the points unchanged.
        points[3][1] += 0.01f;
        Assert.NotEqual(print, RoadPrint.Of(new Game.Content.RoadData { Scene = road.Scene, Name = road.Name, Label = road.Label, StartX = road.StartX, FinishX = road.FinishX, Step = road.Step, Points = points }));
        Assert.NotEqual(print, RoadPrint.Of(new Game.Content.RoadData { Scene = road.Scene, Name = road.Name, Label = road.Label, StartX = road.StartX, FinishX = road.FinishX + 1, Step = road.Step, Points = road.Points }));
    }
}
