using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>
/// The game booted headless on content other than the shipped files, to see a changed value reach a scene. Its
/// store starts empty, as on a fresh install; values set in it before <see cref="Start"/> are there when the scene
/// loads.
/// </summary>
internal sealed class EditedContentGame : IDisposable
{
    public EditedContentGame(GameContent content)
    {
        SharedState.Reset();
        Session = GameBoot.Register(new Stage(new StageServices()), content);
    }

    public GameSession Session { get; }

    public Stage Stage => Session.Stage;

    /// <summary>Opens the scene as a start in it does and runs its first frame of one physics step.</summary>
    public void Start(int scene)
    {
        Stage.LoadSceneNow(scene);
        Stage.RunFrame(Clock.PhysicsStep);
    }

    public void Dispose()
    {
        Stage.Dispose();
        SharedState.Reset();
    }
}
