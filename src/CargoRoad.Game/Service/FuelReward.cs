/*
 * Gives the refuel advertisement's outcomes static entry points; their bodies are empty, so
 * calling them changes nothing.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Service;

/// <summary>The refuel offer's reward flow.</summary>
public class FuelReward : Behaviour
{
    public static void OnFailedLoad() { }
    public static void OnFailedShow() { }
    public static void OnClosed() { }
    public static void OnEarnedReward() { }
}
