using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;

namespace CargoRoad.Bench.Soak;

/// <summary>Plays a soak's replay file headless against the soak's ad networks of the recorded seed, to its end.</summary>
public static class SoakReplay
{
    public static ReplayEndState Play(string path, string contentDir)
    {
        var recording = ReplayReader.Load(path, ReplayBoot.BuildId);
        var replay = ReplayBoot.Boot(recording, contentDir, ads: SoakAdServer.Networks(recording.Seed));
        using var stage = replay.Session.Stage;
        replay.Player.PlayToEnd();
        return replay.EndState();
    }
}
