namespace CargoRoad.Game.Content;

/// <summary>The one shape of every content fault: "file: entry: field problem", empty parts left out.</summary>
internal static class ContentMessage
{
    public static string Of(string file, string entry, string field, string problem)
    {
        var place = entry.Length == 0 ? file : $"{file}: {entry}";
        return field.Length == 0 ? $"{place}: {problem}" : $"{place}: {field} {problem}";
    }

    /// <summary>An element of a file's top list, with its name when it has one: "cars[2] ('Ranger')".</summary>
    public static string Entry(string list, int index, string? name) =>
        string.IsNullOrWhiteSpace(name) ? $"{list}[{index}]" : $"{list}[{index}] ('{name}')";
}
