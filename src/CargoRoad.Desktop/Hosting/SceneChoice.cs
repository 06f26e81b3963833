using CargoRoad.Engine.Core;
using CargoRoad.Game;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Which scenes the host can start, and which one it starts with.</summary>
public static class SceneChoice
{
    /// <summary>The requested scene, else the game's first scene, else the lowest registered one.</summary>
    public static int StartScene(Stage stage, int? requested) =>
        requested ?? (stage.Scenes.Contains(GameBoot.FirstScene) ? GameBoot.FirstScene : stage.Scenes.Indexes.First());

    public static string Describe(Stage stage) =>
        string.Join(", ", stage.Scenes.Indexes.Select(i => $"{i} ({stage.Scenes.NameOf(i)})"));
}
