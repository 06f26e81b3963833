using CargoRoad.Bench;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Replay;

public sealed class ReplayDeterminismTests
{
    private static ReplayEndState PlayBack(ReplayRecording recording, int framesAtATime)
    {
        var replay = ReplayBoot.Boot(recording, ShippedContent.Dir);
        using var stage = replay.Session.Stage;
        while (replay.Player.Play(framesAtATime) > 0)
        {
        }
        var end = replay.EndState();
        SharedState.Reset();
        return end;
    }

    private static ReplayRecording ThroughAFile(ReplayRecording recording) =>
        ReplayReader.Read(ReplayWriter.ToBytes(recording), ReplayBoot.BuildId, "trip.crr");

    [Fact]
    public void A_recorded_trip_replays_to_the_same_end_bit_for_bit_every_time_and_at_any_batch_size()
    {
        var trip = RecordedTrip.Play();
        Assert.Equal(SceneIds.Road1Km, trip.End.Scene);
        Assert.True(trip.End.X > trip.AtRoadLoad.X + 1, $"the car did not move: {trip.AtRoadLoad} then {trip.End}");
        var recording = ThroughAFile(trip.Recorder.Recording());

        Assert.Equal(trip.End.ToString(), PlayBack(recording, 1).ToString());
        Assert.Equal(trip.End.ToString(), PlayBack(recording, 1).ToString());
        Assert.Equal(trip.End.ToString(), PlayBack(recording, 7).ToString());
    }

    [Fact]
    public void The_last_seconds_start_at_the_road_load_and_replay_to_the_same_end_as_the_whole_trip()
    {
        // The drive after the road loads lasts a little over 8 s: a 10 s window holds it and none of the garage.
        var whole = RecordedTrip.Play();
        var rolling = RecordedTrip.Play(keepSeconds: 10);

        Assert.Equal(whole.End.ToString(), rolling.End.ToString());
        var window = ThroughAFile(rolling.Recorder.LastSeconds(10));
        Assert.Equal(SceneIds.Road1Km, window.StartScene);
        Assert.True(window.Seconds <= 10, $"kept {window.Seconds:F2} s");
        Assert.True(rolling.Recorder.KeptSeconds <= 10, $"held {rolling.Recorder.KeptSeconds:F2} s in memory");
        Assert.True(whole.Recorder.Recording().Frames.Count > window.Frames.Count);

        var fromWindow = PlayBack(window, 1);
        Assert.Equal(window.Frames.Count, fromWindow.Frames);
        Assert.Equal((whole.End with { Frames = 0 }).ToString(), (fromWindow with { Frames = 0 }).ToString());
    }
}
