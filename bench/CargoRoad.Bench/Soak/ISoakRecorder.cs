namespace CargoRoad.Bench.Soak;

/// <summary>
/// Keeps what a soak did so a failure can be played again. The run hears every action as it begins and, on a
/// failure, asks for the file that reproduces it.
/// </summary>
public interface ISoakRecorder
{
    void Record(SoakAction action);

    /// <summary>Writes what was recorded; returns the file's path.</summary>
    string Save(int seed, string failure);
}
