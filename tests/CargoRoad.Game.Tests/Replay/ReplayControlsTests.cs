/*
 * Tests what a viewer can do to a running replay: pause, step, jump and change speed. The rule
 * behind most of the tests is that none of this changes where the replay ends, so they play on to
 * the last frame and compare the end state's text with that of an undisturbed play. Trip supplies
 * one shared recording with that end; each test boots its own controls on a recording, and Dispose
 * ends them and resets the shared state.
 */
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using static CargoRoad.Game.Tests.Replay.ReplayRuns;

namespace CargoRoad.Game.Tests.Replay;

public sealed class ReplayControlsTests : IDisposable
{
    /// <summary>
    /// Made once, on first use, and shared by the tests of this class. The recording goes through a
    /// file before it is played, and the end comes from a straight play one frame at a time. The 8
    /// extra seconds of gas make the trip long enough for the jump to 15 s.
    /// </summary>
    private static readonly Lazy<(ReplayRecording Recording, string End)> Trip = new(() =>
    {
        var recording = ThroughAFile(RecordedTrip.Play(moreGasSeconds: 8).Recorder.Recording());
        return (recording, PlayBack(recording, 1).ToString());
    });

    private ReplayControls? _controls;

    public void Dispose()
    {
        // Still null if a test failed before it made its controls. The controls are ended before
        // the state is reset.
        _controls?.Dispose();
        SharedState.Reset();
    }

    /// <summary>
    /// Call it once in a test: the field keeps only the latest controls, and Dispose ends only
    /// those.
    /// </summary>
    private ReplayControls Watch(ReplayRecording recording) =>
        _controls = new ReplayControls(() => ReplayBoot.Boot(recording, ShippedContent.Dir));

    private static void TickToEnd(ReplayControls controls)
    {
        for (var ticks = 0; !controls.Finished; ticks++)
        {
            // Turns a replay that never finishes into a failed test instead of a hang.
            Assert.True(ticks < 100_000, "the replay never finished");
            controls.Tick();
        }
    }

    [Fact]
    public void A_pause_holds_the_frame_and_a_step_plays_exactly_one_more()
    {
        var controls = Watch(Trip.Value.Recording);
        // At the starting speed of 1× each tick plays one frame, so 200 are played here and the
        // single step below makes 201.
        for (var i = 0; i < 200; i++) controls.Tick();
        controls.Paused = true;
        var held = controls.Session.EndState().ToString();
        var frame = controls.Stage.Clock.FrameCount;

        // Tick returns the number of frames it played, so 0 means that the pause held.
        for (var i = 0; i < 60; i++) Assert.Equal(0, controls.Tick());

        Assert.Equal(held, controls.Session.EndState().ToString());
        Assert.Equal(frame, controls.Stage.Clock.FrameCount);
        Assert.Equal(1, controls.Step());
        Assert.Equal(201, controls.Player.Played);
        Assert.True(controls.Paused);
    }

    [Theory]
    // Each row: the jumps made (seconds into the replay), the first after playing to the end.
    [InlineData(new[] { 10.0 })]
    [InlineData(new[] { 0.0 })]
    [InlineData(new[] { 10.0, 3.0, 15.0 })]
    [InlineData(new[] { -5.0, 1e9 })]
    public void Jumps_back_and_forth_then_play_on_end_where_the_straight_play_ends(double[] jumps)
    {
        var (recording, straight) = Trip.Value;
        // On a trip shorter than the furthest ordinary jump, 15 s, that jump would be clamped to
        // the end and test something else.
        Assert.True(recording.ShownSeconds > 15, $"the trip lasts only {recording.ShownSeconds:F1} s");
        var controls = Watch(recording);
        TickToEnd(controls);

        foreach (var seconds in jumps)
        {
            controls.JumpTo(seconds);
            // Jumps outside the replay are clamped: -5 lands at 0 and 1e9 at the full length.
            var landed = Math.Clamp(seconds, 0, controls.Length);
            // It lands on the last frame that starts by then: at most one frame early.
            Assert.InRange(controls.Time, landed - ReplayLimits.MaxFrameTime, landed);
        }
        TickToEnd(controls);

        Assert.Equal(straight, controls.Session.EndState().ToString());
    }

    [Fact]
    public void A_jump_forward_plays_on_without_booting_and_a_jump_back_boots_once()
    {
        var recording = Trip.Value.Recording;
        var replaced = 0;
        var controls = _controls = new ReplayControls(() => ReplayBoot.Boot(recording, ShippedContent.Dir)) { Replaced = _ => replaced++ };

        controls.JumpTo(8);
        // The boot that made the first session is not counted, so both numbers are still 0 after a
        // jump forward.
        Assert.Equal((0, 0), (controls.Boots, replaced));
        Assert.Equal(controls.FrameAt(8), controls.Player.Played);

        // Going from 8 s back to 2 s takes a fresh session, played forward to the frame wanted, so
        // Boots and the Replaced callback each count one.
        controls.JumpTo(2);
        Assert.Equal((1, 1), (controls.Boots, replaced));
        Assert.Equal(controls.FrameAt(2), controls.Player.Played);
    }

    [Theory]
    // Each row: the speed changes made, one every 50 displayed frames ('+' faster, '-' slower).
    [InlineData("")]
    [InlineData("-")]
    [InlineData("----")]
    [InlineData("++++")]
    [InlineData("+-+-++--+")]
    [InlineData("-+++-")]
    public void Speed_changes_never_change_where_the_replay_ends(string changes)
    {
        var (recording, straight) = Trip.Value;
        var controls = Watch(recording);
        foreach (var change in changes)
        {
            // The ticks come before each change, so every speed passed through, the starting one
            // included, is in force for 50 of them. The last speed reached plays the rest.
            for (var i = 0; i < 50; i++) controls.Tick();
            if (change == '+') controls.Faster();
            else controls.Slower();
        }
        TickToEnd(controls);

        Assert.Equal(straight, controls.Session.EndState().ToString());
        // An equal end state alone would not show that every recorded frame was played once, so
        // the count is checked too.
        Assert.Equal(recording.Frames.Count, controls.Player.Played);
    }

    [Theory]
    // Each row: the speed changes from 1×, the speed reached, and the frames 8 displayed frames play at it.
    [InlineData("-", 0.5, 4)]
    [InlineData("--", 0.5, 4)]
    [InlineData("", 1, 8)]
    [InlineData("++", 4, 32)]
    [InlineData("+++++", 8, 64)]
    public void The_speed_sets_how_many_frames_a_displayed_frame_plays(string changes, double speed, int played)
    {
        var controls = Watch(Trip.Value.Recording);
        foreach (var change in changes)
        {
            if (change == '+') controls.Faster();
            else controls.Slower();
        }
        var total = 0;
        // The total is 8 times the speed: 4 frames at 0.5×, 32 at 4×. The rows "--" and "+++++"
        // show the limits, where further changes leave the speed at 0.5 and 8.
        for (var i = 0; i < 8; i++) total += controls.Tick();

        Assert.Equal(speed, controls.Speed);
        Assert.Equal(played, total);
    }

    [Fact]
    public void A_replay_watched_from_a_scene_load_jumps_inside_the_watched_part_only()
    {
        var rolling = RecordedTrip.Play(keepSeconds: 10);
        var recording = ThroughAFile(rolling.Recorder.LastSeconds(10));
        // Frames before ShownFrom are in the recording and have to be played to reach the watched
        // part, but a jump cannot land on them.
        Assert.True(recording.ShownFrom > 0);
        var controls = Watch(recording);

        Assert.Equal(recording.ShownFrom, controls.FrameAt(0));
        // A time that is not a number counts as the start, and one past the end gives the frame
        // count.
        Assert.Equal(recording.ShownFrom, controls.FrameAt(double.NaN));
        Assert.Equal(recording.Frames.Count, controls.FrameAt(controls.Length + 1));
        controls.JumpTo(controls.Length / 2);
        Assert.False(controls.Player.CatchingUp);
        controls.JumpTo(0);
        Assert.Equal(recording.ShownFrom, controls.Player.Played);
        Assert.Equal(0, controls.Time);
        TickToEnd(controls);

        Assert.Equal(rolling.End.ToString(), controls.Session.EndState().ToString());
    }
}
