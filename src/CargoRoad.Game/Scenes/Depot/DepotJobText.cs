using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Keeps the depot plate's words in step with the visit, from the game's own counts: the items in the bed's and
/// the trailer's load containers, the spawner's budget and batch, the claim zone's booking, the belt's hold at a full bed and the sales.
/// It reads them only.
/// </summary>
public sealed class DepotJobText : Behaviour
{
    public required bool Claim { get; init; }

    /// <summary>The place's cargo, as the booked line names it ("Hay bales").</summary>
    public required string Cargo { get; init; }

    /// <summary>Who buys the place's cargo, by title ("Old Mill").</summary>
    public required string Buyer { get; init; }

    public required DepotDockParts Dock { get; init; }

    public required UiText Mode { get; init; }

    public required UiText Hint { get; init; }

    /// <summary>Items on board when the visit began.</summary>
    public int ArrivedWith { get; private set; } = -1;

    /// <summary>In a sale: the load to sell, what is on board plus what was sold, never shrinking.</summary>
    public int ToSell { get; private set; }

    private Entity? _bed;
    private Entity? _trailer;
    private (int A, int B, Step Step) _shown = (-1, -1, Step.Loading);

    protected override void OnFirstFrame()
    {
        ArrivedWith = OnBoard();
        Refresh();
    }

    protected override void OnFrameEnd() => Refresh();

    /// <summary>Items in the bed's and the trailer's load containers, the ones their areas count.</summary>
    public int OnBoard() => Count(Stage.FindWithTag(Tags.BedLoad, ref _bed)) + Count(Stage.FindWithTag(Tags.TrailerLoad, ref _trailer));

    /// <summary>Items this visit should see on board: what came with the truck and what the spawner's rules bring.</summary>
    public int Expected()
    {
        var spawner = Dock.Spawner;
        var template = Array.Find(spawner.prefabss, t => t.nameObject == GetNameMaps.getName);
        var coming = template?.objectPrefbs == null ? 0 : DepotJob.ExpectedItems(spawner.MaxSpawn, template.maxSpwn);
        return Math.Max(ArrivedWith, 0) + coming;
    }

    /// <summary>Reads the counts and rewrites the plate where a figure changed.</summary>
    public void Refresh()
    {
        var onBoard = OnBoard();
        if (Claim)
        {
            if (onBoard > 0 && Dock.ClaimVisits.Count > 0 && Dock.ClaimCollider.Booked)
            {
                if (Changed(onBoard, 0, Step.Booked)) Show(DepotJob.Booked(onBoard, Cargo, Buyer), DepotJob.BookedHint);
                return;
            }
            if (onBoard > 0 && Dock.Belt.Get<BeltShuttle>() is { Holding: true })
            {
                if (Changed(onBoard, 0, Step.Full)) Show(DepotJob.BedFull(onBoard), DepotJob.LoadingHint);
                return;
            }
            var expected = Math.Max(Expected(), onBoard);
            if (Changed(onBoard, expected, Step.Loading)) Show(DepotJob.Loading(onBoard, expected), DepotJob.LoadingHint);
            return;
        }
        var sold = Dock.Sales.Count;
        ToSell = Math.Max(ToSell, onBoard + sold);
        var done = ToSell > 0 && sold >= ToSell;
        if (Changed(sold, ToSell, done ? Step.Sold : Step.Selling)) Show(DepotJob.Selling(sold, ToSell), done ? DepotJob.SoldHint : DepotJob.SellingHint);
    }

    // The texts are made again only when a figure changes, so a steady plate allocates nothing.
    private bool Changed(int a, int b, Step step)
    {
        if (_shown == (a, b, step)) return false;
        _shown = (a, b, step);
        return true;
    }

    private void Show(string mode, string hint)
    {
        Mode.Text = mode;
        Hint.Text = hint;
    }

    private static int Count(Entity? container)
    {
        if (container == null) return 0;
        var n = 0;
        foreach (var item in container.Children)
        {
            if (item.Tag == Tags.CargoItem && !item.IsDestroyed) n++;
        }
        return n;
    }

    private enum Step
    {
        Loading,
        Full,
        Booked,
        Selling,
        Sold,
    }
}
