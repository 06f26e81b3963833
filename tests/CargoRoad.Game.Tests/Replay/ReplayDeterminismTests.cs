/*
 * Checks that a recorded session, played back, ends in the same state as the game that recorded
 * it. Recorded plays a live session and returns its recording and end state; the recording then
 * goes through a file and PlayBack runs it, and the two ends are compared as text. One test
 * repeats the playback and varies the batch size, the other watches only the last seconds.
 */
using CargoRoad.Players;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using static CargoRoad.Game.Tests.Replay.ReplayRuns;

namespace CargoRoad.Game.Tests.Replay;

public sealed class ReplayDeterminismTests
{
    /// <summary>A session recorded, with where it ended.</summary>
    private static (ReplayRecording Recording, ReplayEndState End) Recorded(string session)
    {
        // Only this exact text picks the session with ads; any other plays the drive.
        if (session == "ads answering late")
        {
            var withAds = RecordedAdTrip.Play();
            return (withAds.Recording, withAds.End);
        }
        var trip = RecordedTrip.Play();
        // A car that never moved would make the replay's end too easy to match.
        Assert.True(trip.End.X > trip.AtRoadLoad.X + 1, $"the car did not move: {trip.AtRoadLoad} then {trip.End}");
        return (trip.Recorder.Recording(), trip.End);
    }

    [Theory]
    [InlineData("a drive")]
    [InlineData("ads answering late")]
    public void A_recorded_session_replays_to_the_same_end_bit_for_bit_every_time_and_at_any_batch_size(string session)
    {
        var (recorded, end) = Recorded(session);
        Assert.Equal(SceneIds.Road1Km, end.Scene);
        var recording = ThroughAFile(recorded);

        Assert.Equal(end.ToString(), PlayBack(recording, 1).ToString());
        // The repeat would show state left behind by the first playback.
        Assert.Equal(end.ToString(), PlayBack(recording, 1).ToString());
        Assert.Equal(end.ToString(), PlayBack(recording, 7).ToString());
    }

    [Fact]
    public void The_last_seconds_are_watched_from_the_road_load_and_replay_to_the_same_end_as_the_whole_trip()
    {
        // The drive after the road loads lasts a little over 8 s: a 10 s window holds it and none of the garage.
        var whole = RecordedTrip.Play();
        var rolling = RecordedTrip.Play(keepSeconds: 10);

        Assert.Equal(whole.End.ToString(), rolling.End.ToString());
        var window = ThroughAFile(rolling.Recorder.LastSeconds(10));
        Assert.Equal(SceneIds.Home, window.StartScene);
        Assert.True(window.ShownSeconds <= 10, $"watched {window.ShownSeconds:F2} s");
        // Both trips get the same input, so the frame counted at the road load in one can be
        // compared with the window's first watched frame in the other.
        Assert.True(window.ShownFrom > 0 && window.ShownFrom == whole.AtRoadLoad.Frames, $"watched from frame {window.ShownFrom}, the road loaded at {whole.AtRoadLoad.Frames}");

        var fromWindow = PlayBack(window, 1);
        Assert.Equal(whole.End.ToString(), fromWindow.ToString());
    }
}
