using System.Globalization;
using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// The fuel a road takes, for the warning beside GO: a new player's drive time on the road with the gas held,
/// at the dearest driving burn (gas with 4x4), with room for a load that slows the truck.
/// </summary>
public static class FuelEstimate
{
    /// <summary>Fuel per second with the gas held and 4x4 on: 0.004 a physics step.</summary>
    public const float BurnPerSecond = 0.004f / Clock.PhysicsStep;

    /// <summary>A loaded truck is slower than the empty one timed, and a wheel spinning on a climb burns on.</summary>
    public const float Margin = 1.45f;

    /// <summary>Estimates are rounded up to this, so the figure reads as the rough one it is.</summary>
    public const int Round = 5;

    /// <summary>
    /// Game seconds to the finish of the 1 KM to 5 KM road with the gas held in automatic, the empty pickup
    /// (the slowest car there is on the long climbs), timed with the drive bench.
    /// </summary>
    public static IReadOnlyList<float> DriveSeconds { get; } = [63, 123, 187, 255, 304];

    /// <summary>Fuel the road of <paramref name="km"/> needs, about; roads past the last take the last one's figure.</summary>
    public static int Needs(int km)
    {
        var seconds = DriveSeconds[Math.Clamp(km, 1, DriveSeconds.Count) - 1];
        var fuel = seconds * BurnPerSecond * Margin;
        return (int)MathF.Ceiling(fuel / Round) * Round;
    }

    /// <summary>The warning for a tank holding <paramref name="fuel"/> before the road of <paramref name="km"/>; null when it holds enough.</summary>
    public static string? Warning(float fuel, int km)
    {
        var needs = Needs(km);
        if (fuel >= needs) return null;
        // The whole units the dashboard would show; a tank just under the figure still says so.
        var shown = Math.Max(0, (int)MathF.Floor(fuel));
        return string.Create(CultureInfo.InvariantCulture, $"Fuel {shown} — the {km} KM road needs about {needs}");
    }
}
