using CargoRoad.Desktop.Hosting;
using CargoRoad.Desktop.Input;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Input;

/// <summary>Esc closes the topmost layer and goes no further: the ad card over the help over the game.</summary>
public sealed class HostLayersTests
{
    [Theory]
    [InlineData(true, true, HostLayers.Layer.AdCard)]
    [InlineData(true, false, HostLayers.Layer.AdCard)]
    [InlineData(false, true, HostLayers.Layer.Help)]
    [InlineData(false, false, HostLayers.Layer.Game)]
    public void The_topmost_layer_up_takes_esc(bool cardUp, bool helpVisible, HostLayers.Layer expected)
    {
        var top = HostLayers.Topmost(cardUp, helpVisible);

        Assert.Equal(expected, top);
        Assert.Equal(expected != HostLayers.Layer.Game, HostLayers.KeysTakenBy(top).Contains("Escape"));
        Assert.Equal(expected != HostLayers.Layer.Game, HostLayers.PadButtonsTakenBy(top).Contains("B"));
    }

    [Fact]
    public void The_help_leaves_enter_to_the_game_and_the_card_takes_it_for_its_close_button()
    {
        Assert.DoesNotContain("Enter", HostLayers.KeysTakenBy(HostLayers.Layer.Help));
        Assert.Contains("Enter", HostLayers.KeysTakenBy(HostLayers.Layer.AdCard));
        Assert.Contains("A", HostLayers.PadButtonsTakenBy(HostLayers.Layer.AdCard));
    }

    [Fact]
    public void A_key_a_layer_took_stays_from_the_game_while_held_and_is_the_games_again_after_it_comes_up()
    {
        var swallowed = new SwallowedKeys();
        swallowed.Take("Escape");

        // The press that closed the card, this frame and while still held: the game must not open its settings.
        Assert.True(swallowed.Holds("Escape", isDown: true));
        Assert.True(swallowed.Holds("Escape", isDown: true));
        // The reading that sees it up is still kept: a release of a press the game never heard.
        Assert.True(swallowed.Holds("Escape", isDown: false));
        // The next press is the game's.
        Assert.False(swallowed.Holds("Escape", isDown: true));
        Assert.False(swallowed.Holds("Enter", isDown: true));
    }

    [Fact]
    public void A_key_tapped_and_let_go_within_the_frame_it_was_taken_in_never_reaches_the_game()
    {
        var swallowed = new SwallowedKeys();
        swallowed.Take("Escape");

        Assert.True(swallowed.Holds("Escape", isDown: false));
        Assert.False(swallowed.Holds("Escape", isDown: false));
    }
}

/// <summary>The whole Esc rule, the host's layers over the game's: an ad card over the settings over the map.</summary>
[Collection(CargoRoad.Desktop.Tests.Replay.GameInProcess.Name)]
public sealed class StackedEscapeTests : IDisposable
{
    private readonly GameSession _session;
    private readonly Stage _stage;
    private readonly SwallowedKeys _swallowed = new();

    public StackedEscapeTests()
    {
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
        prefs.SetInt(SavedKeys.SelectCar, 1);
        _session = GameBoot.Boot(new StageServices { Prefs = prefs }, SceneChoice.ContentDir);
        _stage = _session.Stage;
        _stage.LoadSceneNow(SceneIds.Home);
        _stage.RunFrames(4, Clock.PhysicsStep);
    }

    public void Dispose()
    {
        _stage.Dispose();
        SharedState.Reset();
    }

    // As the frame loop does it: the topmost host layer takes its keys first, and the game hears only the rest.
    private void Escape(bool cardUp)
    {
        var top = HostLayers.Topmost(cardUp, helpVisible: false);
        if (HostLayers.KeysTakenBy(top).Contains("Escape")) _swallowed.Take("Escape");
        if (!_swallowed.Holds("Escape", isDown: false))
        {
            _stage.Ui.KeyDown("Escape");
            _stage.Ui.KeyUp("Escape");
        }
        _stage.RunFrames(2, Clock.PhysicsStep);
    }

    [Fact]
    public void Each_esc_closes_the_topmost_thing_only_and_the_bare_screen_opens_the_settings()
    {
        var settings = _stage.FindFirst<SettingsWindow>()!;
        var map = ((HomeSceneParts)_session.Parts!).Map.Root;
        _stage.Ui.KeyDown("M");
        _stage.Ui.KeyUp("M");
        _stage.RunFrames(2, Clock.PhysicsStep);
        settings.Open();
        Assert.True(map.ActiveInHierarchy);

        var seen = new List<(bool Settings, bool Map)>();
        foreach (var cardUp in new[] { true, false, false, false })
        {
            Escape(cardUp);
            seen.Add((settings.IsOpen, map.ActiveInHierarchy));
        }

        Assert.Equal([(true, true), (false, true), (false, false), (true, false)], seen);
    }
}
