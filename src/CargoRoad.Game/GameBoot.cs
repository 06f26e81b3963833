using CargoRoad.Engine.Core;

namespace CargoRoad.Game;

/// <summary>Builds a stage with the game's scenes; the host and the tests start the game through it.</summary>
public static class GameBoot
{
    /// <summary>The scene a plain start opens.</summary>
    public static int FirstScene => 2;

    public static Stage CreateStage(StageServices services, string contentDir)
    {
        ArgumentNullException.ThrowIfNull(contentDir);
        return new Stage(services);
    }
}
