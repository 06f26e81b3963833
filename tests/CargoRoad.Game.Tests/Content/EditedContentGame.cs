using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>The game booted headless on content other than the shipped files, to see a changed value reach a scene.</summary>
internal sealed class EditedContentGame : IDisposable
{
    public EditedContentGame(GameContent content, Action<IPreferenceStore>? saved = null)
    {
        SharedState.Reset();
        saved?.Invoke(Prefs);
        Session = GameBoot.Register(new Stage(new StageServices { Prefs = Prefs, Ads = new AdNetworks() }), content);
    }

    public MemoryPreferenceStore Prefs { get; } = new();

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
