namespace CargoRoad.Engine.Core;

public enum WaitKind
{
    NextFrame,
    PhysicsStep,
    Seconds,
}

/// <summary>What a routine waits for before it runs again.</summary>
public readonly record struct Wait(WaitKind Kind, double Seconds)
{
    public static Wait NextFrame => new(WaitKind.NextFrame, 0);
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0);
    public static Wait ForSeconds(double seconds) => new(WaitKind.Seconds, seconds);
}
