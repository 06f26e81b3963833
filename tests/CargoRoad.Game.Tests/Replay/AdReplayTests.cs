/*
 * Checks that late ad answers are part of a recorded session and that a replay depends on them.
 * Each test plays the same scripted ad trip, then reads the recording back, strips its answers or
 * alters one, and looks at how the replay ends.
 */
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using static CargoRoad.Game.Tests.Replay.ReplayRuns;

namespace CargoRoad.Game.Tests.Replay;

public sealed class AdReplayTests
{
    [Fact]
    public void A_session_with_late_ad_answers_keeps_them_and_the_setting_in_its_file()
    {
        var trip = RecordedAdTrip.Play();
        Assert.Equal(1, trip.InterstitialsShown);
        // The trip starts with a saved fuel of 0, so a full tank shows that the reward was
        // granted.
        Assert.Equal(FuelBar.maxTankFuel, trip.FuelAfterReward);

        var recording = ThroughAFile(trip.Recording);

        Assert.Equal(RecordedAdTrip.Setting, recording.AdsSetting);
        var answers = recording.Frames.SelectMany(f => f.Ads).ToList();
        Assert.Contains(answers, a => a is { Kind: AdAnswerKind.Ended, WatchedToEnd: true, Unit: "cargo-road/admob/reward" });
        Assert.Contains(answers, a => a is { Kind: AdAnswerKind.Opened, Unit: "cargo-road/admob/interstitial" });
    }

    [Fact]
    public void Without_its_ad_answers_the_same_session_ends_elsewhere()
    {
        var trip = RecordedAdTrip.Play();
        // Only the answers are emptied; the input and timing of each frame stay, so any difference
        // at the end comes from the ads.
        var deaf = trip.Recording with { Frames = trip.Recording.Frames.Select(f => f with { Ads = [] }).ToList() };

        var end = PlayBack(deaf, 1);

        Assert.NotEqual(trip.End.ToString(), end.ToString());
        // Without the reward nothing refills the tank, which stays at its starting 0.
        Assert.Equal(0, end.Fuel);
    }

    [Fact]
    public void An_answer_for_a_slot_the_replayed_game_never_asked_for_stops_the_replay_with_the_frame()
    {
        var trip = RecordedAdTrip.Play();
        var frames = trip.Recording.Frames.ToList();
        var first = frames.FindIndex(f => f.Ads.Count > 0);
        // Only the unit name changes and the kind of answer stays, so the unknown slot is what
        // stops the replay.
        frames[first] = frames[first] with { Ads = [frames[first].Ads[0] with { Unit = "elsewhere" }] };
        var replay = ReplayBoot.Boot(trip.Recording with { Frames = frames }, ShippedContent.Dir);
        using var stage = replay.Session.Stage;

        var diverged = Assert.Throws<ReplayDivergedException>(replay.Player.PlayToEnd);

        Assert.Contains($"at frame {first}", diverged.Message);
        Assert.Contains("elsewhere", diverged.Message);
        // The replay broke off midway, so the shared state it had changed is cleared here.
        SharedState.Reset();
    }
}
