using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Players.Soak;

/// <summary>
/// What a player out to trade reads off the screen: where the car is, the place whose panel is open and the stock
/// it shows, and the buyer written on the cargo in the bed, if there is any.
/// </summary>
public sealed record TradeView(string Here, string? Open, int OpenStock, bool OpenProduces, string? Buyer, IReadOnlySet<string> Goods, string? NearestGoods, bool MapOpen)
{
    public bool Carrying => Buyer != null;

    /// <summary>Whether the open panel is a site at the car whose stock is still growing towards a claim.</summary>
    public bool WaitsForStock => !Carrying && Open == Here && OpenProduces && OpenStock < TradeWeights.ClaimAt;

    /// <summary>Whether the open panel is the car's place with enough to claim: a site's stock grown, a depot's exports.</summary>
    public bool ClaimReady => !Carrying && Open == Here && OpenStock >= (OpenProduces ? TradeWeights.ClaimAt : 1);

    /// <summary>Whether a trip to <paramref name="place"/> gets the trade on: the buyer with cargo, the nearest place with goods without.</summary>
    public bool Wants(string place) => Carrying ? place == Buyer : place == NearestGoods;

    /// <summary>Whether the panel of <paramref name="place"/> is worth having open: one wanted, or the car's place with goods.</summary>
    public bool Useful(string place) => Wants(place) || !Carrying && place == Here && Goods.Contains(place);

    public static TradeView Of(Stage stage, IReadOnlyList<PlaceData> places)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(places);
        var here = stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace);
        var board = OpenBoard(stage);
        var open = board?.OpenPlace?.Name;
        var panel = open is null ? null : board!.PanelOf(open);
        var site = open is null ? null : ProductionSites.Find(stage, open) ?? panel?.GetInChildren<GenerateBarang>(includeInactive: true);
        var stock = site?.value ?? panel?.GetInChildren<PanelImportMaps>(includeInactive: true)?.totalExport ?? 0;
        var goods = places.Where(p => p.Kind == PlaceKind.Production || p.Makes != null && stage.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Export, p.Name)) > 0)
            .Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        var from = places.FirstOrDefault(p => p.Name == here);
        // The shortest road to goods, so a trip seldom ends stuck on a long one.
        var nearest = from is null ? null : places.Where(p => p.Name != here && goods.Contains(p.Name))
            .MinBy(p => (p.X - from.X) * (p.X - from.X) + (p.Y - from.Y) * (p.Y - from.Y))?.Name;
        return new TradeView(here, open, stock, site != null, BuyerInBed(stage), goods, nearest, board != null);
    }

    /// <summary>The buyer the first item in the bed is made out to.</summary>
    public static string? BuyerInBed(Stage stage) =>
        stage.FindWithTag(Tags.BedLoad)?.Children.Select(c => c.Get<Barang>()?.NameSell).FirstOrDefault(n => !string.IsNullOrEmpty(n));

    private static MapBoard? OpenBoard(Stage stage)
    {
        MapBoard? found = null;
        stage.Visit(e =>
        {
            if (found is null && e.Get<MapBoard>() is { IsOpen: true } board) found = board;
        });
        return found;
    }
}
