/*
 * Tests how keys and gamepad buttons find their controls when actions are rebound, priorities
 * differ, a modal screen is set or a capture is waiting. Controls declare shortcuts, the UI system
 * turns these into entries in Bindings, and queued key events are resolved against them when a
 * frame runs. The tests share one scene per test instance and read the result from its log, which
 * here holds down and click entries but no ups.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

/// <summary>Rebound actions, key priority, the modal screen and key capture, where the UI resolves its shortcuts.</summary>
public sealed class UiRebindingTests
{
    private readonly UiScene _scene = new();

    /// <summary>
    /// Builds a button that carries its shortcut before it joins the canvas, so no test has to add
    /// a binding by hand. Callers pass different x values to keep the 100 wide buttons apart, and
    /// may name a parent other than the canvas.
    /// </summary>
    private UiButton Declared(string name, float x, UiShortcut shortcut, Entity? parent = null)
    {
        var button = new UiButton { Shortcuts = [shortcut] };
        var e = UiScene.Element(name, new Vector2(x, 360), new Vector2(100, 100));
        e.Add<UiImage>();
        e.Add(button);
        button.Click += () => _scene.Log.Add($"{name} click");
        button.PointerDown += () => _scene.Log.Add($"{name} down");
        (parent ?? _scene.Canvas).AddChild(e);
        return button;
    }

    /// <summary>
    /// Makes a new shortcut on each read, so tests cannot affect one another through it. Its Action
    /// is the name that Rebind looks up.
    /// </summary>
    private static UiShortcut Gas => new() { Label = "Gas", Action = "Gas", Keys = ["Right"], GamepadButtons = ["A"] };

    /// <summary>
    /// Down and up fall in the same frame, so a held button gets its down and click from a single
    /// call.
    /// </summary>
    private void Tap(string key)
    {
        _scene.Ui.KeyDown(key);
        _scene.Ui.KeyUp(key);
        _scene.Frame();
    }

    [Fact]
    public void A_rebound_action_answers_to_its_new_keys_at_once_and_its_old_ones_no_more()
    {
        Declared("gas", 100, Gas);

        _scene.Ui.Rebind("Gas", new ActionKeys(["G"], ["B"]));
        // The old key is tried first and must leave no trace: the log starts with the down and
        // click that come from G.
        Tap("Right");
        Tap("G");
        // The gamepad button is not released, which is why the last log entry is a down without a
        // click.
        _scene.Ui.GamepadButtonDown("B");
        _scene.Frame();

        Assert.Equal(["gas down", "gas click", "gas down"], _scene.Log);
        Assert.Equal(["G"], _scene.Ui.Bindings.Single().Keys);
    }

    [Fact]
    public void Controls_declared_after_the_rebinding_take_the_new_keys_and_clearing_brings_back_the_declared_ones()
    {
        // The rebinding comes before any control exists, so it has to be remembered and applied
        // when the Gas shortcut is declared. Its empty gamepad list matters too: clearing must
        // bring back A as well as Right.
        _scene.Ui.Rebind("Gas", new ActionKeys(["G"], []));
        Declared("gas", 100, Gas);
        Declared("other", 300, new UiShortcut { Label = "Other", Keys = ["Right"] });

        Assert.Equal(["G"], _scene.Ui.Bindings.Single(b => b.Label == "Gas").Keys);

        _scene.Ui.ClearRebinds();

        Assert.Empty(_scene.Ui.Rebinds);
        Assert.Equal([["Right"], ["Right"]], _scene.Ui.Bindings.Select(b => b.Keys.ToArray()));
        Assert.Equal(["A"], _scene.Ui.Bindings.Single(b => b.Label == "Gas").GamepadButtons);
    }

    [Theory]
    // Equal priorities: every binding of the key acts, as before priorities existed.
    [InlineData(0, 0, "low click,high click")]
    [InlineData(-1, 0, "high click")]
    [InlineData(2, 1, "low click")]
    public void Of_the_bindings_a_key_reaches_only_the_highest_priority_acts(int low, int high, string expected)
    {
        // Low is declared first, which gives the order "low click,high click" when priorities are
        // equal. With 2 against 1 the button named low wins, so the number decides and not the
        // order of declaration.
        Declared("low", 100, new UiShortcut { Label = "low", Kind = BindingKind.Click, Keys = ["Escape"], Priority = low });
        Declared("high", 300, new UiShortcut { Label = "high", Kind = BindingKind.Click, Keys = ["Escape"], Priority = high });

        Tap("Escape");

        Assert.Equal(expected.Split(','), _scene.Log.Where(l => l.EndsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_higher_priority_binding_that_cannot_act_leaves_the_key_to_the_others()
    {
        Declared("fallback", 100, new UiShortcut { Label = "fallback", Kind = BindingKind.Click, Keys = ["Escape"], Priority = -1 });
        var close = Declared("close", 300, new UiShortcut { Label = "close", Kind = BindingKind.Click, Keys = ["Escape"] });
        // Close has the higher priority, 0 against -1, but is inactive. Priority must be settled
        // among bindings that can act, or Escape would do nothing here.
        close.Entity.SetActive(false);

        Tap("Escape");

        Assert.Equal(["fallback down", "fallback click"], _scene.Log);
    }

    [Fact]
    public void While_a_modal_screen_is_set_keys_reach_only_the_controls_inside_it()
    {
        var panel = _scene.Canvas.AddChild(new Entity("panel"));
        Declared("outside", 100, new UiShortcut { Label = "outside", Kind = BindingKind.Click, Keys = ["Space"] });
        Declared("inside", 300, new UiShortcut { Label = "inside", Kind = BindingKind.Click, Keys = ["Space"] }, panel);

        _scene.Ui.Modal = panel;
        Tap("Space");
        // Modal still points at the panel, but the panel is now inactive. That also takes the
        // inside button out of play, so the second tap reaches the outside one alone.
        panel.SetActive(false);
        Tap("Space");

        // A hidden modal screen holds nothing back.
        Assert.Equal(["inside click", "outside click"], _scene.Log.Where(l => l.EndsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_capture_takes_the_next_key_or_button_instead_of_its_bindings_once()
    {
        Declared("gas", 100, Gas);
        var taken = new List<CapturedInput>();

        _scene.Ui.CaptureNext(taken.Add);
        Assert.True(_scene.Ui.IsCapturing);
        // The first tap is swallowed whole: the capture takes the down, and the up finds nothing
        // pressed. The second tap reaches Gas because a capture ends after one input.
        Tap("Right");
        Tap("Right");
        _scene.Ui.CaptureNext(taken.Add);
        // No binding uses Start, so this also shows that a capture takes input that is not bound
        // to anything.
        _scene.Ui.GamepadButtonDown("Start");
        _scene.Frame();

        Assert.Equal([new CapturedInput("Right", false), new CapturedInput("Start", true)], taken);
        Assert.Equal(["gas down", "gas click"], _scene.Log);
        Assert.False(_scene.Ui.IsCapturing);
    }

    [Fact]
    public void A_scene_load_ends_a_capture_and_the_modal_screen()
    {
        var stage = _scene.Stage;
        // LoadSceneNow needs a registered scene, and an empty one makes sure that its content
        // cannot be what clears the modal screen or the capture.
        stage.Scenes.Register(0, "Empty", _ => { });
        stage.Ui.Modal = _scene.Canvas;
        stage.Ui.CaptureNext(_ => { });

        stage.LoadSceneNow(0);

        Assert.Null(stage.Ui.Modal);
        Assert.False(stage.Ui.IsCapturing);
    }
}
