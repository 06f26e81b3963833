/*
 * Drops cargo into the sell zone of a depot at the Mill and checks the labels that pop up: their
 * text, sound, place, fading and removal. The constructor opens the visit with a recording audio
 * backend and fixes the trip price; Sell adds the items and runs the frames in which they are
 * sold, and the tests then read Pops.Shown. xUnit makes a new instance for each test, so the visit
 * and the recorded sounds are not shared between them.
 */
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Depot;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Purchases;

/// <summary>A sale shows where it happens: its coins pop over the sell zone with the coin sound, and the labels follow.</summary>
public sealed class SalePopTests : IDisposable
{
    /// <summary>
    /// The "+$60" texts expected below are this price as a pop shows it, so they have to change
    /// with it.
    /// </summary>
    private const int TripPrice = 60;

    private readonly RecordingAudioBackend _audio = new();
    private readonly DepotVisit _depot;

    public SalePopTests()
    {
        _depot = new DepotVisit(claim: false, place: "Mill", production: false, audio: _audio);
        // The price is static, so it is set once the visit exists; sales then pay a known 60,
        // whatever the visit's setup or an earlier test left there.
        GetNameMaps.price = TripPrice;
        _depot.Rig.Frame();
    }

    public void Dispose() => _depot.Dispose();

    /// <summary>
    /// Looked up again on each use; Single throws unless the HUD holds exactly one SalePop.
    /// </summary>
    private SalePop Pops => _depot.Parts.Hud.Root.GetAllInChildren<SalePop>().Single();

    /// <summary>Items for the given buyers dropped side by side into the sell zone, then a few frames.</summary>
    private void Sell(params string[] nameSell)
    {
        var zone = _depot.Parts.Dock.SellZone.Position;
        for (var i = 0; i < nameSell.Length; i++)
        {
            // The row is centred on the zone: steps of 0.8 in x, moved back by 0.4 for each item
            // after the first. One item lands at 0, two at -0.4 and +0.4.
            _depot.Rig.Stage.AddRoot(CargoItemBuilder.Build(new CargoItemBuilder.Spec
            {
                Look = CargoLook.Crate,
                NameSell = nameSell[i],
                Mass = 0.3f,
                Position = zone + new Vector3(i * 0.8f - 0.4f * (nameSell.Length - 1), 0.3f, 0),
            }));
        }
        _depot.Rig.Frames(5);
    }

    [Fact]
    public void A_sale_pops_its_coins_over_the_sell_zone_with_the_coin_sound()
    {
        var before = _depot.Rig.Prefs.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins);

        Sell("Mill");

        // The fallback is -1 here, not StartCoins, so a sale that saved nothing cannot pass by way
        // of the default.
        Assert.Equal(before + TripPrice, _depot.Rig.Prefs.GetFloat(SavedKeys.Coins, -1));
        var pop = Assert.Single(Pops.Shown);
        Assert.Equal("+$60", pop.Text);
        Assert.Contains(SoundClips.Coin, _audio.OneShots.Select(s => s.Clip));
        Assert.All(Purchase.LiveCoinLabels(_depot.Rig.Stage), text => Assert.Equal(Score.CoinText(before + TripPrice), text));
    }

    [Fact]
    public void Cargo_for_another_place_pops_what_it_fetched()
    {
        Sell("Farm");

        // The depot is the Mill's, so cargo for the Farm earns OtherPlacePay and not the trip
        // price of 60.
        Assert.Equal(SalePop.Text(SellCollider.OtherPlacePay), Assert.Single(Pops.Shown).Text);
    }

    [Fact]
    public void A_pop_rises_fades_and_goes()
    {
        Sell("Mill");
        var pop = Assert.Single(Pops.Shown);
        var (y, alpha) = (pop.Entity.Get<Engine.UI.UiRect>()!.AnchoredPosition.Y, pop.Color.A);

        _depot.Rig.Seconds(SalePop.Seconds / 2);
        // Y is smaller higher up the screen, so a rising pop has a falling Y.
        Assert.True(pop.Entity.Get<Engine.UI.UiRect>()!.AnchoredPosition.Y < y);
        Assert.True(pop.Color.A < alpha);

        // With the half already played this makes one and a half lifetimes, well past the pop's
        // end.
        _depot.Rig.Seconds(SalePop.Seconds);
        Assert.Empty(Pops.Shown);
    }

    [Fact]
    public void Items_sold_together_pop_one_under_the_other()
    {
        Sell("Mill", "Mill");

        var pops = Pops.Shown;
        Assert.Equal(2, pops.Count);
        Assert.All(pops, p => Assert.Equal("+$60", p.Text));
        Assert.NotEqual(pops[0].Entity.Get<Engine.UI.UiRect>()!.AnchoredPosition.Y, pops[1].Entity.Get<Engine.UI.UiRect>()!.AnchoredPosition.Y);
    }

    // In car view the camera is on the truck and the zone stands at the screen's edge, or past it.
    [Fact]
    public void A_pop_stays_whole_on_screen_wherever_the_zone_is()
    {
        Sell("Mill");
        var rect = Assert.Single(Pops.Shown).Entity.Get<Engine.UI.UiRect>()!;

        // The checks fall at the start, a quarter and a half of the pop's life after the sale.
        // Taking the size off the upper limits keeps the far edges on screen as well as the near
        // ones.
        for (var i = 0; i < 3; i++)
        {
            var (at, size) = (rect.AnchoredPosition, rect.Size);
            Assert.InRange(at.X, 0, Engine.UI.UiCanvas.ReferenceSize.X - size.X);
            Assert.InRange(at.Y, 0, Engine.UI.UiCanvas.ReferenceSize.Y - size.Y);
            _depot.Rig.Seconds(SalePop.Seconds / 4);
        }
    }

    [Theory]
    [InlineData(60, "+$60")]
    [InlineData(5, "+$5")]
    [InlineData(1250, "+$1 250")]
    public void The_pop_shows_the_coins_in_the_wallet_format(int coins, string text) =>
        Assert.Equal(text, SalePop.Text(coins));
}
