using System.Numerics;
using System.Reflection;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Replay;

/// <summary>
/// The plain values (flags, numbers, names) the game's classes share in static fields, copied out and put back
/// so a replay can start at a scene load as well as at boot. References to scene objects are left out: the
/// scene being loaded makes them anew.
/// </summary>
public static class SessionValues
{
    private static readonly Type[] Plain = [typeof(bool), typeof(int), typeof(float), typeof(string), typeof(Vector2)];

    private static readonly FieldInfo[] Fields = StaticStateTypes.Of(typeof(SessionValues).Assembly)
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsInitOnly && Plain.Contains(f.FieldType))
        .OrderBy(NameOf, StringComparer.Ordinal)
        .ToArray();

    public static IReadOnlyList<SavedValue> Capture() => Array.ConvertAll(Fields, f => new SavedValue(NameOf(f), f.GetValue(null)!));

    /// <summary>Null when every value fits the field it names (names this build does not have are ignored), else which does not.</summary>
    public static string? Problem(IReadOnlyList<SavedValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var byName = Fields.ToDictionary(NameOf, StringComparer.Ordinal);
        foreach (var (name, value) in values)
        {
            if (!byName.TryGetValue(name, out var field)) continue;
            var fits = value == null ? field.FieldType == typeof(string) : value.GetType() == field.FieldType;
            if (!fits) return $"the game value {name} holds {(value == null ? "nothing" : "a " + value.GetType().Name)}, where the game keeps a {field.FieldType.Name}";
        }
        return null;
    }

    /// <summary>Puts back the values by name; names this build does not have are ignored.</summary>
    public static void Restore(IReadOnlyList<SavedValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var byName = Fields.ToDictionary(NameOf, StringComparer.Ordinal);
        foreach (var (name, value) in values)
        {
            if (byName.TryGetValue(name, out var field)) field.SetValue(null, value);
        }
    }

    private static string NameOf(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;
}
