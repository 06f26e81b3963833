using CargoRoad.Engine.Core;
using CargoRoad.Game;
using CargoRoad.Game.Content;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Which scenes the host can start, and which one it starts with.</summary>
public static class SceneChoice
{
    public static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The requested scene, else the game's first scene, else the lowest registered one.</summary>
    public static int StartScene(Stage stage, int? requested) =>
        requested ?? (stage.Scenes.Contains(GameBoot.FirstScene) ? GameBoot.FirstScene : stage.Scenes.Indexes.First());

    public static string Describe(Stage stage) =>
        string.Join(", ", stage.Scenes.Indexes.Select(i => $"{i} ({stage.Scenes.NameOf(i)})"));

    /// <summary>The scenes as a help text lists them, one a line; reads the content, touches no save and no device.</summary>
    /// <exception cref="ContentException">The content does not load.</exception>
    public static string Listing(string contentDir) => Listing(ContentLoader.Load(contentDir));

    public static string Listing(GameContent content) =>
        string.Join(Environment.NewLine, GameBoot.SceneList(content).OrderBy(s => s.Index).Select(s => $"  {s.Index,-3} {s.Name}"));

    /// <summary>Null when the scene can be started, else the reason it cannot; reads the content only.</summary>
    /// <exception cref="ContentException">The content does not load.</exception>
    public static string? Refusal(string contentDir, int? requested) => Refusal(ContentLoader.Load(contentDir), requested);

    /// <summary>Null when the scene can be started, else the reason it cannot; builds no stage.</summary>
    public static string? Refusal(GameContent content, int? requested)
    {
        var scenes = GameBoot.SceneList(content);
        if (scenes.Count == 0) return "the game registered no scenes";
        var scene = requested ?? (scenes.Any(s => s.Index == GameBoot.FirstScene) ? GameBoot.FirstScene : scenes.Min(s => s.Index));
        return scenes.Any(s => s.Index == scene) ? null
            : $"there is no scene {scene}; the scenes are {string.Join(", ", scenes.Select(s => $"{s.Index} ({s.Name})"))}";
    }
}
