/*
 * Presses one Gas button through pointers, a key and a gamepad button, and follows IsPressed and
 * the logged events. Hold turns a source name into the matching down or up call, so the rows can
 * pair sources in either order. The later tests take the button away while it is held, by
 * destroying it or by loading another scene, and then send the late releases, which must raise no
 * event.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

/// <summary>
/// A control held by several sources at once (a key and the mouse, two fingers) goes down with the first and up
/// with the last, and nothing held outlives the control or its scene.
/// </summary>
public sealed class UiHoldTests
{
    private static readonly Vector2 GasAt = new(640, 360);

    private static UiButton Gas(UiScene scene)
    {
        var gas = scene.Button("Gas", GasAt.X, GasAt.Y);
        scene.Ui.Bindings.Add(new InputBinding { Label = "Gas", Target = gas, Keys = ["Right"], GamepadButtons = ["A"] });
        return gas;
    }

    /// <summary>
    /// Mouse and finger use different pointer ids, 0 and 101, so they count as two holders. An
    /// unknown name throws, so a mistyped row fails instead of silently pressing nothing.
    /// </summary>
    private static void Hold(UiSystem ui, string source, bool down)
    {
        switch (source)
        {
            case "mouse":
                if (down) ui.PointerDown(0, GasAt); else ui.PointerUp(0, GasAt);
                break;
            case "finger":
                if (down) ui.PointerDown(101, GasAt); else ui.PointerUp(101, GasAt);
                break;
            case "key":
                if (down) ui.KeyDown("Right"); else ui.KeyUp("Right");
                break;
            case "pad":
                if (down) ui.GamepadButtonDown("A"); else ui.GamepadButtonUp("A");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(source), source, null);
        }
    }

    [Theory]
    [InlineData("key", "mouse")]
    [InlineData("mouse", "key")]
    [InlineData("mouse", "finger")]
    [InlineData("key", "pad")]
    public void A_control_stays_held_while_any_source_holds_it(string first, string second)
    {
        var scene = new UiScene();
        var gas = Gas(scene);

        Hold(scene.Ui, first, down: true);
        scene.Frame();
        Hold(scene.Ui, second, down: true);
        scene.Frame();
        // The first source lets go while the second still holds, so the button must stay down
        // without an "up" in the log.
        Hold(scene.Ui, first, down: false);
        scene.Frame();
        Assert.True(gas.IsPressed);
        Assert.DoesNotContain("Gas up", scene.Log);

        Hold(scene.Ui, second, down: false);
        scene.Frame();
        Assert.False(gas.IsPressed);
        // Clicks are filtered out because a pointer let go over the button may add one; the rule
        // here is one down and one up for the two sources.
        Assert.Equal(["Gas down", "Gas up"], scene.Log.Where(l => l != "Gas click"));
    }

    [Fact]
    public void A_pointer_let_go_over_the_control_still_clicks_while_a_key_holds_it()
    {
        var scene = new UiScene();
        Gas(scene);

        scene.Ui.KeyDown("Right");
        scene.Ui.PointerDown(0, GasAt);
        scene.Ui.PointerUp(0, GasAt);
        scene.Frame();

        // The key already holds the button, so the pointer adds no second down, and its release
        // adds a click but no up.
        Assert.Equal(["Gas down", "Gas click"], scene.Log);
    }

    [Theory]
    [InlineData("entity")]
    [InlineData("behaviour")]
    [InlineData("canvas")]
    public void A_held_control_that_goes_away_hears_its_release_and_its_pointers_are_dropped(string what)
    {
        var scene = new UiScene();
        var gas = Gas(scene);
        // Two sources hold the button, yet its removal must give a single up and no click.
        scene.Ui.PointerDown(7, GasAt);
        scene.Ui.KeyDown("Right");
        scene.Frame();

        switch (what)
        {
            case "entity": gas.Entity.Destroy(); break;
            case "behaviour": gas.Destroy(); break;
            default: scene.Canvas.Destroy(); break;
        }
        scene.Frame();

        Assert.Equal(["Gas down", "Gas up"], scene.Log);
        Assert.Null(scene.Ui.PressedBy(7));
        // Both releases arrive after the button has gone, and the log must stay as it was.
        scene.Ui.PointerUp(7, GasAt);
        scene.Ui.KeyUp("Right");
        scene.Frame();
        Assert.Equal(["Gas down", "Gas up"], scene.Log);
    }

    [Fact]
    public void A_new_scene_starts_unheld_and_a_key_held_through_the_load_acts_once_pressed_again()
    {
        var stage = new Stage();
        var log = new List<string>();
        // Each scene builder assigns this variable, so after the second load it refers to the new
        // scene's button.
        UiButton? gas = null;
        for (var index = 0; index < 2; index++)
        {
            // Declared inside the loop, so each builder captures its own name; the loop variable
            // itself is shared by all iterations.
            var road = $"Road {index}";
            stage.Scenes.Register(index, road, s =>
            {
                var canvas = new Entity("Canvas");
                canvas.Add<UiCanvas>();
                var e = UiScene.Element("Gas", GasAt, new Vector2(100, 100));
                e.Add<UiImage>();
                gas = e.Add(new UiButton { Shortcuts = [new UiShortcut { Label = "Gas", Keys = ["Right"] }] });
                gas.PointerDown += () => log.Add($"{road} down");
                gas.PointerUp += () => log.Add($"{road} up");
                gas.Click += () => log.Add($"{road} click");
                canvas.AddChild(e);
                s.AddRoot(canvas);
            });
        }
        stage.LoadSceneNow(0);
        stage.Ui.KeyDown("Right");
        stage.Ui.PointerDown(3, GasAt);
        stage.RunFrame(Clock.PhysicsStep);

        // Unlike LoadSceneNow above, this load is given a frame before its effects are checked.
        // The old button must hear its release during the change.
        stage.LoadScene(1);
        stage.RunFrame(Clock.PhysicsStep);
        Assert.Equal(["Road 0 down", "Road 0 up"], log);
        // This is the Road 1 button: it starts unpressed although the key and the finger are still
        // down.
        Assert.False(gas!.IsPressed);
        Assert.Null(stage.Ui.PressedBy(3));

        // The finger and the key lift in the new scene: nothing there heard them go down.
        stage.Ui.PointerUp(3, GasAt);
        stage.Ui.KeyUp("Right");
        stage.RunFrame(Clock.PhysicsStep);
        Assert.Equal(["Road 0 down", "Road 0 up"], log);

        // The key has been lifted since the load, so this is a fresh press and reaches the new
        // button.
        stage.Ui.KeyDown("Right");
        stage.RunFrame(Clock.PhysicsStep);
        Assert.True(gas.IsPressed);
        Assert.Equal("Road 1 down", log[^1]);
    }
}
