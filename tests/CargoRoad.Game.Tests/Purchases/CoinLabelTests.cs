using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Purchases;

/// <summary>Coins on every screen, never stale: every coin label reads the one wallet value.</summary>
public sealed class CoinLabelTests
{
    [Theory]
    [MemberData(nameof(Purchase.Kinds), MemberType = typeof(Purchase))]
    public void After_a_purchase_every_live_coin_label_shows_the_saved_coins_within_a_frame(string kind)
    {
        var price = Purchase.PriceOf(kind);
        using var p = Purchase.Of(kind, price + 100);
        Assert.NotEmpty(Purchase.LiveCoinLabels(p.Rig.Stage));

        // A click is one frame: the press is handled in it and the labels follow at its end.
        p.Rig.Click(p.Button);

        Assert.Equal(100f, p.SavedCoins);
        Assert.All(Purchase.LiveCoinLabels(p.Rig.Stage), text => Assert.Equal("$100", text));
    }

    // Every scene a player spends or earns in shows the coins somewhere on screen.
    [Theory]
    [InlineData(SceneIds.Home)]
    [InlineData(SceneIds.Depot)]
    [InlineData(SceneIds.Road1Km)]
    [InlineData(SceneIds.Road5Km)]
    public void Every_scene_shows_the_saved_coins_from_its_first_frame(int scene)
    {
        using var rig = new GameRig(prefs => prefs.SetFloat(SavedKeys.Coins, 12500));
        rig.Load(scene);
        rig.FirstFrameOnly();

        var shown = Purchase.LiveCoinLabels(rig.Stage);
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal("$12 500", text));
    }

    [Fact]
    public void The_road_map_and_its_wallet_show_the_coins_the_hud_shows()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        rig.FirstFrameOnly();
        Assert.Equal("$500", rig.Road.Hud.Coins.Text);

        rig.Road.MapPanel.Board.Open();
        rig.Road.Map.SetActive(true);
        rig.Frame();

        Assert.Equal("$500", rig.Road.Wallet.Coins.Text);
    }

    // Several wallets stand in a road scene (the map's and each offer panel's); whichever was made last is the one
    // a purchase saves through, and the others' labels must follow all the same.
    [Fact]
    public void A_label_of_a_wallet_that_is_not_the_current_one_follows_a_change_too()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        rig.Road.Map.SetActive(true);
        rig.Frame();
        var current = Score.instance!;
        var other = rig.Road.Hud.Offers.Fuel;
        other.Root.SetActive(true);
        rig.Frame();
        Assert.NotSame(current, Score.instance);

        Score.coin -= 40;
        current.Save_Score_Coin();
        rig.FirstFrameOnly();

        Assert.Equal(460f, rig.Prefs.GetFloat(SavedKeys.Coins, -1));
        Assert.All(Purchase.LiveCoinLabels(rig.Stage), text => Assert.Equal("$460", text));
        Assert.Equal("$460", other.Coins.Text);
    }

    // Before any wallet has loaded this run the coins in memory are 0; the labels show the saved amount.
    [Fact]
    public void Before_any_wallet_loads_a_label_shows_the_saved_coins_not_the_empty_memory()
    {
        using var rig = new GameRig(prefs => prefs.SetFloat(SavedKeys.Coins, 700));
        rig.Load(SceneIds.Road1Km);
        rig.FirstFrameOnly();

        Assert.False(Score.timelife);
        Assert.Equal("$700", rig.Road.Hud.Coins.Text);
    }

    // The one mechanism: no coin text anywhere is left to a refresh call after a purchase.
    [Theory]
    [InlineData(SceneIds.Home)]
    [InlineData(SceneIds.Depot)]
    [InlineData(SceneIds.Road1Km)]
    public void Every_label_a_wallet_writes_is_a_coin_label(int scene)
    {
        using var rig = new GameRig();
        rig.Load(scene);
        var wallets = rig.Stage.Roots.SelectMany(r => r.GetAllInChildren<Score>(includeInactive: true)).ToList();

        Assert.NotEmpty(wallets);
        Assert.All(wallets, w => Assert.NotNull(w.textCoin!.Entity.Get<CoinLabel>()));
    }

    // A change of the coins reaches the labels by itself, with no save or refresh call after it.
    [Fact]
    public void A_label_follows_the_coins_with_no_call_after_the_change()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        rig.FirstFrameOnly();

        Score.coin = 1234567;
        Score.timelife = true;
        rig.Frame();

        Assert.Equal("$1 234 567", rig.Road.Hud.Coins.Text);
    }
}
