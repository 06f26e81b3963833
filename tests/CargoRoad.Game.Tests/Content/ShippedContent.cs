/*
 * Gives tests the real content files. The folder is searched for once and the parsed Content is
 * shared, while Read goes to the disk on each call. Lazy also keeps a failure, so a search that
 * found nothing throws again without a new search.
 */
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>Finds the repository's content/ folder from the test's output folder and loads it once.</summary>
internal static class ShippedContent
{
    private static readonly Lazy<string> DirLazy = new(Locate);
    private static readonly Lazy<GameContent> ContentLazy = new(() => ContentLoader.Load(Dir));

    public static string Dir => DirLazy.Value;

    public static GameContent Content => ContentLazy.Value;

    public static string Read(string fileName) => File.ReadAllText(Path.Combine(Dir, fileName));

    private static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Asks for the cars file and not just the folder, so a "content" folder without it is
            // passed over and the climb goes on.
            if (File.Exists(Path.Combine(candidate, ContentLoader.CarsFile))) return candidate;
        }
        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }
}
