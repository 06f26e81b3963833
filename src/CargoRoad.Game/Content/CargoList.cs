/*
 * Wraps the cargo array, which ContentLimits holds to 1 to 64 entries.
 */
namespace CargoRoad.Game.Content;

/// <summary>The cargo.json file.</summary>
public sealed class CargoList
{
    [Count(1, 64)] public required CargoData[] Cargo { get; init; }
}
