using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>What the arrival map is built from.</summary>
public sealed record ArrivalMapSpec
{
    /// <summary>The content whose places the map shows.</summary>
    public required GameContent Content { get; init; }

    /// <summary>The driving HUD's root, hidden while the map is open.</summary>
    public required Entity Hud { get; init; }

    /// <summary>The part of the HUD that stays shown while the map is open.</summary>
    public required Entity Kept { get; init; }

    /// <summary>The HUD's load counter, whose count the map shows on arrival; null where the HUD has none.</summary>
    public CargoCounter? Cargo { get; init; }
}
