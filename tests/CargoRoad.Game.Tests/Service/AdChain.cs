namespace CargoRoad.Game.Tests.Service;

/// <summary>How long a rewarded request takes to fail down the whole chain of networks when none fills.</summary>
public static class AdChain
{
    /// <summary>Frames enough for all three networks to report no fill, one after another, on the main loop.</summary>
    public const int Frames = 6;
}
