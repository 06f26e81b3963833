namespace CargoRoad.Game.State;

/// <summary>
/// Names of the timed routines the game starts; a routine is stopped by its name, so starter and stopper must
/// agree on the spelling.
/// </summary>
public static class RoutineNames
{
    /// <summary>The fuel tank's consumption, one burn per physics step.</summary>
    public const string Fuel = "Fuel";

    /// <summary>The camera easing its offset towards the driving direction.</summary>
    public const string CameraOffset = "Camera offset";

    /// <summary>The camera switching between near and far view.</summary>
    public const string CameraZoom = "Camera zoom";

    /// <summary>The loading screen's bar, one step per physics step until the next scene loads.</summary>
    public const string Loading = "Loading";

    /// <summary>A production site making its next unit.</summary>
    public const string Generate = "generate";

    /// <summary>The depot spawner's wait before the next item of a batch.</summary>
    public const string Spawn = "TimeSpwan";

    /// <summary>The repair wait counting down in the home scene, one pass per physics step.</summary>
    public const string RepairWait = "StartTimeCoroutine";

    /// <summary>The ad manager's wait after an interstitial before the next may be asked for.</summary>
    public const string InterstitialCoolDown = "Interstitial cool-down";

    public static IReadOnlyList<string> All { get; } = [Fuel, CameraOffset, CameraZoom, Loading, Generate, Spawn, RepairWait, InterstitialCoolDown];
}
