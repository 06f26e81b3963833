using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>A fuel station's panel.</summary>
public sealed record FuelPanelParts : PlacePanelParts
{
    public required FuelStation Panel { get; init; }

    public required UiButton Fuel10 { get; init; }

    public required UiButton Fuel25 { get; init; }

    public required UiButton Fuel50 { get; init; }

    /// <summary>The line under the offers that says why one did nothing.</summary>
    public required UiText Message { get; init; }

    public required UiButton Sell { get; init; }
}
