using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace CargoRoad.Game.Content;

/// <summary>
/// The JSON reader of the content files. It enforces presence (required members, no nulls where a value must be),
/// spelling (no unknown members) and kinds (a number where a number goes); its faults are told in the game's words
/// as "file: entry: field problem", and broken JSON by its line.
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
        // Kinds are written as words ("depot"); a number for a kind would be a guess.
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static T Deserialize<T>(string json, string file) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ContentException($"{file}: the file is empty");
        }
        catch (JsonException ex)
        {
            throw new ContentException(Describe(ex, json, file), ex);
        }
    }

    private static string Describe(JsonException ex, string json, string file)
    {
        // The reader's own faults come wrapped; the serializer's (kinds, members) do not.
        if (ex.InnerException is JsonException) return JsonSyntax.Describe(ex, json, file);
        var path = ex.Path ?? "$";
        var missing = MissingMembers().Match(ex.Message);
        if (missing.Success) return Place(file, path, missing.Groups[1].Value, "is missing");
        if (NullMember().IsMatch(ex.Message)) return Place(file, path, "", "is missing");
        if (UnknownMember().IsMatch(ex.Message)) return Place(file, path, "", "is not a field the game knows");
        var kind = WrongKind().Match(ex.Message);
        if (kind.Success)
        {
            // A field set to null is as good as left out; a null inside a list is a wrong value.
            var nulled = ex.InnerException?.Message.Contains("'Null'", StringComparison.Ordinal) == true && !path.EndsWith(']');
            return Place(file, path, "", nulled ? "is missing" : KindProblem(kind.Groups[1].Value));
        }
        return Place(file, path, "", "cannot be read: " + ex.Message);
    }

    private static string KindProblem(string type) => type switch
    {
        _ when type.EndsWith("[]", StringComparison.Ordinal) => "must be a list [ ... ]",
        "System.Single" or "System.Double" => "must be a number",
        "System.Int32" => "must be a whole number",
        "System.Boolean" => "must be true or false",
        "System.String" => "must be text in double quotes",
        _ when Type.GetType(type) is { IsEnum: true } words =>
            "must be one of " + string.Join(", ", Enum.GetNames(words).Select(JsonNamingPolicy.CamelCase.ConvertName)),
        _ => "must be a group of fields { ... }",
    };

    // "$.cars[2].suspension" with the member "frequency" gives "cars[2]: suspension.frequency".
    private static string Place(string file, string path, string member, string problem)
    {
        var inner = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : "";
        var entryEnd = inner.IndexOf(']', StringComparison.Ordinal);
        var entry = entryEnd < 0 ? "" : inner[..(entryEnd + 1)];
        var field = string.Join('.', new[] { inner[entry.Length..].TrimStart('.'), member }.Where(s => s.Length > 0));
        if (field.Length > 0) return ContentMessage.Of(file, entry, field, problem);
        return ContentMessage.Of(file, "", entry.Length > 0 ? entry : "the file", problem);
    }

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingMembers();

    [GeneratedRegex("doesn't allow (setting|getting) null values")]
    private static partial Regex NullMember();

    [GeneratedRegex("could not be mapped to any .NET member")]
    private static partial Regex UnknownMember();

    [GeneratedRegex(@"could not be converted to (\S+?)\. Path:")]
    private static partial Regex WrongKind();
}
