using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>The small stock figure beside a production site's map icon: the saved stock, read every frame.</summary>
public sealed class StockFigure : Behaviour
{
    /// <summary>The site's place name.</summary>
    public string Place { get; init; } = "";

    public UiText Label { get; init; } = null!;

    private string? _key;

    /// <summary>The stock last shown.</summary>
    public int Shown { get; private set; } = -1;

    protected override void OnActivate() => Refresh();

    protected override void OnFrameEnd() => Refresh();

    private void Refresh()
    {
        var stock = Math.Max(0, Stage.Prefs.GetInt(_key ??= SavedKeys.PlaceWith(Place, SavedKeys.ProducedUnits), 0));
        if (stock == Shown) return;
        Shown = stock;
        Label.Text = stock.ToString(CultureInfo.InvariantCulture);
    }
}
