/*
 * Checks that public fields of a fixed list of classes carry a summary comment, by joining two
 * views of the game. Reflection on the compiled assembly says which fields and auto-properties
 * exist, and GameSource scans the source text for whether each has a summary above it. The two
 * meet on the pair of simple class name and member name, so a member missing from the scan is
 * reported apart from one without a comment. The remaining tests feed GameSource.Scan small
 * snippets to pin its rules.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Conventions;

/// <summary>
/// The behaviours and records below keep their fixed field names, which say little on their own and are read across
/// subsystems; each public field (and auto-property) carries a doc comment saying what it holds. The compiler's doc
/// file is not built for the game, so the check reads the source: a declaration counts as documented when the lines
/// just above it (attributes aside) are a <c>///</c> block with a summary.
/// </summary>
public class FieldDocTests
{
    /// <summary>
    /// Matched by simple type name, case included, and nested types such as preFabs are listed like
    /// any other. A renamed class has to be renamed here too, or the tests below fail.
    /// </summary>
    private static readonly string[] NamedClasses =
    [
        // Driving
        "Background", "ButtonAnimation", "ButtonManager", "CameraFollow", "Car", "CarActiv", "CarPos",
        "DistanceCarToFinish", "FuelBar", "JointTrailer", "PanelMessage", "SpeedoMeter",
        // Cargo
        "BakBelakang", "Barang", "ClaimCollidr", "Crane", "Finish", "Jangkar", "Pabrik", "PrefabsBarang",
        "preFabs", "SellCollider", "TrailerValue",
        // World
        "DistanceKM", "DontDestroy", "FuelStation", "GenerateBarang", "GetNameMaps", "HomeMainMenu", "IconMaps",
        "Loading", "Maps", "PanelImportMaps", "SaveHome", "Score",
        // Garage
        "BuyCarUI", "BuyCars", "CarOption", "ColorMenu", "JointCars", "NextButton", "SelectCars", "SetSuspension",
        "TrailerButton", "TrailerMenu", "UpGradeCar",
        // Service
        "FuelReward", "OverheatReward", "OverheatTime", "PanelEngineOverheat", "PanelFuel", "TimeLifeTime",
        // Audio and settings
        "AudioManager", "MusicSound", "RateUS", "Settings",
        // Ads
        "Admob", "AdmobAds", "AdsManager", "Fan", "FanAds", "Kestra", "KestraAds",
    ];

    private static readonly Assembly Game = typeof(SavedKeys).Assembly;

    private static Type TypeNamed(string name)
    {
        var found = Game.GetTypes().Where(t => t.Name == name && !t.IsDefined(typeof(CompilerGeneratedAttribute))).ToList();
        // Exactly one match is required because the scan keys its results by simple name; two
        // classes of one name would share entries.
        Assert.True(found.Count == 1, $"{name}: {found.Count} types of that name in the game");
        return found[0];
    }

    // Public fields, constants included, and the properties the compiler backs with a field of its own.
    private static IEnumerable<string> PublicFields(Type type)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // An auto-property Heigh has a private field named <Heigh>k__BackingField, which is why
        // NonPublic is among the flags. A computed property has no such field and is left out.
        var backed = type.GetFields(Declared).Select(f => f.Name).Where(n => n.EndsWith(">k__BackingField", StringComparison.Ordinal)).ToHashSet();
        // DeclaredOnly leaves inherited fields to the class that declares them, which is where the
        // source scan finds them.
        foreach (var f in type.GetFields(Declared).Where(f => f.IsPublic && !f.IsDefined(typeof(CompilerGeneratedAttribute))))
            yield return f.Name;
        foreach (var p in type.GetProperties(Declared).Where(p => p.GetMethod?.IsPublic == true && backed.Contains($"<{p.Name}>k__BackingField")))
            yield return p.Name;
    }

    [Fact]
    public void Every_named_class_is_in_the_game()
    {
        // Collects the absent names in one failure, whereas TypeNamed stops at the first.
        var missing = NamedClasses.Where(n => !Game.GetTypes().Any(t => t.Name == n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_public_field_of_a_named_class_says_what_it_holds()
    {
        var declared = GameSource.Declarations();
        var undocumented = new List<string>();
        var unseen = new List<string>();
        var checkedCount = 0;
        foreach (var type in NamedClasses.Select(TypeNamed))
        {
            foreach (var field in PublicFields(type))
            {
                checkedCount++;
                // Not found means the scanner did not recognise the declaration; found but false
                // means it has no summary. They need different repairs, so they are kept in
                // separate lists.
                if (!declared.TryGetValue((type.Name, field), out var documented)) unseen.Add($"{type.Name}.{field}");
                else if (!documented) undocumented.Add($"{type.Name}.{field}");
            }
        }
        // Guards against passing with nothing checked.
        Assert.True(checkedCount > 0, "no public fields found at all");
        Assert.True(unseen.Count == 0, "declaration not found in the source: " + string.Join(", ", unseen));
        Assert.True(undocumented.Count == 0, "no doc comment: " + string.Join(", ", undocumented));
    }

    /// <summary>
    /// Attributes may stand between comment and field, but a blank line breaks the link. An
    /// ordinary comment, an empty summary or remarks alone do not count.
    /// </summary>
    [Theory]
    [InlineData("/// <summary>Coins held.</summary>\npublic static float coin;", true)]
    [InlineData("/// <summary>\n/// Coins held.\n/// </summary>\n[Obsolete]\npublic static float coin;", true)]
    [InlineData("// Coins held.\npublic static float coin;", false)]
    [InlineData("/// <summary>Coins held.</summary>\n\npublic static float coin;", false)]
    [InlineData("/// <summary></summary>\npublic static float coin;", false)]
    [InlineData("/// <remarks>Coins held.</remarks>\npublic static float coin;", false)]
    public void A_doc_comment_counts_only_with_a_summary_right_above(string member, bool documented)
    {
        // The member is wrapped in a class because Scan records names only directly inside an open
        // type body.
        var found = GameSource.Scan("public class Score\n{\n" + member + "\n}\n");
        Assert.Equal(documented, found[("Score", "coin")]);
    }

    [Fact]
    public void The_scan_sees_each_name_of_a_shared_declaration_and_the_class_it_belongs_to()
    {
        // Both classes have a field called time and only the inner one is documented, so a scan
        // that loses track of the current class gives a wrong answer. The brace inside the string
        // in Spawn must not count as an opening brace.
        const string source = """
            public class PrefabsBarang
            {
                /// <summary>One template.</summary>
                public class preFabs
                {
                    /// <summary>Seconds between spawns.</summary>
                    public float time;
                }

                public float time = 1;
                /// <summary>Needle angles at 0 and 100.</summary>
                public float minSpeed, maxSpeed;
                /// <summary>Set by the scene.</summary>
                public float? Heigh { get; set; }
                /// <summary>Cargo by place.</summary>
                public Dictionary<string, List<int>> byPlace = new();
                public void Spawn(int count) { var label = "{"; }
                public int Count => 3;
                public IReadOnlyList<string> Names => [];
            }
            """;
        var found = GameSource.Scan(source);
        Assert.True(found[("preFabs", "time")]);
        Assert.False(found[("PrefabsBarang", "time")]);
        // One comment above a shared declaration covers both of its names.
        Assert.True(found[("PrefabsBarang", "minSpeed")]);
        Assert.True(found[("PrefabsBarang", "maxSpeed")]);
        Assert.True(found[("PrefabsBarang", "Heigh")]);
        // The comma inside the type arguments must not be taken for one between two field names.
        Assert.True(found[("PrefabsBarang", "byPlace")]);
        Assert.False(found.ContainsKey(("PrefabsBarang", "Spawn")));
        Assert.False(found.ContainsKey(("PrefabsBarang", "Count")));
        Assert.False(found.ContainsKey(("PrefabsBarang", "Names")));
    }
}

/// <summary>
/// A line scanner of the game's C# source, enough for its own layout: one member per line, braces balanced outside
/// strings and comments. It maps (class, public field or auto-property) to whether a summary doc sits above it.
/// </summary>
internal static partial class GameSource
{
    public static Dictionary<(string Type, string Member), bool> Declarations()
    {
        var found = new Dictionary<(string, string), bool>();
        var folder = Path.Combine(RepoRoot(), "src", "CargoRoad.Game");
        // Files are read in a fixed order because a key met twice keeps its last value; the order
        // makes that result repeatable.
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            foreach (var (key, documented) in Scan(File.ReadAllText(file)))
                found[key] = documented;
        }
        return found;
    }

    /// <summary>
    /// Walks the lines once, tracking brace depth and the stack of open types. For "public class
    /// Score", "{", a field, "}": the first line sets pending, the brace raises depth to 1 and
    /// pushes (Score, 1), the field is recorded because depth equals 1, and the last brace pops
    /// Score and returns depth to 0.
    /// </summary>
    public static Dictionary<(string Type, string Member), bool> Scan(string source)
    {
        var found = new Dictionary<(string, string), bool>();
        var lines = source.Split('\n');
        // Depth is the brace depth inside the type's body, so its direct members sit at exactly
        // that depth.
        var open = new Stack<(string Name, int Depth)>();
        // The name of a type whose opening brace has not been reached yet, often because it is on
        // the next line.
        string? pending = null;
        var depth = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var code = CodeOnly(lines[i]);
            // Lines in method bodies are deeper and fail this test, so locals are not taken for
            // members. It runs before this line's own braces are counted, so an auto-property is
            // judged at the depth where it starts.
            if (open.Count > 0 && open.Peek().Depth == depth)
            {
                foreach (var name in DeclaredNames(code))
                    found[(open.Peek().Name, name)] = HasSummaryAbove(lines, i);
            }
            if (TypeDeclaration().Match(code) is { Success: true } type) pending = type.Groups[1].Value;
            foreach (var c in code)
            {
                if (c == '{')
                {
                    depth++;
                    // Only the first brace after a type's name opens that type; clearing pending
                    // makes later braces plain blocks.
                    if (pending != null) open.Push((pending, depth));
                    pending = null;
                }
                else if (c == '}')
                {
                    // The pop comes before the decrement because the stack holds the depth inside
                    // the body.
                    if (open.Count > 0 && open.Peek().Depth == depth) open.Pop();
                    depth--;
                }
            }
            // A type declared without a body, such as a record ending in a semicolon, must not
            // claim the next brace in the file.
            if (pending != null && code.TrimEnd().EndsWith(';')) pending = null;
        }
        return found;
    }

    // The names a public field or auto-property line declares; methods, expression-bodied members and nested types
    // declare none here.
    private static IEnumerable<string> DeclaredNames(string code)
    {
        var line = code.Trim();
        if (!line.StartsWith("public ", StringComparison.Ordinal) || TypeDeclaration().IsMatch(line)) return [];
        // Tested before the text is cut at '=', so an auto-property with an initializer is still
        // recognised.
        if (AutoProperty().Match(line) is { Success: true } property) return [property.Groups[1].Value];
        var head = line.Split('=')[0];
        // In "public int Count => 3;" the first '=' belongs to the arrow, so the arrow starts
        // where head ends and the line declares no field. A field initialised with a lambda has an
        // earlier '=' and goes on.
        if (line.IndexOf("=>", StringComparison.Ordinal) == head.Length) return [];
        while (Generic().IsMatch(head)) head = Generic().Replace(head, "");
        // A parenthesis or brace left in head marks a method or another kind of member. With
        // neither ';' nor '=' the line is only the start of a longer declaration.
        if (head.Contains('(') || head.Contains('{') || (!line.Contains(';') && !line.Contains('='))) return [];
        // "public float minSpeed, maxSpeed;": the type is everything up to the first declared name.
        var parts = head.TrimEnd(';', ' ').Split(',');
        // "public float minSpeed, maxSpeed;" splits into "public float minSpeed", whose last word
        // is the name, and " maxSpeed", which only needs trimming.
        var names = new List<string> { LastWord(parts[0]) };
        names.AddRange(parts.Skip(1).Select(p => p.Trim()));
        return names.Where(n => Identifier().IsMatch(n));
    }

    private static string LastWord(string text) => text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1];

    /// <summary>
    /// Walks upward from the declaration, past attribute lines and then through the unbroken run of
    /// /// lines. Any other line, a blank one included, ends the walk.
    /// </summary>
    private static bool HasSummaryAbove(string[] lines, int declaration)
    {
        var j = declaration - 1;
        while (j >= 0 && lines[j].TrimStart().StartsWith('[')) j--;
        var doc = new List<string>();
        for (; j >= 0 && lines[j].TrimStart().StartsWith("///", StringComparison.Ordinal); j--)
            doc.Insert(0, lines[j].TrimStart()[3..]);
        // The lines are joined with spaces because the pattern's dot does not match a line break;
        // a summary spread over three lines then matches like one on a single line.
        var summary = Summary().Match(string.Join(" ", doc));
        return summary.Success && summary.Groups[1].Value.Trim().Length > 0;
    }

    // Drops string and char literals and line comments, so braces inside them are not counted.
    private static string CodeOnly(string line)
    {
        // Literals go first, so that two slashes inside a string are not mistaken for the start of
        // a comment.
        var text = Literal().Replace(line, "\"\"");
        var comment = text.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? text : text[..comment];
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CargoRoad.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no CargoRoad.sln above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// Captures the word after the keyword, with modifiers in front ignored.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// The brace must be followed by get, init or set, and the closing brace must be on the same
    /// line.
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\{\s*(?:get|init|set)\b[^}]*\}")]
    private static partial Regex AutoProperty();

    /// <summary>
    /// Matches only brackets with none inside, so the caller repeats it: Dictionary&lt;string,
    /// List&lt;int&gt;&gt; becomes Dictionary&lt;string, List&gt; and then Dictionary.
    /// </summary>
    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex Generic();

    [GeneratedRegex(@"^@?[A-Za-z_]\w*$")]
    private static partial Regex Identifier();

    /// <summary>
    /// The lazy match stops at the first closing tag, which keeps later tags of the comment out of
    /// the captured text.
    /// </summary>
    [GeneratedRegex(@"<summary>(.*?)</summary>")]
    private static partial Regex Summary();

    /// <summary>
    /// A backslash takes the next character with it, so an escaped quote does not end the literal.
    /// The second half covers char literals such as '{'.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"|'(?:[^'\\\\]|\\\\.)'")]
    private static partial Regex Literal();
}
