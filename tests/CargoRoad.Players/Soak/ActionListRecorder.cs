using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Keeps the actions in a list and writes them as lines, after the seed and the failure. The seed alone plays the
/// run again (the game and the player are both seeded); the list says what led up to the failure.
/// </summary>
public sealed class ActionListRecorder(string folder) : ISoakRecorder
{
    private readonly List<SoakAction> _actions = [];

    public IReadOnlyList<SoakAction> Actions => _actions;

    public void Opened(Stage stage, ManualWallClock clock, IWallClock source)
    {
    }

    public void Record(SoakAction action) => _actions.Add(action);

    public string Save(int seed, string failure)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"soak-{seed}.actions.txt");
        File.WriteAllLines(path, [$"seed {seed}", $"failure {failure}", .. _actions.Select(a => a.ToString())]);
        return path;
    }
}
