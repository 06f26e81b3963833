using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;

namespace CargoRoad.Players.Soak;

/// <summary>Plays a soak's replay file headless against the soak's ad networks of the recorded seed.</summary>
public static class SoakReplay
{
    /// <summary>Plays <paramref name="frames"/> frames of the file, or all of them; tells where the game stood and what its networks served.</summary>
    public static (ReplayEndState End, SoakAdServer Ads) Play(string path, string contentDir, int frames = int.MaxValue)
    {
        var recording = ReplayReader.Load(path, ReplayBoot.BuildId);
        var ads = new SoakAdServer(recording.Seed);
        var replay = ReplayBoot.Boot(recording, contentDir, ads: new(ads));
        using var stage = replay.Session.Stage;
        replay.Player.Play(frames);
        return (replay.EndState(), ads);
    }
}
