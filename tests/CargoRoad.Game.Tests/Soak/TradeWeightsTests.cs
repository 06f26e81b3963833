using CargoRoad.Players.Soak;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Soak;

/// <summary>
/// Where the trading player's finger goes on the map: to the place with goods and its claim once the stock is
/// there, with cargo to its buyer and its sell, and never back to a claim with the bed full.
/// </summary>
public sealed class TradeWeightsTests
{
    private static readonly HashSet<string> Goods = ["Farm", "Quarry"];

    public static TheoryData<string, string?, int, string?, string, string?, bool> Cases => new()
    {
        // here, open panel, stock, buyer in the bed, control, icon's place, strongly preferred
        // From home the nearest site's icon, then its GO.
        { "Home", null, 0, null, "Icon", "Farm", true },
        { "Home", null, 0, null, "Icon", "Quarry", false },
        { "Home", "Farm", 0, null, "GO button", null, true },
        // At the site: its icon, its claim once the stock is grown, not before.
        { "Farm", null, 0, null, "Icon", "Farm", true },
        { "Farm", "Farm", TradeWeights.ClaimAt, null, "Claim button", null, true },
        { "Farm", "Farm", 1, null, "Claim button", null, false },
        // With cargo: the buyer's icon and GO, its sell on arrival; no claim, no other icon.
        { "Farm", null, 0, "Mill", "Icon", "Mill", true },
        { "Farm", null, 0, "Mill", "Icon", "Quarry", false },
        { "Farm", "Mill", 0, "Mill", "GO button", null, true },
        { "Mill", "Mill", 0, "Mill", "Sell button", null, true },
        { "Mill", "Mill", 3, "Mill", "Claim button", null, false },
        { "Town", "Town", 0, "Mill", "Sell button", null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_trade_draws_the_finger_to_the_next_step(string here, string? open, int stock, string? buyer, string control, string? icon, bool preferred)
    {
        var view = new TradeView(here, open, stock, OpenProduces: open == "Farm", buyer, Goods, NearestGoods: here == "Farm" ? "Quarry" : "Farm", MapOpen: true);
        var screen = new SoakScreen(SceneIds.Depot, false, false, false, new HashSet<string>(), null, Trade: view);

        var weight = TradeWeights.For(screen, view, control, icon) ?? SoakWeights.Plain;

        Assert.Equal(preferred, weight >= TradeWeights.Strong);
    }

    [Fact]
    public void A_site_still_making_its_stock_is_waited_for_and_claimed_once_it_is_there()
    {
        var waiting = new TradeView("Farm", "Farm", 1, OpenProduces: true, null, Goods, "Quarry", MapOpen: true);

        Assert.True(waiting.WaitsForStock);
        Assert.False(waiting.ClaimReady);
        Assert.True((waiting with { OpenStock = TradeWeights.ClaimAt }).ClaimReady);
        // A depot's exports do not grow while the player waits: any are worth a claim.
        Assert.True((waiting with { OpenProduces = false }).ClaimReady);
    }
}
