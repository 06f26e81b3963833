using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace CargoRoad.Game.Content;

/// <summary>
/// The JSON reader of the content files. It enforces presence (required members, no nulls where a value must be)
/// and spelling (no unknown members); its faults are told as "file: entry: field problem".
/// </summary>
internal static partial class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be dropped silently and its default used.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    public static T Deserialize<T>(string json, string file) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ContentException($"{file}: the file is empty");
        }
        catch (JsonException ex)
        {
            throw new ContentException(Describe(ex, file), ex);
        }
    }

    private static string Describe(JsonException ex, string file)
    {
        var path = ex.Path ?? "$";
        var missing = MissingMembers().Match(ex.Message);
        if (missing.Success) return Place(file, path, missing.Groups[1].Value, "is missing");
        var nulled = NullMember().Match(ex.Message);
        if (nulled.Success) return Place(file, path, "", "is missing");
        return $"{file}: {path}: {ex.Message}";
    }

    // "$.cars[2].suspension" with the member "frequency" gives "cars[2]: suspension.frequency".
    private static string Place(string file, string path, string member, string problem)
    {
        var inner = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : "";
        var entryEnd = inner.IndexOf(']', StringComparison.Ordinal);
        var entry = entryEnd < 0 ? "" : inner[..(entryEnd + 1)];
        var field = string.Join('.', new[] { inner[entry.Length..].TrimStart('.'), member }.Where(s => s.Length > 0));
        return entry.Length == 0 ? $"{file}: {field} {problem}" : $"{file}: {entry}: {field} {problem}";
    }

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingMembers();

    [GeneratedRegex("doesn't allow (setting|getting) null values")]
    private static partial Regex NullMember();
}
