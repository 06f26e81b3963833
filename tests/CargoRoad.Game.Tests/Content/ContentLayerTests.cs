/*
 * Keeps the content layer from depending on the layers above it, with two checks that cover each
 * other's gaps. One searches the source text under the Content folder for the two upper
 * namespaces, so it also sees uses inside method bodies. The other reflects over the compiled
 * types in the namespace of CarData and unfolds each signature type with Parts, so it also sees a
 * type whose full namespace is not written out.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Tests.Content;

/// <summary>Content is the bottom of the game layer: it may use State and the Engine, never the scenes or the ads.</summary>
public partial class ContentLayerTests
{
    /// <summary>
    /// Compared as prefixes, so a deeper namespace counts too. The pattern below names the same two
    /// layers and has to change with this list.
    /// </summary>
    private static readonly string[] Above = ["CargoRoad.Game.Scenes", "CargoRoad.Game.Ads"];

    /// <summary>
    /// Matches anywhere on a line, comments and strings included, not just in using directives.
    /// </summary>
    [GeneratedRegex(@"\bCargoRoad\.Game\.(Scenes|Ads)\b")]
    private static partial Regex UpwardName();

    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CargoRoad.sln")))
                return Path.Combine(dir.FullName, "src", "CargoRoad.Game", "Content");
        }
        throw new DirectoryNotFoundException("no CargoRoad.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void No_content_file_imports_or_names_the_scenes_or_the_ads()
    {
        var files = Directory.GetFiles(ContentFolder(), "*.cs", SearchOption.AllDirectories);
        // Without this an empty folder would pass, since no lines means no hits.
        Assert.NotEmpty(files);

        var upward = files
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetFileName(f), Line: i + 1, Text: line)))
            .Where(l => UpwardName().IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}");
        Assert.Empty(upward);
    }

    [Fact]
    public void No_content_type_takes_or_hands_out_a_scene_or_ads_type()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // The namespace must be equal, so types in a deeper content namespace are not looked at
        // here.
        var types = typeof(CarData).Assembly.GetTypes().Where(t => t.Namespace == typeof(CarData).Namespace).ToList();
        Assert.NotEmpty(types);

        var upward = types
            .SelectMany(t => Signature(t, all).SelectMany(Parts).Select(used => (Type: t, Used: used)))
            .Where(u => Above.Any(ns => u.Used.Namespace?.StartsWith(ns, StringComparison.Ordinal) == true))
            .Select(u => $"{u.Type.Name} uses {u.Used.FullName}")
            .Distinct();
        Assert.Empty(upward);
    }

    /// <summary>A type with the element and argument types it is made of, so a list of scene parts counts too.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        // Unfolds recursively: List<Foo[]> gives List<Foo[]>, then Foo[], then Foo.
        yield return type;
        if (type.HasElementType && type.GetElementType() is { } element)
            foreach (var part in Parts(element)) yield return part;
        foreach (var argument in type.GenericTypeArguments)
            foreach (var part in Parts(argument)) yield return part;
    }

    /// <summary>The types a type's own declaration mentions: its bases, fields, properties and method signatures.</summary>
    private static IEnumerable<Type> Signature(Type type, BindingFlags all)
    {
        if (type.BaseType is { } baseType) yield return baseType;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var f in type.GetFields(all)) yield return f.FieldType;
        foreach (var p in type.GetProperties(all)) yield return p.PropertyType;
        // Property accessors come back here as methods as well; Distinct in the caller drops the
        // repeated lines.
        foreach (var m in type.GetMethods(all))
        {
            yield return m.ReturnType;
            foreach (var p in m.GetParameters()) yield return p.ParameterType;
        }
    }
}
