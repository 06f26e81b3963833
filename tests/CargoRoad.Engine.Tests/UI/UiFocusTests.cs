/*
 * Drives a UiSystem with key and pad presses and checks which control holds the focus and which
 * clicks reach the log. Each test builds its controls on the scene's canvas, runs a frame so they
 * are laid out, then sends input through Key and Pad, which run a frame of their own. Controls
 * made by the scene's Button log down, up and click, while those made by Bound log only the click
 * of their shortcut. The log is shared within a test, so it is cleared between stages where only
 * later presses matter.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

/// <summary>Keyboard and pad focus: the order, pressing, sliders, panels that keep the keys, and focus that moves on.</summary>
public sealed class UiFocusTests
{
    /// <summary>
    /// Sorting order 10 leaves room for the "Panels" canvases, which some tests add at 20 to lie
    /// above this one.
    /// </summary>
    private readonly UiScene _scene = new(sortingOrder: 10);

    private UiSystem Ui => _scene.Ui;

    /// <summary>
    /// A whole press: down, up, then a frame. To hold a key, as with Shift, call Ui.KeyDown
    /// directly instead.
    /// </summary>
    private void Key(string key)
    {
        Ui.KeyDown(key);
        Ui.KeyUp(key);
        _scene.Frame();
    }

    private void Pad(string button)
    {
        Ui.GamepadButtonDown(button);
        Ui.GamepadButtonUp(button);
        _scene.Frame();
    }

    /// <summary>
    /// Makes a button that can be clicked from its keys or pad buttons. It goes on the scene's
    /// canvas unless a parent is given, and shows up in the log as "name click".
    /// </summary>
    private UiButton Bound(string name, float x, string[] keys, string[]? pad = null, Entity? parent = null, int priority = 0)
    {
        var button = new UiButton { Shortcuts = [new UiShortcut { Label = name, Kind = BindingKind.Click, Keys = keys, GamepadButtons = pad ?? [], Priority = priority }] };
        var e = UiScene.Element(name, new Vector2(x, 360), new Vector2(60, 60));
        e.Add<UiImage>();
        e.Add(button);
        button.Click += () => _scene.Log.Add($"{name} click");
        (parent ?? _scene.Canvas).AddChild(e);
        return button;
    }

    private string? FocusedName => Ui.Focused?.Entity.Name;

    [Fact]
    public void Tab_walks_the_shown_controls_in_tree_order_wrapping_and_shift_tab_walks_back()
    {
        _scene.Button("a", 100, 100);
        var group = UiScene.Element("group", new Vector2(640, 360), new Vector2(1280, 720));
        _scene.Canvas.AddChild(group);
        _scene.Button("b", 900, 100, parent: group);
        // The next three are each left out for a different reason: not active, not interactable,
        // not focusable. None may appear in the walk below.
        _scene.Button("hidden", 300, 100).Entity.SetActive(false);
        _scene.Button("off", 400, 100).Interactable = false;
        _scene.Button("skipped", 500, 100).Focusable = false;
        _scene.Button("c", 200, 600);
        _scene.Frame();

        var seen = new List<string?>();
        // Four presses over three controls, so the last one shows the wrap from c back to a.
        for (var i = 0; i < 4; i++)
        {
            Key("Tab");
            seen.Add(FocusedName);
        }
        Assert.Equal(["a", "b", "c", "a"], seen);

        // Shift goes down and is not released, so both Tabs below walk backwards: from a round to
        // c, then to b.
        Ui.KeyDown("LeftShift");
        Key("Tab");
        Assert.Equal("c", FocusedName);
        Key("Tab");
        Assert.Equal("b", FocusedName);
    }

    [Theory]
    [InlineData("Enter", false)]
    [InlineData("Space", false)]
    [InlineData("A", true)]
    public void Enter_space_and_pad_a_press_the_focused_control(string key, bool isPad)
    {
        _scene.Button("first", 100, 100);
        _scene.Button("second", 300, 100);
        _scene.Frame();
        Key("Tab");
        Key("Tab");

        if (isPad) Pad(key);
        else Key(key);

        // The two Tabs left no entry, and the press went to the second control alone, with its
        // full down, up and click.
        Assert.Equal(["second down", "second up", "second click"], _scene.Log);
    }

    [Fact]
    public void Enter_flips_a_focused_toggle_and_the_arrows_move_a_focused_slider_before_any_shortcut_on_them()
    {
        var toggle = _scene.Add<UiToggle>("toggle", new Vector2(100, 100), new Vector2(40, 40));
        var slider = _scene.Add<UiSlider>("slider", new Vector2(400, 100), new Vector2(200, 30));
        slider.Max = 10;
        slider.WholeNumbers = true;
        slider.Value = 5;
        // Bound to the same key the slider uses; its click must not appear while the slider has
        // the focus.
        Bound("next car", 900, ["Right"]);
        _scene.Frame();

        Key("Tab");
        Key("Enter");
        Assert.True(toggle.IsOn);

        Key("Tab");
        // With whole numbers each press moves by one: 5 to 6, 7 and back to 6; the pad's left then
        // gives 5.
        Key("Right");
        Key("Right");
        Key("Left");
        Assert.Equal(6, slider.Value);
        Pad("DPadLeft");
        Assert.Equal(5, slider.Value);
        Assert.DoesNotContain("next car click", _scene.Log);
        Assert.Equal("slider", FocusedName);
    }

    [Fact]
    public void On_the_bare_screen_the_arrows_keep_their_shortcuts_but_under_a_panel_they_never_reach_the_screen()
    {
        Bound("gas", 100, ["Right"], ["A"]);
        Bound("nitro", 200, ["Space"]);
        _scene.Frame();

        // Nothing has the focus and no panel is open, so both keys and pad A go to the shortcuts.
        Key("Right");
        Pad("A");
        Key("Space");
        Assert.Equal(["gas click", "gas click", "nitro click"], _scene.Log);
        Assert.False(Ui.PanelHoldsFocus);

        // A canvas sorted above the screen's is enough to hold the focus; no modal or UiFocusScope
        // is set here.
        var panels = _scene.AddCanvas("Panels", 20);
        var panel = UiScene.Element("map", new Vector2(640, 360), new Vector2(600, 400));
        panels.AddChild(panel);
        _scene.Button("close", 500, 300, parent: panel);
        _scene.Button("go", 700, 300, parent: panel);
        _scene.Frame();
        _scene.Log.Clear();

        Assert.True(Ui.PanelHoldsFocus);
        // A press with nothing focused shows where the focus starts and presses nothing.
        Pad("A");
        Assert.Equal("close", FocusedName);
        Assert.Empty(_scene.Log);
        // Drops the focus so that an arrow key can be tried as the first press too: it only shows
        // the start, as pad A did.
        Ui.Focus(null);
        Key("Right");
        Assert.Equal("close", FocusedName);
        // Right moves on to go and DPadUp back to close, so Space and pad A each press close; gas
        // and nitro stay out of the log.
        Key("Right");
        Pad("DPadUp");
        Key("Space");
        Pad("A");
        Assert.Equal(["close down", "close up", "close click", "close down", "close up", "close click"], _scene.Log);
    }

    [Fact]
    public void A_marked_panel_inside_the_screen_holds_the_focus_while_shown_and_lets_go_when_hidden()
    {
        Bound("gas", 100, ["Right"], ["DPadRight"]);
        var offer = UiScene.Element("offer", new Vector2(640, 360), new Vector2(400, 300));
        // This panel shares the screen's canvas, so the scope is what marks it as holding the
        // focus.
        offer.Add<UiFocusScope>();
        _scene.Canvas.AddChild(offer);
        _scene.Button("refuel", 600, 360, parent: offer);
        _scene.Button("watch ad", 700, 360, parent: offer);
        _scene.Frame();

        Assert.True(Ui.PanelHoldsFocus);
        // The first press only puts the focus on refuel; the second moves it to watch ad.
        Key("Right");
        Pad("DPadRight");
        Assert.Equal("watch ad", FocusedName);
        Assert.DoesNotContain("gas click", _scene.Log);

        offer.SetActive(false);
        // Asked before another frame runs: hiding the panel must release the focus at once.
        Assert.False(Ui.PanelHoldsFocus);
        Key("Right");
        Assert.Equal(["gas click"], _scene.Log);
    }

    [Fact]
    public void A_panel_keeps_its_own_enter_shortcut_while_nothing_is_focused_and_pad_b_does_what_escape_does()
    {
        // Shares Escape with the panel's close button, at a lower priority than the default 0.
        Bound("settings", 100, ["Escape"], priority: -1);
        var modal = UiScene.Element("settings panel", new Vector2(640, 360), new Vector2(800, 600));
        _scene.Canvas.AddChild(modal);
        Bound("apply", 500, ["Enter"], parent: modal);
        Bound("close", 700, ["Escape"], parent: modal);
        _scene.Frame();
        Ui.Modal = modal;

        // With nothing focused, Enter goes to the panel's own shortcut instead of showing where
        // the focus starts.
        Key("Enter");
        Pad("B");
        Assert.Equal(["apply click", "close click"], _scene.Log);

        // On the bare screen pad B goes back too, unless the screen gives it a use of its own (a brake, say).
        Ui.Modal = null;
        // Clearing Modal alone would leave the panel's close button shown and still bound to
        // Escape.
        modal.SetActive(false);
        _scene.Log.Clear();
        Pad("B");
        Assert.Equal(["settings click"], _scene.Log);
        // A direct binding to pad B comes before its role as Escape, so settings must not click as
        // well.
        Bound("brake", 300, [], ["B"]);
        _scene.Frame();
        _scene.Log.Clear();
        Pad("B");
        Assert.Equal(["brake click"], _scene.Log);
    }

    [Fact]
    public void A_focused_control_that_goes_hands_the_focus_to_the_one_in_its_place_and_an_empty_panel_does_nothing()
    {
        var a = _scene.Button("a", 100, 100);
        var b = _scene.Button("b", 300, 100);
        _scene.Button("c", 500, 100);
        _scene.Frame();
        Key("Tab");
        Key("Tab");

        // b was second of three; with it gone c stands second and takes the focus.
        b.Entity.Destroy();
        _scene.Frame();
        Assert.Equal("c", FocusedName);

        Ui.Focus(Ui.FocusOrder()[^1]);
        // c is last and focused, so hiding it leaves a as the only place to go. The focus is read
        // without a frame in between.
        Ui.FocusOrder()[^1].Entity.SetActive(false);
        Assert.Equal("a", FocusedName);

        a.Entity.SetActive(false);
        Assert.Null(FocusedName);
        // With no control left, each of these presses must pass without focusing, clicking or
        // throwing.
        foreach (var key in new[] { "Tab", "Right", "Enter", "Space" }) Key(key);
        Pad("A");
        Assert.Null(FocusedName);
        Assert.Empty(_scene.Log);
    }

    [Fact]
    public void A_new_panel_starts_without_the_old_focus_and_the_mouse_clears_the_ring()
    {
        _scene.Button("screen", 100, 100);
        _scene.Frame();
        Key("Tab");
        Assert.Equal("screen", FocusedName);

        var panels = _scene.AddCanvas("Panels", 20);
        var panel = UiScene.Element("panel", new Vector2(640, 360), new Vector2(400, 400));
        panels.AddChild(panel);
        _scene.Button("inside", 640, 360, parent: panel);
        _scene.Frame();
        // Opening a panel above drops the focus from the screen below; nothing inside is focused
        // until a key asks for it.
        Assert.Null(FocusedName);

        Key("Down");
        Assert.Equal("inside", FocusedName);
        // A tap near the canvas corner, away from the panel's button, so the focus is cleared
        // rather than moved.
        _scene.Tap(0, new Vector2(5, 5));
        Assert.Null(FocusedName);
    }
}
