/*
 * Answers by reflection, so that Stage lists a behaviour for a step or frame-end pass only if its
 * type has that hook to run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CargoRoad.Engine.Core;

/// <summary>Which per-step hooks a behaviour type overrides; worked out once per type.</summary>
internal static class HookMask
{
    private static readonly ConcurrentDictionary<Type, (bool Step, bool FrameEnd)> Cache = new();

    public static (bool Step, bool FrameEnd) For(Type type) => Cache.GetOrAdd(type, t => (
        Overrides(t, nameof(Behaviour.OnPhysicsStep)),
        Overrides(t, nameof(Behaviour.OnFrameEnd))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // DeclaringType names the class whose version was found, so an override inherited from an
        // intermediate base class counts too.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
