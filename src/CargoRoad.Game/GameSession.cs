using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;

namespace CargoRoad.Game;

/// <summary>A booted game: the stage, the content its scenes are built from, and what the last scene built made.</summary>
public sealed class GameSession(Stage stage, GameContent content)
{
    public Stage Stage { get; } = stage;

    public GameContent Content { get; } = content;

    /// <summary>The parts record of the scene built last; null before any.</summary>
    public SceneParts? Parts { get; private set; }

    /// <summary>The home scene's parts while it is the scene built last, else null.</summary>
    public HomeSceneParts? Home { get; private set; }

    /// <summary>The depot's parts while it is the scene built last, else null.</summary>
    public DepotSceneParts? Depot { get; private set; }

    /// <summary>A road scene's parts while one is the scene built last, else null.</summary>
    public RoadSceneParts? Road { get; private set; }

    /// <summary>Where the roads read and keep their ghosts; none (tests, benches) races no ghost. Read at each road's build.</summary>
    public Ghosts.GhostShelf? Ghosts { get; set; }

    public void RegisterHome(HomeSceneSpec setup) => Register(SceneIds.Home, "Home", s => Home = HomeScene.Build(s, setup));

    public void RegisterDepot(DepotSceneSpec setup) => Register(SceneIds.Depot, "Depot", s => Depot = DepotScene.Build(s, setup));

    public void RegisterRoad(RoadSceneSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        Register(setup.Road.Scene, setup.Road.Name, s => Road = RoadScene.Build(s, Ghosts == null ? setup : setup with { Ghosts = Ghosts }));
    }

    // A scene's build forgets the parts of the one before first, so a failed build leaves none behind.
    private void Register(int index, string name, Func<Stage, SceneParts> build)
    {
        Stage.Scenes.Register(index, name, s =>
        {
            (Parts, Home, Depot, Road) = (null, null, null, null);
            Cargo.Finish.ForgetArrival();
            Parts = build(s);
        });
    }
}
