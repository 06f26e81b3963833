using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;

namespace CargoRoad.Game;

/// <summary>Builds a stage with the game's scenes; the host and the tests start the game through it.</summary>
public static class GameBoot
{
    /// <summary>The scene a plain start opens.</summary>
    public static int FirstScene => SceneIds.Home;

    /// <summary>Loads and checks content (a bad file throws <see cref="ContentException"/>) and registers the scenes.</summary>
    public static GameSession Boot(StageServices services, string contentDir)
    {
        ArgumentNullException.ThrowIfNull(contentDir);
        var content = ContentLoader.Load(contentDir);
        return Register(new Stage(services), content);
    }

    /// <summary>Registers the scenes of content already loaded on a new stage.</summary>
    public static GameSession Boot(StageServices services, GameContent content) => Register(new Stage(services), content);

    /// <summary>The scenes <see cref="Register"/> adds, by index and name, known from the content alone (no stage is built).</summary>
    public static IReadOnlyList<(int Index, string Name)> SceneList(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return [(SceneIds.Home, "Home"), (SceneIds.Depot, "Depot"), .. content.Roads.OrderBy(r => r.Scene).Select(r => (r.Scene, r.Name))];
    }

    /// <inheritdoc cref="Boot(StageServices, string)"/>
    public static Stage CreateStage(StageServices services, string contentDir) => Boot(services, contentDir).Stage;

    /// <summary>Registers every scene's builder on the stage.</summary>
    public static GameSession Register(Stage stage, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(content);
        var session = new GameSession(stage, content);
        KeyRebinding.Restore(stage);
        Bests.BestTimes.ForgetChangedRoads(stage.Prefs, content, stage.Log);
        // The focus ring is the kit's: the automatic gear's yellow reads on every plate the screens use.
        stage.Ui.FocusRingColor = Palette.Automatic;
        session.RegisterHome(new HomeSceneSpec { Content = content });
        session.RegisterDepot(new DepotSceneSpec { Content = content });
        foreach (var road in content.Roads.OrderBy(r => r.Scene))
            session.RegisterRoad(new RoadSceneSpec { Content = content, Road = road });
        return session;
    }
}
