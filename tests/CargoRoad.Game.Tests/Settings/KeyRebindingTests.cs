/*
 * Changes the keys and gamepad buttons of the game's actions through the settings panel and checks
 * what is accepted, refused, shown, reset and stored. A rebind works as a toggle: a new key is
 * added to the action's list, and one the action already has is taken away. Most tests work on the
 * inherited _rig and _screen, and read the outcome from KeysOf, ButtonsOf, the live bindings or
 * the message. Those about stored text, a restart or the garage build a GameRig of their own.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Settings;

public sealed class KeyRebindingTests : RoadWithSettings
{
    /// <summary>
    /// Opens the settings panel before each test, as xUnit makes a new instance for every case. A
    /// test that wants to drive must press Escape once more to shut it.
    /// </summary>
    public KeyRebindingTests() => _screen.Key("Escape");

    private IReadOnlyList<string> KeysOf(ControlAction action) => KeyRebinding.KeysOf(_rig.Stage.Ui, action).Keys;

    private IReadOnlyList<string> ButtonsOf(ControlAction action) => KeyRebinding.KeysOf(_rig.Stage.Ui, action).GamepadButtons;

    /// <summary>
    /// Holds the key for the given time and returns how far the car moved along X, positive when it
    /// went forward. The settings panel has to be shut first, as the callers do with Escape.
    /// </summary>
    private float DriveWithKey(string key, double seconds)
    {
        var x = _rig.Car.Position.X;
        _rig.Stage.Ui.KeyDown(key);
        _rig.Seconds(seconds);
        _rig.Stage.Ui.KeyUp(key);
        _rig.FirstFrameOnly();
        return _rig.Car.Position.X - x;
    }

    [Fact]
    public void Gas_on_a_new_key_drives_the_car_and_the_line_shows_the_key()
    {
        _screen.Rebind(ControlActions.Gas, "G");
        _screen.Key("Escape");

        // The new key joins the end of the list and the two default keys stay in front of it.
        Assert.Equal(["Right", "D", "G"], KeysOf(ControlActions.Gas));
        Assert.True(DriveWithKey("G", 2) > 1);
        Assert.StartsWith("Right, D, G", _screen.Controls.Lines[0].Keys.Text);
    }

    [Fact]
    public void A_key_the_action_has_is_taken_away_and_then_does_nothing()
    {
        // Right is one of the default keys of Gas, so this press removes it and leaves D alone.
        _screen.Rebind(ControlActions.Gas, "Right");
        _screen.Key("Escape");

        Assert.Equal(["D"], KeysOf(ControlActions.Gas));
        // The distance is compared after rounding to two decimals, so a tiny settling of the car
        // still counts as standing still.
        Assert.Equal(0, DriveWithKey("Right", 1), 2);
        Assert.False(ButtonManager.gas);
    }

    [Fact]
    public void A_pad_button_is_rebound_the_same_way()
    {
        _rig.Click(_screen.Set(ControlActions.Pto));
        _screen.Pad("LeftStick");

        // The hook's swing had it: refused.
        Assert.Contains("already", _screen.Message);
        _rig.Click(_screen.Set(ControlActions.Pto));
        _screen.Pad("Guide");

        // Guide alone in the list also proves that the refused LeftStick left nothing behind.
        Assert.Equal(["Guide"], ButtonsOf(ControlActions.Pto));
        // The change must reach the binding the running scene has already declared, not just the
        // answer KeyRebinding gives.
        Assert.Contains(_rig.Stage.Ui.Bindings, b => b.Action == ControlActions.Pto.Name && b.GamepadButtons.Contains("Guide"));
    }

    [Theory]
    // The last key of an action cannot go: it would be dead on the keyboard.
    [InlineData("PTO", new[] { "P" }, "PTO needs at least one key")]
    // One key, one action: F already works the front drive.
    [InlineData("Gas", new[] { "F" }, "The key F is already Front drive's")]
    [InlineData("Camera", new[] { "Space" }, "The key Space is already Nitro's")]
    // Keys the game keeps in every scene.
    [InlineData("Brake", new[] { "M" }, "The key M is already Map's")]
    [InlineData("Nitro", new[] { "2" }, "The key 2 is kept for the gears")]
    [InlineData("Crane grip", new[] { "F12" }, "The key F12 is kept for screenshots")]
    // Tab always moves the focus: a control bound to it would never hear it.
    [InlineData("Map", new[] { "Tab" }, "The key Tab is kept for moving the focus")]
    // Taking one key away is fine; the second would leave none.
    [InlineData("Gas", new[] { "Right", "D" }, "Gas needs at least one key")]
    public void A_change_that_leaves_an_action_keyless_or_shares_a_key_is_refused_with_a_message(string name, string[] keys, string message)
    {
        var action = ControlActions.Named(name)!;
        var before = KeysOf(action).Count;

        foreach (var key in keys) _screen.Rebind(action, key);

        Assert.Equal(message, _screen.Message);
        // All the keys but the last are taken away and the last one is refused. For Gas with Right
        // and D that is 2 - 2 + 1 = 1 key left; for a row with one key the count stays as it was.
        Assert.Equal(before - keys.Length + 1, KeysOf(action).Count);
    }

    [Fact]
    public void Escape_while_waiting_changes_nothing_and_keeps_the_panel_open()
    {
        // The wait for a key takes this Escape as a cancel, so the same press does not also shut
        // the panel.
        _screen.Rebind(ControlActions.Gas, "Escape");

        Assert.Equal(ControlsList.CancelledText, _screen.Message);
        Assert.True(_screen.Window.IsOpen);
        Assert.Equal(ControlActions.Gas.Defaults.Keys, KeysOf(ControlActions.Gas));
        Assert.False(_rig.Stage.Ui.IsCapturing);
    }

    [Fact]
    public void Closing_the_panel_while_waiting_stops_the_wait()
    {
        // Set is clicked and no key follows, so the wait is still open when the panel goes. Both
        // the input layer and the list's own Waiting have to let go of it.
        _rig.Click(_screen.Set(ControlActions.Gas));
        _rig.Click(_screen.Close);

        Assert.False(_rig.Stage.Ui.IsCapturing);
        Assert.Null(_screen.Controls.Waiting);
    }

    [Fact]
    public void Reset_gives_every_action_its_own_keys_again_and_stores_that()
    {
        // One action gains a key and another loses one, so the reset has to undo both kinds of
        // change.
        _screen.Rebind(ControlActions.Gas, "G");
        _screen.Rebind(ControlActions.Brake, "Left");

        _rig.Click(_screen.ResetKeys);
        _rig.Click(_screen.ResetYes);

        Assert.All(ControlActions.All, a => Assert.Equal(a.Defaults.Keys, KeysOf(a)));
        Assert.Equal("", _rig.Prefs.GetString(SavedKeys.ControlKeys, "none"));
        Assert.Equal(ControlsList.ResetText, _screen.Message);
        // Exactly one Gas binding with the default keys must be live, which shows the running
        // scene was reset along with the list.
        Assert.Single(_rig.Stage.Ui.Bindings, b => b.Action == ControlActions.Gas.Name && b.Keys.SequenceEqual(["Right", "D"]));
    }

    [Fact]
    public void The_players_keys_are_there_after_a_restart_and_in_every_scene()
    {
        // Three kinds of change go into the stored text: an added key, a removed key and an added
        // gamepad button.
        _screen.Rebind(ControlActions.Gas, "G");
        _screen.Rebind(ControlActions.Brake, "Left");
        _rig.Click(_screen.Set(ControlActions.Nitro));
        _screen.Pad("Guide");
        var stored = _rig.Prefs.GetString(SavedKeys.ControlKeys, "");

        // Only the stored text and the car's index cross over to the second rig, so the keys found
        // there can come from nowhere else.
        using var again = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetString(SavedKeys.ControlKeys, stored);
        });
        again.Load(SceneIds.Road2Km);

        Assert.Equal(["Right", "D", "G"], KeyRebinding.KeysOf(again.Stage.Ui, ControlActions.Gas).Keys);
        Assert.Equal(["A"], KeyRebinding.KeysOf(again.Stage.Ui, ControlActions.Brake).Keys);
        Assert.Equal(["X", "Guide"], KeyRebinding.KeysOf(again.Stage.Ui, ControlActions.Nitro).GamepadButtons);
        var x = again.Car.Position.X;
        again.Stage.Ui.KeyDown("G");
        again.Seconds(2);
        Assert.True(again.Car.Position.X > x + 1);
    }

    /// <summary>
    /// The first row has nothing between the equals sign and the bar, so Gas would be left without
    /// a key. The second names an action that is not in the catalogue, and the third has no such
    /// form at all.
    /// </summary>
    [Theory]
    [InlineData("Gas=|A")]
    [InlineData("Nobody=K|")]
    [InlineData("garbage")]
    public void A_stored_entry_without_keys_or_for_no_action_is_left_out(string stored)
    {
        using var again = new GameRig(prefs => prefs.SetString(SavedKeys.ControlKeys, stored));

        Assert.Empty(again.Stage.Ui.Rebinds);
    }

    [Fact]
    public void The_scenes_declare_every_rebindable_action_they_show_from_the_catalogue()
    {
        // Names pile up here from every call of Declared, since a page or panel declares its keys
        // only while it shows. The two checks at the end compare the whole set with the catalogue.
        var declared = new HashSet<string>();
        void Declared()
        {
            declared.UnionWith(_rig.Stage.Ui.Bindings.Where(b => b.Action != null).Select(b => b.Action!));
            // A declared name the catalogue does not know fails here as well, because Named then
            // gives null.
            Assert.All(_rig.Stage.Ui.Bindings.Where(b => b.Action != null), b => Assert.Equal(ControlActions.Named(b.Action!)!.Label, b.Label));
        }
        _rig.Load(SceneIds.Depot);
        // The righting offer only shows with a truck lying on its side; its key is declared all the same.
        _rig.Parts<Game.Scenes.Depot.DepotSceneParts>().Hud.Righting.offer!.SetActive(true);
        Declared();
        // Each kind of place page brings its own keys: the garage door, claiming, selling, a site's upgrades.
        var map = _rig.Parts<Game.Scenes.Depot.DepotSceneParts>().Map.Board;
        map.Open();
        // Claim and sell show at the place the car stands at, GO at the others.
        foreach (var (place, here) in _rig.Content.Places.SelectMany(p => new[] { (p, _rig.Content.Home.Name), (p, p.Name) }))
        {
            // Sets the place where the car stands. Every place is opened twice, once with the car
            // at home and once with the car at that place, to bring up both sets of buttons.
            _rig.Prefs.SetString(SavedKeys.Go, here);
            map.ShowPlace(place);
            _rig.FirstFrameOnly();
            Declared();
            map.BackToMap();
            _rig.FirstFrameOnly();
        }
        _rig.Load(SceneIds.Home);
        _rig.FirstFrameOnly();
        var garage = _rig.Parts<Game.Scenes.HomeSceneParts>().Garage;
        // The panels declare their keys while they show.
        foreach (var (open, back) in new (UiButton, UiButton?)[]
        {
            (garage.UpgradeButton, garage.UpgradeButton),
            (garage.PaintButton, garage.Paint.Back),
            (garage.SuspensionButton, garage.Suspension.Back),
            (garage.Next, null), // a car not owned yet shows its BUY
        })
        {
            // A second click on the upgrade button shuts its own panel. The car shown by Next has
            // no way back here, so that row stands last and cannot disturb the others.
            _rig.Click(open);
            _rig.FirstFrameOnly();
            Declared();
            if (back != null) _rig.Click(back);
        }

        // Checked in both directions: first for catalogue actions that no visited screen declared,
        // then for declared names missing from the catalogue.
        Assert.Empty(ControlActions.All.Select(a => a.Name).Except(declared));
        Assert.Empty(declared.Except(ControlActions.All.Select(a => a.Name)));
    }

    /// <summary>
    /// Whether a key may be shared depends on the screens, not on the key. F is open to Go home
    /// here, while the refusals above turn it down for Gas, which acts on the road together with
    /// the front drive.
    /// </summary>
    [Theory]
    [InlineData("Upgrades", "G", true)]    // G is the map's GO, never on screen with the garage row
    [InlineData("Upgrades", "P", false)]   // P opens the paint, beside it in the garage
    [InlineData("Gas", "G", true)]
    [InlineData("Go home", "F", true)]     // F is the road's front drive
    [InlineData("Go home", "M", false)]    // the map key is on every screen
    [InlineData("Into garage", "K", false)] // K claims, on the same page
    public void Controls_share_a_key_only_when_they_never_act_on_the_same_screen(string name, string key, bool taken)
    {
        var action = ControlActions.Named(name)!;

        _screen.Rebind(action, key);

        // A refused key never gets into the action's list, so looking for it there tells the two
        // outcomes apart.
        Assert.Equal(taken, KeysOf(action).Contains(key));
    }

    [Fact]
    public void A_control_takes_back_a_key_it_comes_with_though_the_key_is_kept_elsewhere()
    {
        // Q has to come first, since the last key of an action cannot be removed. The list then
        // goes from 1 to 1, Q, then to Q, and the last press brings 1 back at the end, though the
        // number keys are otherwise kept for the gears.
        _screen.Rebind(ControlActions.UpgradeSpeed, "Q");
        _screen.Rebind(ControlActions.UpgradeSpeed, "1");
        _screen.Rebind(ControlActions.UpgradeSpeed, "1");

        Assert.Equal(["Q", "1"], KeysOf(ControlActions.UpgradeSpeed));
    }

    [Fact]
    public void Each_page_lists_only_its_screens_controls()
    {
        foreach (var page in new[] { ControlScreen.Garage, ControlScreen.Map, ControlScreen.Driving })
        {
            _rig.Click(_screen.Page(page));
            _rig.FirstFrameOnly();

            // Holds both ways: a line of this page must show its button, and a line of any other
            // page must hide it.
            Assert.All(_screen.Controls.Lines, l => Assert.Equal(ControlActions.PageOf(l.Action) == page, l.Set.Entity.ActiveInHierarchy));
            // The page shown is marked by a shape, not by colour alone.
            Assert.All(_screen.Controls.Pages, p => Assert.Equal(p.Page == page, p.Button.Entity.FindChild(ControlsList.LitMark)!.ActiveSelf));
        }
    }

    [Theory]
    [InlineData("Paint", "O", "P")]
    [InlineData("Map", "J", "M")]
    public void A_garage_or_map_key_given_another_works_there_and_the_old_one_no_longer(string name, string key, string old)
    {
        using var rig = new GameRig(Garage.GarageVisit.Owning(1, 1));
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var action = ControlActions.Named(name)!;
        // Null means the change was accepted. The new key is added before the old one is removed,
        // because an action may not be left without a key: Paint goes from P to P, O and then to
        // O.
        Assert.Null(KeyRebinding.Change(rig.Stage, action, new CapturedInput(key, IsGamepad: false)));
        Assert.Null(KeyRebinding.Change(rig.Stage, action, new CapturedInput(old, IsGamepad: false)));
        var home = rig.Parts<Game.Scenes.HomeSceneParts>();
        bool Opened() => name == "Paint" ? home.Garage.Paint.Root.ActiveSelf : home.Map.Board.IsOpen;

        // The old key is tried first, while the panel is still shut, so that what opens afterwards
        // can only be the work of the new key.
        Tap(rig, old);
        Assert.False(Opened(), $"{old} still works");
        Tap(rig, key);
        Assert.True(Opened(), $"{key} does not work");
    }

    /// <summary>
    /// Presses and releases the key, then runs two frames so the scene can react before the caller
    /// looks.
    /// </summary>
    private static void Tap(GameRig rig, string key)
    {
        rig.Stage.Ui.KeyDown(key);
        rig.Stage.Ui.KeyUp(key);
        rig.Frames(2);
    }
}
