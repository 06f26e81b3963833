using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>Where a road's remedy panels go and what they offer.</summary>
public sealed record RoadOffersSpec
{
    /// <summary>Where the overheat and low-fuel panels stand in the HUD.</summary>
    public required Place Place { get; init; }

    /// <summary>Top of the advertisements' messages, just under the panels.</summary>
    public required float MessageTop { get; init; }

    /// <summary>The engine service's figures; the free repair's offer tells its wait.</summary>
    public required ServiceData Service { get; init; }
}
