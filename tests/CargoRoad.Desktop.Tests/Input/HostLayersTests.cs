using CargoRoad.Desktop.Input;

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
