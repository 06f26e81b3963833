using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CargoRoad.Game.Content;

/// <summary>Tells a broken content file by its line and column, and what is wrong in plain words.</summary>
internal static class JsonSyntax
{
    // The reader's wording, matched by a piece of its text, with what a person editing the file should hear.
    private static readonly (string Reader, string Plain)[] Faults =
    [
        ("invalid start of a property name", "a field name in double quotes was expected"),
        ("invalid after a property name", "a ':' should follow the field name"),
        ("invalid after a value", "a ',' or a closing bracket is missing"),
        ("invalid start of a value", "a value was expected: a number, text in double quotes, true, false, a list [ ] or a group { }"),
        ("invalid after a single JSON value", "there is more text after the end of the data"),
        ("number", "a number is written wrongly"),
        ("leading zero", "a number is written wrongly"),
        ("JSON literal", "only true, false and null may be written without quotes"),
        ("within a JSON string", "a text holds a character that must be escaped"),
    ];

    private const string Unclosed = "the file ends before every text, list [ ] and group { } is closed";

    public static string Describe(JsonException ex, string json, string file)
    {
        var line = (int)(ex.LineNumber ?? 0);
        var column = (int)(ex.BytePositionInLine ?? 0);
        var reader = ex.InnerException?.Message ?? ex.Message;
        // Blank or only comments: there is no place to point at.
        if (reader.Contains("does not contain any JSON tokens", StringComparison.Ordinal)) return ContentMessage.Of(file, "", "", "the file is empty");
        var plain = EndsAt(json, line, column)
            ? Unclosed
            : Faults.FirstOrDefault(f => reader.Contains(f.Reader, StringComparison.Ordinal)).Plain ?? "this is not valid JSON";
        var found = FoundText(reader);
        if (found != null && plain != Unclosed) plain += $" (found {found})";
        var place = string.Create(CultureInfo.InvariantCulture, $"line {line + 1}, column {column + 1}");
        return ContentMessage.Of(file, place, "", plain);
    }

    // The reader opens with the text it stumbled on in quotes: "'N' is an invalid start of a value."
    private static string? FoundText(string reader)
    {
        if (!reader.StartsWith('\'')) return null;
        var end = reader.IndexOf('\'', 1);
        return end > 1 ? reader[..(end + 1)] : null;
    }

    // A fault with nothing but blank space after it means the text stopped early, whatever the reader says.
    private static bool EndsAt(string json, int line, int column)
    {
        var lines = json.Split('\n');
        if (line >= lines.Length) return true;
        var bytes = Encoding.UTF8.GetBytes(lines[line]);
        var rest = column >= bytes.Length ? "" : Encoding.UTF8.GetString(bytes, column, bytes.Length - column);
        return string.IsNullOrWhiteSpace(rest) && lines.Skip(line + 1).All(string.IsNullOrWhiteSpace);
    }
}
