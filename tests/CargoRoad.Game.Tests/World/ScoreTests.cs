/*
 * Checks how the wallet formats, loads, shows and saves coins and diamonds. The amounts are static
 * fields of Score: a test changes them in memory, then calls a save through the wallet instance
 * or, for coins, through the static SaveCoins with a stage. Wallet builds the component with its
 * two texts, and the caller runs a frame before reading them. The listening stage supplies the
 * preferences and records the sounds played.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Audio;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Audio;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

public sealed class ScoreTests : IDisposable
{
    private readonly ListeningStage _listening = new();

    public void Dispose() => _listening.Dispose();


    [Theory]
    [InlineData(500f, "$500")]
    [InlineData(999f, "$999")]
    [InlineData(1000f, "$1 000")]
    [InlineData(12500f, "$12 500")]
    [InlineData(1234567f, "$1 234 567")]
    [InlineData(0f, "$0")]
    public void Coin_text_groups_thousands_with_spaces(float coins, string text) =>
        Assert.Equal(text, Score.CoinText(coins));

    [Fact]
    public void A_fresh_store_shows_500_coins_and_no_diamonds_and_writes_nothing()
    {
        var (coins, diamonds) = Wallet();
        _listening.Stage.RunFrame(0);

        Assert.Equal(("$500", "0"), (coins.Text, diamonds.Text));
        Assert.Equal((500f, 0f), (Score.coin, Score.berlian));
        Assert.True(Score.timelife);
        // Reading with a default of -1 tells a missing key from a saved amount: getting -1 back
        // means that showing the starting 500 did not store it.
        Assert.Equal(-1f, _listening.Prefs.GetFloat(SavedKeys.Coins, -1));
    }

    [Fact]
    public void A_sale_saves_the_coins_shows_them_and_plays_the_purchase_sound()
    {
        // The sale's sound needs the audio objects, so they are on the stage before the wallet
        // saves.
        Effects();
        var (coins, _) = Wallet();
        _listening.Stage.RunFrame(0);

        Score.coin += 120;
        Score.instance!.Save_Score_Coin();

        Assert.Equal((620f, "$620"), (_listening.Prefs.GetFloat(SavedKeys.Coins), coins.Text));
        Assert.Equal([SoundClips.Buy], _listening.Played);
    }

    [Fact]
    public void Diamonds_are_saved_and_shown_by_their_own_call()
    {
        _listening.Prefs.SetFloat(SavedKeys.Berlians, 15);
        var (_, diamonds) = Wallet();
        _listening.Stage.RunFrame(0);
        Assert.Equal("15", diamonds.Text);

        Score.berlian = 16;
        Score.instance!.Save_Score_Berlian();

        Assert.Equal((16f, "16"), (_listening.Prefs.GetFloat(SavedKeys.Berlians), diamonds.Text));
    }

    [Fact]
    public void Coins_are_saved_when_the_wallet_has_gone_with_its_scene()
    {
        _listening.Prefs.SetFloat(SavedKeys.Coins, 300);
        Wallet();
        _listening.Stage.RunFrame(0);
        // The reference is kept from before the destruction so that the old wallet can still be
        // called below.
        var gone = Score.instance!;
        gone.Entity.Destroy();
        _listening.Stage.RunFrame(0);
        Assert.False(gone.IsAlive());

        Score.coin -= 40;
        Score.SaveCoins(_listening.Stage);
        // The amount outlives the wallet because it is static: 300 - 40 = 260, and the next
        // payment takes it to 250.
        Assert.Equal(260f, _listening.Prefs.GetFloat(SavedKeys.Coins));

        // A caller holding the old wallet saves through it all the same.
        Score.coin -= 10;
        gone.Save_Score_Coin();
        Assert.Equal(250f, _listening.Prefs.GetFloat(SavedKeys.Coins));
    }

    [Fact]
    public void A_payment_before_any_wallet_loaded_goes_on_top_of_the_saved_coins()
    {
        _listening.Prefs.SetFloat(SavedKeys.Coins, 700);

        // Coins start at 0 in memory until a wallet loads; the sale's 120 must not replace the saved 700.
        Score.coin += 120;
        Score.SaveCoins(_listening.Stage);
        // The saved coins may be added only once. The first save makes 700 + 120 = 820 in memory
        // and in the store, so this one must give 825 and not count the stored 820 again.
        Score.coin += 5;
        Score.SaveCoins(_listening.Stage);

        Assert.Equal(825f, _listening.Prefs.GetFloat(SavedKeys.Coins));
        Assert.Equal(825f, Score.coin);
    }

    /// <summary>
    /// Saved amounts must be set before the frame that follows this call, since the wallet shows
    /// them from then on.
    /// </summary>
    private (UiText Coins, UiText Diamonds) Wallet()
    {
        var e = new Entity("Wallet");
        var coins = new Entity("Coins").Add(new UiText());
        var diamonds = new Entity("Diamonds").Add(new UiText());
        e.AddChild(coins.Entity);
        e.AddChild(diamonds.Entity);
        e.Add(new Score { textCoin = coins, textBerlian = diamonds });
        _listening.Stage.AddRoot(e);
        return (coins, diamonds);
    }

    private void Effects()
    {
        _listening.Stage.AddRoot(AudioManagerBuilder.Build());
        // Runs a frame so the audio objects have started before a test triggers a sound.
        _listening.Stage.RunFrame(0);
    }
}
