using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Driving;

/// <summary>A headless stage with fresh shared state, plus small helpers for building entities on it.</summary>
public sealed class GameStage : IDisposable
{
    public const float Step = 0.02f;

    public GameStage()
    {
        SharedState.Reset();
        Stage = new Stage();
    }

    public Stage Stage { get; }

    public IReadOnlyList<string> LogLines => ((MemoryLog)Stage.Log).Lines;

    public Entity Add(string name, Vector3 position = default, string tag = "")
    {
        var e = new Entity(name, tag) { LocalPosition = position };
        return Stage.AddRoot(e);
    }

    /// <summary>Builds an entity with one behaviour detached, lets the caller wire it, then adds it to the stage.</summary>
    public T Spawn<T>(string name, Action<T>? wire = null, Vector3 position = default, string tag = "")
        where T : Behaviour, new()
    {
        var e = new Entity(name, tag) { LocalPosition = position };
        var b = e.Add<T>();
        wire?.Invoke(b);
        Stage.AddRoot(e);
        return b;
    }

    /// <summary>A frame that runs first-frame hooks and frame end but no physics step.</summary>
    public void FirstFrameOnly() => Stage.RunFrame(0);

    public void Steps(int count) => Stage.RunFrames(count, Step);

    public void Dispose()
    {
        Stage.Dispose();
        SharedState.Reset();
    }
}
