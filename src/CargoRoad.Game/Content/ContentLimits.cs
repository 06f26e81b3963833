using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace CargoRoad.Game.Content;

/// <summary>
/// Holds every number and list of a content file to the <see cref="LimitAttribute"/> and <see cref="CountAttribute"/>
/// on its member, and every text to a length, so no in-file value can make a scene huge or a body unsolvable. Runs
/// before the validators, which can then trust sizes and ranges.
/// </summary>
internal static class ContentLimits
{
    /// <summary>Longest name, title, label, colour or reference to another entry: a line on screen or a key.</summary>
    public const int MaxNameLength = 40;

    /// <summary>Longest identifier given to an outside service (a field named ...Id): theirs run to a few dozen characters.</summary>
    public const int MaxIdLength = 100;

    public static void Check(object root, string file) => CheckMembers(root, new Place(file, "", ""));

    /// <summary>Where a value sits: the file, the top-level entry, and the path of fields inside it.</summary>
    private readonly record struct Place(string File, string Entry, string Prefix)
    {
        public ContentException Fail(string field, string problem) => new(ContentMessage.Of(File, Entry, field, problem));
    }

    private static void CheckMembers(object data, Place at)
    {
        foreach (var member in data.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var field = at.Prefix + JsonNamingPolicy.CamelCase.ConvertName(member.Name);
            switch (member.GetValue(data))
            {
                case string text:
                    CheckLength(text, member, field, at);
                    break;
                case bool or Enum or null:
                    break;
                case float number:
                    CheckNumber(number, Limit(member), field, at);
                    break;
                case int whole:
                    CheckNumber(whole, Limit(member), field, at);
                    break;
                case float[] numbers:
                    CheckCount(numbers.Length, member, field, at);
                    for (var i = 0; i < numbers.Length; i++) CheckNumber(numbers[i], Limit(member), $"{field}[{i}]", at);
                    break;
                case float[][] points:
                    CheckCount(points.Length, member, field, at);
                    CheckPoints(points, Limit(member), field, at);
                    break;
                case object[] entries:
                    CheckCount(entries.Length, member, field, at);
                    CheckEntries(entries, field, at);
                    break;
                case var nested when IsContentType(nested.GetType()):
                    CheckMembers(nested, at with { Prefix = field + "." });
                    break;
                default:
                    throw new InvalidOperationException($"{data.GetType().Name}.{member.Name} is of a kind the content limits do not know");
            }
        }
    }

    private static void CheckLength(string text, PropertyInfo member, string field, Place at)
    {
        var max = MaxLength(member);
        if (text.Length > max)
            throw at.Fail(field, string.Create(CultureInfo.InvariantCulture, $"must be at most {max} characters long (it has {text.Length})"));
    }

    private static int MaxLength(PropertyInfo member) => member.Name.EndsWith("Id", StringComparison.Ordinal) ? MaxIdLength : MaxNameLength;

    private static void CheckNumber(float value, LimitAttribute limit, string field, Place at)
    {
        if (!LimitAttribute.Holds(value, limit.Min, limit.Max)) throw at.Fail(field, LimitAttribute.Between(limit.Min, limit.Max));
    }

    private static void CheckPoints(float[][] points, LimitAttribute limit, string field, Place at)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var name = $"{field}[{i}]";
            var p = points[i];
            // The pattern refuses a null point as well as one with too few or too many numbers, so
            // p[0] and p[1] exist below.
            if (p is not { Length: 2 }) throw at.Fail(name, "must be a pair [x, y]");
            if (!LimitAttribute.Holds(p[0], limit.Min, limit.Max)) throw at.Fail(name + ".x", LimitAttribute.Between(limit.Min, limit.Max));
            if (!LimitAttribute.Holds(p[1], limit.YMin, limit.YMax)) throw at.Fail(name + ".y", LimitAttribute.Between(limit.YMin, limit.YMax));
        }
    }

    // A list at the top of a file holds the entries messages are told by; deeper lists are fields of an entry.
    private static void CheckEntries(object[] entries, string field, Place at)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            var name = $"{field}[{i}]";
            var entry = entries[i] ?? throw at.Fail(name, "must not be null");
            // An empty Entry marks the top of the file: element 2 of cars becomes the entry
            // "cars[2] ('Ranger')" with an empty prefix. Further down the entry is kept and the
            // list goes into the prefix, as in "hull[1].".
            var inner = at.Entry.Length == 0
                ? at with { Entry = ContentMessage.Entry(field, i, NameOf(entry)), Prefix = "" }
                : at with { Prefix = name + "." };
            CheckMembers(entry, inner);
        }
    }

    private static void CheckCount(int count, PropertyInfo member, string field, Place at)
    {
        // The attribute is demanded before the count is looked at, so a list property without one
        // throws whatever its length.
        var limit = member.GetCustomAttribute<CountAttribute>() ?? throw Unbounded(member);
        if (!limit.Holds(count)) throw at.Fail(field, limit.Problem);
    }

    private static LimitAttribute Limit(PropertyInfo member) => member.GetCustomAttribute<LimitAttribute>() ?? throw Unbounded(member);

    private static InvalidOperationException Unbounded(PropertyInfo member) =>
        new($"{member.DeclaringType?.Name}.{member.Name} has no limit for the content files");

    // A name too long to be one is left out of the message, which then says so for the field itself.
    private static string? NameOf(object entry) =>
        entry.GetType().GetProperty(nameof(CarData.Name))?.GetValue(entry) is string { Length: <= MaxNameLength } name ? name : null;

    /// <summary>
    /// Keeps the walk inside the content classes. A data class placed in another namespace would
    /// reach the default case and throw.
    /// </summary>
    private static bool IsContentType(Type type) => type.IsClass && type.Namespace == typeof(ContentLimits).Namespace;
}
