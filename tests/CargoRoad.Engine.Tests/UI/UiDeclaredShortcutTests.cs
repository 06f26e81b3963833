/*
 * Follows declared shortcuts from a control into the stage's list of bindings and out again.
 * Declared builds an entity around a control while it is still outside any stage, and each test
 * then attaches it, shows it, destroys it or changes scene. The checks read the binding list
 * itself, including its order, and one test also sends keys to see the bindings act.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

/// <summary>Shortcuts declared on a control reach the stage's bindings with the control and leave with it.</summary>
public sealed class UiDeclaredShortcutTests
{
    /// <summary>
    /// Adds the control to a detached entity, so the bindings can appear only when the caller
    /// attaches that entity to a canvas.
    /// </summary>
    private static Entity Declared<T>(string name, T control) where T : UiControl
    {
        var e = UiScene.Element(name, new Vector2(640, 360), new Vector2(100, 100));
        e.Add<UiImage>();
        e.Add(control);
        return e;
    }

    private static UiButton Gas() => new()
    {
        Shortcuts = [new UiShortcut { Label = "Gas", Keys = ["Right", "D"], GamepadButtons = ["RightTrigger"] }],
    };

    private static UiSlider Gear() => new()
    {
        Max = 3,
        WholeNumbers = true,
        Shortcuts =
        [
            new UiShortcut { Label = "Gear R", Kind = BindingKind.SliderSet, Value = 0, Keys = ["1"] },
            new UiShortcut { Label = "Gear 2", Kind = BindingKind.SliderSet, Value = 3, Keys = ["4"] },
            new UiShortcut { Label = "Gear down", Kind = BindingKind.SliderStep, Value = -1, Keys = ["PageDown"] },
        ],
    };

    /// <summary>
    /// Flattens a binding to one comparable line. TrimEnd drops the space left when there are no
    /// gamepad buttons, as in "Gear R SliderSet 0 1".
    /// </summary>
    private static string Row(InputBinding b) =>
        $"{b.Label} {b.Kind} {b.Value} {string.Join("/", b.Keys)} {string.Join("/", b.GamepadButtons)}".TrimEnd();

    [Fact]
    public void Joining_the_stage_adds_one_working_binding_per_declared_shortcut_targeting_the_control()
    {
        var scene = new UiScene();
        var gear = Gear();
        scene.Canvas.AddChild(Declared("Gear", gear));

        Assert.Equal(["Gear R SliderSet 0 1", "Gear 2 SliderSet 3 4", "Gear down SliderStep -1 PageDown"],
            scene.Ui.Bindings.Select(Row));
        Assert.All(scene.Ui.Bindings, b => Assert.Same(gear, b.Target));

        // Key 4 sets the slider to 3 and PageDown then steps it by -1, giving 2. Handled in the
        // other order, the keys would leave it at 3.
        scene.Ui.KeyDown("4");
        scene.Ui.KeyDown("PageDown");
        scene.Frame();
        Assert.Equal(2, gear.Value);
    }

    [Fact]
    public void A_control_built_hidden_brings_its_shortcuts_when_first_shown()
    {
        var scene = new UiScene();
        var panel = new Entity("Panel");
        panel.SetActive(false);
        panel.AddChild(Declared("Gas", Gas()));
        scene.Canvas.AddChild(panel);
        // The entity has joined the canvas, but under an inactive parent, so nothing is bound yet.
        Assert.Empty(scene.Ui.Bindings);

        // Shown, hidden and shown again: the second showing must not leave a second "Gas" binding.
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal(["Gas"], scene.Ui.Bindings.Select(b => b.Label));
    }

    [Theory]
    [InlineData("entity")]
    [InlineData("parent")]
    [InlineData("behaviour")]
    public void Destroying_the_control_takes_exactly_its_bindings_away(string what)
    {
        var scene = new UiScene();
        var group = scene.Canvas.AddChild(new Entity("Group"));
        var gas = Gas();
        group.AddChild(Declared("Gas", gas));
        scene.Canvas.AddChild(Declared("Gear", Gear()));
        var brake = scene.Button("Brake", 200, 600);
        // This binding is added by hand instead of being declared, and must survive the removal
        // along with those of the other control.
        scene.Ui.Bindings.Add(new InputBinding { Label = "Brake", Target = brake, Keys = ["Left"] });

        switch (what)
        {
            case "entity": gas.Entity.Destroy(); break;
            case "parent": group.Destroy(); break;
            default: gas.Destroy(); break;
        }
        // The list is read after a frame, so the test does not require the removal to happen
        // inside Destroy.
        scene.Frame();

        Assert.Equal(["Gear R", "Gear 2", "Gear down", "Brake"], scene.Ui.Bindings.Select(b => b.Label));
    }

    [Fact]
    public void A_scene_change_swaps_the_old_scenes_shortcuts_for_the_new_ones_and_keeps_persistent_ones()
    {
        var stage = new Stage();
        // Fills the canvas before adding it as a root, so here the control reaches the stage as
        // part of a whole subtree.
        void Scene(Stage s, string name, UiControl control)
        {
            var canvas = new Entity(name + " canvas");
            canvas.Add<UiCanvas>();
            canvas.AddChild(Declared(name, control));
            s.AddRoot(canvas);
        }
        stage.Scenes.Register(0, "Road", s => Scene(s, "Road", Gas()));
        stage.Scenes.Register(1, "Depot", s => Scene(s, "Depot", new UiButton
        {
            Shortcuts = [new UiShortcut { Label = "Camera mode", Kind = BindingKind.Click, Keys = ["C"] }],
        }));
        var overlay = new Entity("Overlay");
        overlay.Add<UiCanvas>();
        overlay.AddChild(Declared("Help", new UiButton { Shortcuts = [new UiShortcut { Label = "Help", Keys = ["H"] }] }));
        stage.AddRoot(overlay);
        // The overlay joins before any scene is loaded, which is why "Help" comes first in both
        // lists.
        stage.MakePersistent(overlay);

        stage.LoadSceneNow(0);
        Assert.Equal(["Help", "Gas"], stage.Ui.Bindings.Select(b => b.Label));
        // No frame runs between the load and the check, so the swap must be complete when
        // LoadSceneNow returns.
        stage.LoadSceneNow(1);
        Assert.Equal(["Help", "Camera mode"], stage.Ui.Bindings.Select(b => b.Label));
    }
}
