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
    public static string Listing(string contentDir)
    {
        using var stage = GameBoot.CreateStage(new StageServices(), contentDir);
        return string.Join(Environment.NewLine, stage.Scenes.Indexes.Order().Select(i => $"  {i,-3} {stage.Scenes.NameOf(i)}"));
    }

    /// <summary>Null when the scene can be started, else the reason it cannot; reads the content only.</summary>
    /// <exception cref="ContentException">The content does not load.</exception>
    public static string? Refusal(string contentDir, int? requested)
    {
        using var stage = GameBoot.CreateStage(new StageServices(), contentDir);
        if (!stage.Scenes.Indexes.Any()) return "the game registered no scenes";
        var scene = StartScene(stage, requested);
        return stage.Scenes.Contains(scene) ? null : $"there is no scene {scene}; the scenes are {Describe(stage)}";
    }
}
