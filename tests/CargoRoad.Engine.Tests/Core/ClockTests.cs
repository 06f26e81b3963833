/*
 * Checks how a frame's length turns into fixed physics steps and what the stage's clock reads
 * during and between them. Each test drives a fresh Stage with chosen frame lengths and reads the
 * clock back.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// With a 0.02 s step, 0.05 s gives two steps, 1/60 s falls short of one, and 1.0 s would give
    /// 50 but is cut to eight.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(1f / 60, 0)]
    [InlineData(0.05f, 2)]
    [InlineData(0.16f, 8)]
    [InlineData(1.0f, 8)]
    public void Steps_per_frame_follow_the_frame_time_up_to_eight(float frame, int steps)
    {
        var stage = new Stage();
        stage.RunFrame(frame);
        Assert.Equal(steps, stage.Clock.StepCount);
    }

    [Fact]
    public void Sixty_frames_per_second_give_fifty_steps_per_second()
    {
        var stage = new Stage();
        stage.RunFrames(600, 1f / 60);
        // 600 frames make 10 s, so 500 steps; float rounding may leave the last one pending.
        Assert.InRange(stage.Clock.StepCount, 499, 500);
    }

    [Fact]
    public void Inside_a_step_the_frame_time_reads_as_the_step_length()
    {
        var stage = new Stage();
        var probe = stage.AddRoot(new Entity("p")).Add<Probe>();
        stage.RunFrame(0.05f);
        Assert.Equal([0.02f, 0.02f], probe.StepDeltas);
        Assert.Equal(0.05f, probe.FrameDelta);
    }

    [Fact]
    public void Time_since_scene_load_restarts_on_load()
    {
        var stage = new Stage();
        stage.Scenes.Register(0, "A", _ => { });
        stage.Scenes.Register(1, "B", _ => { });
        stage.LoadSceneNow(0);
        stage.RunFrames(50, 0.02f);
        Assert.Equal(1.0f, stage.Clock.TimeSinceSceneLoad, 3);

        stage.LoadScene("B");
        stage.RunFrame(0.02f);
        // LoadScene takes effect within the frame, after that frame's 0.02 s, so the count reads
        // zero here.
        Assert.Equal(0f, stage.Clock.TimeSinceSceneLoad, 3);
        stage.RunFrames(10, 0.02f);
        Assert.Equal(0.2f, stage.Clock.TimeSinceSceneLoad, 3);
    }

    private sealed class Probe : Behaviour
    {
        public List<float> StepDeltas { get; } = [];

        public float FrameDelta { get; private set; }

        protected internal override void OnPhysicsStep() => StepDeltas.Add(Stage.Clock.DeltaTime);

        protected internal override void OnFrameEnd() => FrameDelta = Stage.Clock.DeltaTime;
    }
}
