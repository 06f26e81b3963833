namespace CargoRoad.Players.Soak;

/// <summary>The kinds of <see cref="SoakAction"/>, as the action list spells them.</summary>
public static class SoakActions
{
    public const string Tap = "tap";
    public const string Hold = "hold";
    public const string Drag = "drag";
    public const string Key = "key";
    public const string Pad = "pad";
    public const string Wait = "wait";
    public const string Focus = "focus";

    /// <summary>The player leaves the game and starts it again on the same save.</summary>
    public const string Restart = "restart";

    /// <summary>The player gives up on the save and starts the game again on a fresh one.</summary>
    public const string StartOver = "start-over";
}
