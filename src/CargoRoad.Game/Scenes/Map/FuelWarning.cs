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

    public void Refresh()
    {
        var text = Plate.ActiveSelf ? FuelEstimate.Warning(Stage.Prefs.GetFloat(SavedKeys.FuelCars, FuelBar.maxTankFuel), DistanceKM.Km(Distance.distance)) : null;
        if (text != null) Label.Text = text;
        if (Label.Entity.ActiveSelf != (text != null)) Label.Entity.SetActive(text != null);
    }
}
