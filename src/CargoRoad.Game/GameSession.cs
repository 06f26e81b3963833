using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game;

/// <summary>A booted game: the stage, the content its scenes are built from, and what the last scene built made.</summary>
public sealed class GameSession(Stage stage, GameContent content)
{
    public Stage Stage { get; } = stage;

    public GameContent Content { get; } = content;

    /// <summary>The parts record of the scene built last (such as <see cref="Scenes.RoadSceneParts"/>); null before any.</summary>
    public object? Parts { get; private set; }

    /// <summary>The last built scene's parts, which must be of the given kind.</summary>
    public T PartsOf<T>() where T : class =>
        Parts as T ?? throw new InvalidOperationException(
            $"scene {Stage.ActiveSceneIndex} made {Parts?.GetType().Name ?? "nothing"}, not {typeof(T).Name}");

    /// <summary>Registers a scene builder whose parts record is kept when it runs.</summary>
    public void Register<T>(int index, string name, Func<Stage, T> build) where T : class
    {
        ArgumentNullException.ThrowIfNull(build);
        Stage.Scenes.Register(index, name, s =>
        {
            Parts = null;
            // Only a road's finish sets it back; a scene without one would inherit an arrival and stop following.
            Cargo.Finish.finishCar = false;
            Parts = build(s);
        });
    }
}
