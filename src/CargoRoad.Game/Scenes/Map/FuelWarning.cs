using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// Shows the fuel warning under a Go panel while the tank holds less than the road needs. Read every frame: on a
/// road the tank keeps burning while the map is open. GO still works; it only warns.
/// </summary>
public sealed class FuelWarning : Behaviour
{
    /// <summary>The Go panel's distance, which knows the road.</summary>
    public DistanceKM Distance { get; init; } = null!;

    /// <summary>The Go plate; no warning where it is hidden (the car is at this place).</summary>
    public Entity Plate { get; init; } = null!;

    public UiText Label { get; init; } = null!;

    protected override void OnActivate() => Refresh();

    protected override void OnFrameEnd() => Refresh();

    private (int Fuel, int Km) _shown = (-1, 0);

    public void Refresh()
    {
        var fuel = Stage.Prefs.GetFloat(SavedKeys.FuelCars, FuelBar.maxTankFuel);
        var km = DistanceKM.Km(Distance.distance);
        var warn = Plate.ActiveSelf && fuel < FuelEstimate.Needs(km);
        // The text is made again only when the figure it shows changes, not every frame the tank burns.
        var shown = ((int)MathF.Floor(Math.Max(fuel, 0)), km);
        if (warn && shown != _shown)
        {
            Label.Text = FuelEstimate.Warning(fuel, km)!;
            _shown = shown;
        }
        if (Label.Entity.ActiveSelf != warn) Label.Entity.SetActive(warn);
    }
}
