using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Audio;

/// <summary>A bare stage on a fresh store and fresh shared state that records every sound it plays.</summary>
public sealed class ListeningStage : IDisposable
{
    public ListeningStage()
    {
        SharedState.Reset();
        Stage = new Stage(new StageServices { Prefs = Prefs, Audio = Audio });
    }

    public Stage Stage { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    public RecordingAudioBackend Audio { get; } = new();

    /// <summary>The one-shot clips played so far, in order.</summary>
    public IEnumerable<string> Played => Audio.OneShots.Select(s => s.Clip);

    public void Dispose()
    {
        Stage.Dispose();
        SharedState.Reset();
    }
}
