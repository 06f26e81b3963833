/*
 * Plays the demo scenes in a Stage without a window, stepping frames by hand and sending input
 * through stage.Ui. Each test gets its own stage from Start and disposes it. Input is acted on
 * when a frame runs, so a frame must come between an action and its check.
 */
using CargoRoad.Desktop.Demo;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Tests.Demo;

public class DemoSceneTests
{
    /// <summary>
    /// The scenes must be registered before one can be loaded by its number.
    /// </summary>
    private static Stage Start(int scene = DemoScene.Index)
    {
        var stage = new Stage();
        DemoScene.Register(stage);
        stage.LoadSceneNow(scene);
        return stage;
    }

    [Fact]
    public void The_box_falls_and_comes_to_rest_on_the_ground()
    {
        using var stage = Start();
        var box = stage.FindWithTag("Barang")!;
        var startY = box.Position.Y;

        // Each frame is one physics step long, so the fall comes out the same however fast the
        // test machine is.
        stage.RunFrames(300, Clock.PhysicsStep);

        var x = box.Position.X;
        Assert.True(box.Position.Y < startY - 3, "the box did not fall");
        // The ground's height changes with x, so it is taken where the box ended up, not where it
        // started.
        Assert.InRange(box.Position.Y, DemoScene.GroundHeight(x) - 0.3f, DemoScene.GroundHeight(x) + 1.5f);
        Assert.True(box.Get<RigidBody>()!.Velocity.Length() < 1f, "the box is still moving");
    }

    [Fact]
    public void Keys_and_the_button_act_on_the_demo_controls()
    {
        using var stage = Start();
        var camera = Camera.Main(stage)!;
        var zoom = camera.OrthographicSize;
        var boxes = stage.FindAllWithTag("Barang").Count;

        // Each key is held over one frame and released before the next is pressed, so it counts as
        // a single press.
        stage.Ui.KeyDown("Up");
        stage.RunFrame(Clock.PhysicsStep);
        stage.Ui.KeyUp("Up");
        stage.Ui.KeyDown("Space");
        stage.RunFrame(Clock.PhysicsStep);
        stage.Ui.KeyUp("Space");
        stage.RunFrame(Clock.PhysicsStep);

        // One press of Up adds 1 to the camera's size, and one of Space adds a single box.
        Assert.Equal(zoom + 1, camera.OrthographicSize, 0.001f);
        Assert.Equal(boxes + 1, stage.FindAllWithTag("Barang").Count);
    }

    [Fact]
    public void The_smoke_toggle_stops_and_restarts_the_smoke()
    {
        using var stage = Start();
        var smoke = stage.FindWithTag("Particle System")!.Get<ParticleEffect>()!;
        var toggle = stage.FindFirst<UiToggle>()!;
        stage.RunFrames(10, Clock.PhysicsStep);
        // Shows that the smoke plays to begin with; otherwise the first click would prove nothing.
        Assert.True(smoke.IsPlaying);

        stage.Ui.ClickControl(toggle);
        stage.RunFrame(Clock.PhysicsStep);
        Assert.False(smoke.IsPlaying);

        stage.Ui.ClickControl(toggle);
        stage.RunFrame(Clock.PhysicsStep);
        Assert.True(smoke.IsPlaying);
    }

    [Fact]
    public void The_cargo_scene_holds_a_hundred_boxes()
    {
        using var stage = Start(DemoScene.CrowdIndex);

        Assert.Equal(DemoScene.CrowdBoxes, stage.FindAllWithTag("Barang").Count);
    }
}
