using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Replay;

/// <summary>Hears everything that reaches the stage from outside, in order, so a session can be played again.</summary>
public interface IStageTap
{
    /// <summary>A frame of this length is about to run; the input heard since the last one belongs to it.</summary>
    void FrameStarting(float frameTime);

    /// <summary>A pointer, key or pad event was handed to the UI.</summary>
    void InputQueued(in ReplayEvent input);

    /// <summary>The host paused or resumed the game; called before any behaviour hears it.</summary>
    void PauseChanging(bool paused);

    /// <summary>A scene is about to be built; the save has just been written.</summary>
    void SceneLoading(int index);
}
