/*
 * Checks the pause that the game sets itself, and how it combines with the host's pause. A Counter
 * on a live entity counts steps, frame ends and routine runs and notes each pause change. The
 * constructor runs one frame before each test, so the counter's routine is already going when time
 * is held.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>Game time held from inside the game: frames go on, time does not.</summary>
public sealed class GamePauseTests
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        public int FrameEnds;
        public int Resumes;
        public List<bool> Pauses { get; } = [];

        protected internal override void OnFirstFrame()
        {
            StartRoutine(EveryFrame(), "frames");
        }

        protected internal override void OnPhysicsStep() => Steps++;

        protected internal override void OnFrameEnd() => FrameEnds++;

        protected internal override void OnPauseChange(bool paused) => Pauses.Add(paused);

        private IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                Resumes++;
                yield return Wait.NextFrame;
            }
        }
    }

    private readonly Stage _stage = new();
    private readonly Counter _counter;

    public GamePauseTests()
    {
        _counter = _stage.AddRoot(new Entity("counter")).Add<Counter>();
        _stage.RunFrame(Clock.PhysicsStep);
    }

    [Fact]
    public void Held_time_runs_no_step_or_routine_but_frame_ends_and_time_stands()
    {
        var (steps, resumes, time) = (_counter.Steps, _counter.Resumes, _stage.Clock.Time);

        _stage.SetGamePaused(true);
        _stage.RunFrames(10, Clock.PhysicsStep);

        // Ten held frames would otherwise have added ten steps and 0.2 s.
        Assert.Equal((steps, resumes, time), (_counter.Steps, _counter.Resumes, _stage.Clock.Time));
        // One frame end from the constructor plus the ten held frames.
        Assert.True(_counter.FrameEnds >= 11);

        _stage.SetGamePaused(false);
        _stage.RunFrame(Clock.PhysicsStep);
        Assert.Equal(steps + 1, _counter.Steps);
    }

    [Fact]
    public void Game_and_host_pause_are_heard_as_one_pause()
    {
        _stage.SetGamePaused(true);
        _stage.SetPaused(true);
        // The host's pause still holds, so lifting the game's own must not be reported; behaviours
        // hear one true and, after the last release, one false.
        _stage.SetGamePaused(false);
        Assert.True(_stage.IsPaused);
        _stage.SetPaused(false);

        Assert.Equal([true, false], _counter.Pauses);
        Assert.False(_stage.IsPaused);
    }

    [Fact]
    public void A_newly_loaded_scene_runs_again()
    {
        _stage.Scenes.Register(0, "Empty", _ => { });
        _stage.SetGamePaused(true);

        _stage.LoadScene(0);
        // A frame of zero length is enough to carry out the queued load, which also lifts the
        // game's pause.
        _stage.RunFrame(0);

        Assert.False(_stage.IsGamePaused);
        Assert.False(_stage.IsPaused);
    }
}
