using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Keeps what a soak did so a failure can be played again. The run shows it every game it opens, before the
/// first scene loads, hears every action as it begins and, on a failure, asks for the file that reproduces it.
/// </summary>
public interface ISoakRecorder
{
    /// <summary>
    /// A game was opened (at the start or after a restart): <paramref name="clock"/> is the wall clock the game
    /// reads, set from <paramref name="source"/>, the soak's own, each frame.
    /// </summary>
    void Opened(Stage stage, ManualWallClock clock, IWallClock source);

    void Record(SoakAction action);

    /// <summary>Writes what was recorded; returns the file's path.</summary>
    string Save(int seed, string failure);
}
