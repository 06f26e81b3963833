using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// A production page's labels, lent to its site each time the page is shown and taken back when the page goes
/// with its scene, so a site that outlives the page writes to no label that is gone.
/// </summary>
public sealed class ProductionLabels : Behaviour
{
    public GenerateBarang Site { get; init; } = null!;
    public UiText Stock { get; init; } = null!;
    public UiText Capacity { get; init; } = null!;
    public UiText Rate { get; init; } = null!;
    public UiSlider Bar { get; init; } = null!;
    public UiText Percent { get; init; } = null!;
    public UiText CapacityPrice { get; init; } = null!;
    public UiText RatePrice { get; init; } = null!;

    /// <summary>Hands the site these labels; a site already past its first frame writes them at once.</summary>
    public void Lend()
    {
        Site.textJumlah = Stock;
        Site.textMax = Capacity;
        Site.textsec = Rate;
        Site.slider = Bar;
        Site.textPersen = Percent;
        Site.textMaxButton = CapacityPrice;
        Site.textSecButton = RatePrice;
        if (Site.lasting && Site.Entity.Stage != null) Site.Refresh();
    }

    // Another page of the same site (another map in the scene) may have borrowed them since.
    protected override void OnActivate() => Lend();

    protected override void OnDestroyed()
    {
        if (Site.textJumlah != Stock) return;
        Site.textJumlah = Site.textMax = Site.textsec = Site.textPersen = Site.textMaxButton = Site.textSecButton = null;
        Site.slider = null;
    }
}
