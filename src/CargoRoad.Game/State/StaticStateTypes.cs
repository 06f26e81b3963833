using System.Runtime.CompilerServices;

namespace CargoRoad.Game.State;

/// <summary>
/// The game's classes that can hold static state: every class but compiler-made ones and open generic ones, which
/// hold no values, plus each closed generic base a class derives from, which holds its own copy.
/// </summary>
public static class StaticStateTypes
{
    public static IEnumerable<Type> Of(System.Reflection.Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var types = assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)).ToList();
        var closed = types
            .SelectMany(t => Bases(t).Where(b => b.IsConstructedGenericType && b.Assembly == assembly))
            .Distinct();
        return types.Where(t => !t.IsGenericTypeDefinition).Concat(closed);
    }

    private static IEnumerable<Type> Bases(Type t)
    {
        for (var b = t.BaseType; b != null; b = b.BaseType) yield return b;
    }
}
