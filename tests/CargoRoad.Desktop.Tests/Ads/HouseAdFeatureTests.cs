/*
 * Checks the wording, order and numbering of house ad cards. The tests on features read the game's
 * real content folder, loaded through one shared lazy value, so they need that folder above the
 * test binaries; the others build their own small inputs. Card numbering runs against a server set
 * to fill everywhere, with time passed in as plain numbers, so nothing waits.
 */
using CargoRoad.Desktop.Ads;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Content;

namespace CargoRoad.Desktop.Tests.Ads;

/// <summary>House cards show the game's own tips, cars and places; a network's name stays in the small print.</summary>
public sealed class HouseAdFeatureTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests; a failed load is remembered too, so each
    /// later reader gets the same exception.
    /// </summary>
    private static readonly Lazy<GameContent> Shipped = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // A folder counts only if it holds the cars file, so another folder named "content" on
            // the way up is passed over.
            if (File.Exists(Path.Combine(candidate, ContentLoader.CarsFile))) return ContentLoader.Load(candidate);
        }
        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    });

    private static IEnumerable<string> Words(HouseAdFeature f) => [f.Heading, .. f.Lines];

    [Fact]
    public void The_features_take_in_tips_every_car_for_sale_and_every_place_away_from_home()
    {
        var content = Shipped.Value;
        var features = HouseAdFeature.From(content);

        Assert.Contains(features, f => f.Heading.StartsWith("TIP", StringComparison.Ordinal));
        // Cars that are free or not selectable are not required here, but a feature for one would
        // not fail the test.
        foreach (var car in content.Cars.Where(c => c.Selectable && c.Garage.Price > 0))
            Assert.Contains(features, f => f.Heading == car.Name.ToUpperInvariant());
        foreach (var place in content.Places.Where(p => p.Kind != PlaceKind.Home))
            Assert.Contains(features, f => f.Heading == place.DisplayTitle.ToUpperInvariant());
    }

    [Theory]
    [InlineData(AdNetworkNames.Admob)]
    [InlineData(AdNetworkNames.Fan)]
    [InlineData(AdNetworkNames.Kestra)]
    public void No_feature_names_a_network_and_the_small_print_does(string network)
    {
        var name = HouseAdLook.NetworkName(network);
        // The fixed card heading and reward line are checked along with the features, since they
        // are card text too.
        var texts = HouseAdFeature.From(Shipped.Value).SelectMany(Words).Append(HouseAdLook.CardHeading).Append(HouseAdLook.RewardLine);

        Assert.All(texts, t => Assert.DoesNotContain(name, t, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(name, HouseAdLook.Label(new Slot(network)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Numbers wrap round the three features: 7 leaves 1, and -1 must give the last index, 2, where
    /// a bare % would give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    public void Cards_take_the_features_in_turn(int number, int shown)
    {
        HouseAdFeature[] features = [new("A", ["a"]), new("B", ["b"]), new("C", ["c"])];

        Assert.Same(features[shown], HouseAdLook.Feature(features, number));
    }

    [Fact]
    public void With_no_features_a_card_shows_a_tip() =>
        Assert.Same(HouseAdFeature.Tips[0], HouseAdLook.Feature([], 4));

    [Fact]
    public void A_rewarded_card_says_what_watching_pays_under_the_feature()
    {
        var feature = new HouseAdFeature("RANGER", ["one", "two", "three"]);

        Assert.Equal(["one", "two", "three"], HouseAdLook.Lines(AdFormat.Interstitial, feature));
        // The reward line takes the third line's place, so the card still has three lines.
        Assert.Equal(["one", "two", HouseAdLook.RewardLine], HouseAdLook.Lines(AdFormat.Rewarded, feature));
    }

    [Fact]
    public void Each_card_put_up_is_numbered_after_the_ones_before()
    {
        var server = new HouseAdServer(AdAnswers.Everywhere(AdFill.Fill), TimeSpan.Zero, new MemoryLog());
        var numbers = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Each round shows, reads and closes its card before the next, at times starting from
            // 0, 10 and 20.
            server.Show(new Slot(AdNetworkNames.Admob, AdFormat.Interstitial));
            numbers.Add(server.Card(i * 10)!.Number);
            server.Close(i * 10 + HouseAdCard.InterstitialSeconds);
        }

        Assert.Equal([0, 1, 2], numbers);
    }

    private sealed class Slot(string network, AdFormat format = AdFormat.Banner) : AdSlot(network, format, "unit")
    {
        protected override void OnLoaded() { }

        protected override void OnLoadFailed(string message) { }
    }
}
