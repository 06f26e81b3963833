/*
 * Gives the repair advertisement's outcomes static entry points; their bodies are empty, so
 * calling them changes nothing.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Service;

/// <summary>The repair offer's reward flow.</summary>
public class OverheatReward : Behaviour
{
    public static void OnFailedLoad() { }
    public static void OnFailedShow() { }
    public static void OnClosed() { }
    public static void OnEarnedReward() { }
}
