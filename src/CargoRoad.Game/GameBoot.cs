using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game;

/// <summary>Builds a stage with the game's scenes; the host and the tests start the game through it.</summary>
public static class GameBoot
{
    /// <summary>The scene a plain start opens.</summary>
    public static int FirstScene => 2;

    /// <summary>Loads and checks content (a bad file throws <see cref="ContentException"/>) and registers the scenes.</summary>
    public static Stage CreateStage(StageServices services, string contentDir)
    {
        ArgumentNullException.ThrowIfNull(contentDir);
        var content = ContentLoader.Load(contentDir);
        var stage = new Stage(services);
        Register(stage, content);
        return stage;
    }

    public static void Register(Stage stage, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(content);
        foreach (var road in content.Roads.OrderBy(r => r.Scene))
            stage.Scenes.Register(road.Scene, road.Name, RoadScene.Builder(content, road));
    }
}
