using System.Text.Json;

namespace CargoRoad.Game.Content;

/// <summary>Reads and checks the data files; any fault stops start-up with a message naming file, entry and field.</summary>
public static class ContentLoader
{
    public const string CarsFile = "cars.json";
    public const string RoadsFile = "roads.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be dropped silently and its default used.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public static GameContent Load(string contentDir)
    {
        ArgumentNullException.ThrowIfNull(contentDir);
        var cars = ParseCars(ReadFile(contentDir, CarsFile), Label(CarsFile));
        var roads = ParseRoads(ReadFile(contentDir, RoadsFile), Label(RoadsFile));
        return new GameContent(cars, roads);
    }

    public static IReadOnlyList<CarData> ParseCars(string json, string file)
    {
        var roster = Deserialize<CarRoster>(json, file);
        CarValidator.Check(roster.Cars, file);
        return roster.Cars!;
    }

    public static IReadOnlyList<RoadData> ParseRoads(string json, string file)
    {
        var list = Deserialize<RoadList>(json, file);
        RoadValidator.Check(list.Roads, file);
        return list.Roads!;
    }

    private static string Label(string fileName) => "content/" + fileName;

    private static string ReadFile(string dir, string fileName)
    {
        var path = Path.Combine(dir, fileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Label(fileName)}: cannot be read ({ex.Message})", ex);
        }
    }

    private static T Deserialize<T>(string json, string file) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ContentException($"{file}: the file is empty");
        }
        catch (JsonException ex)
        {
            throw new ContentException($"{file}: {ex.Path ?? "$"}: {ex.Message}", ex);
        }
    }
}
