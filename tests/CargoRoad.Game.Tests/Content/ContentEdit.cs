using System.Text.Json;
using System.Text.Json.Nodes;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>The shipped files with one value changed, and the loader run on them.</summary>
internal static class ContentEdit
{
    public const string CarsLabel = "content/cars.json";
    public const string RoadsLabel = "content/roads.json";
    public const string PlacesLabel = "content/places.json";
    public const string CargoLabel = "content/cargo.json";
    public const string AdsLabel = "content/ads.json";
    public const string ServiceLabel = "content/service.json";

    /// <summary>The shipped file with one value replaced; a path like "cars/3/maxGearUp", null removes it.</summary>
    public static string Edit(string fileName, string path, string? json) => EditText(ShippedContent.Read(fileName), path, json);

    public static string EditText(string text, string path, string? json)
    {
        // The game reads comments in its files, so the edit must too.
        var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        var parts = path.Split('/');
        var node = root;
        foreach (var part in parts[..^1]) node = int.TryParse(part, out var i) ? node[i]! : node[part]!;
        var last = parts[^1];
        if (node is JsonArray array)
        {
            var index = int.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
            if (json == null) array.RemoveAt(index);
            else array[index] = JsonNode.Parse(json);
        }
        else if (json == null)
        {
            node.AsObject().Remove(last);
        }
        else
        {
            node[last] = JsonNode.Parse(json);
        }
        return root.ToJsonString();
    }

    /// <summary>Reads the text as the file its path starts with ("cars/…", "roads/…", "places/…" or "cargo/…").</summary>
    public static void Parse(string path, string json)
    {
        if (path.StartsWith("cars", StringComparison.Ordinal)) ContentLoader.ParseCars(json, CarsLabel);
        else if (path.StartsWith("cargo", StringComparison.Ordinal)) ContentLoader.ParseCargo(json, CargoLabel, ShippedContent.Content.Places);
        else if (path.StartsWith("places", StringComparison.Ordinal)) ContentLoader.ParsePlaces(json, PlacesLabel);
        else ContentLoader.ParseRoads(json, RoadsLabel);
    }

    /// <summary>The message the edited shipped file is refused with, or null when it passes.</summary>
    public static string? Refusal(string path, string? value)
    {
        var json = Edit(path.Split('/')[0] + ".json", path, value);
        return RefusalOf(path, json);
    }

    public static string? RefusalOf(string path, string json) => Caught(() => Parse(path, json));

    /// <summary>
    /// The message a file made of one group of fields (ads.json, service.json) is refused with after the edit, or
    /// null when it passes; the path starts inside the group ("admob/bannerId").
    /// </summary>
    public static string? GroupRefusal(string fileName, string path, string? value)
    {
        var json = Edit(fileName, path, value);
        return Caught(() =>
        {
            if (fileName == ContentLoader.AdsFile) ContentLoader.ParseAds(json, AdsLabel);
            else ContentLoader.ParseService(json, ServiceLabel);
        });
    }

    private static string? Caught(Action parse)
    {
        try
        {
            parse();
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }
}
