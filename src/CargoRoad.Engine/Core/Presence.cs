namespace CargoRoad.Engine.Core;

/// <summary>
/// The presence test: a reference counts only while its object exists. Null and destroyed objects both test absent;
/// references held in fields keep naming destroyed objects, so this is the only way to tell.
/// </summary>
public static class Presence
{
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Entity? entity) =>
        entity is { IsDestroyed: false };

    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Behaviour? behaviour) =>
        behaviour is { IsDestroyed: false } && behaviour.Entity is not { IsDestroyed: true };
}
