using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Replay;

/// <summary>Boots the game from a recording, as the recorded session booted, ready for its frames to be played.</summary>
public static class ReplayBoot
{
    /// <summary>This build's name in replay files: a file plays only on the build that recorded it.</summary>
    public static string BuildId { get; } = ReplayBuild.Of(typeof(GameBoot).Assembly, typeof(Stage).Assembly);

    /// <summary>
    /// A fresh game on a memory copy of the recorded save (the player's own save is never touched), with the
    /// recorded seed and wall clock, in the recorded start scene. Its ad networks answer only as recorded, unless
    /// <paramref name="ads"/> is given: networks that answer as the recorded session's did by themselves.
    /// </summary>
    /// <exception cref="ReplayRefusedException">A value of the recording is out of range (see <see cref="Check"/>).</exception>
    public static ReplaySession Boot(ReplayRecording recording, string contentDir, ILog? log = null, IAudioBackend? audio = null, AdNetworks? ads = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        CheckValues(recording, _ => true, "the replay");
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        foreach (var saved in recording.Save)
        {
            switch (saved.Value)
            {
                case int i: prefs.SetInt(saved.Key, i); break;
                case float f: prefs.SetFloat(saved.Key, f); break;
                case string s: prefs.SetString(saved.Key, s); break;
            }
        }
        var clock = new ManualWallClock(new DateTime(recording.StartWallTicks, recording.WallClockKind));
        var recorded = new ReplayAdServer(recording);
        var session = GameBoot.Boot(new StageServices
        {
            Prefs = prefs,
            Log = log ?? new MemoryLog(),
            Seed = recording.Seed,
            // As the game runs: a failing hook is logged and play goes on.
            RethrowHookErrors = false,
            Audio = audio ?? new NullAudioBackend(),
            WallClock = clock,
            Ads = ads ?? new AdNetworks(recorded),
        }, contentDir);
        try
        {
            CheckValues(recording, session.Stage.Scenes.Contains, "the replay");
        }
        catch (ReplayRefusedException)
        {
            session.Stage.Dispose();
            throw;
        }
        SessionValues.Restore(recording.Session);
        session.Stage.LoadSceneNow(recording.StartScene);
        return new ReplaySession(session, new ReplayPlayer(session.Stage, clock, recording) { Ads = recorded });
    }

    /// <summary>
    /// Checks every value of the recording against what this game can play (its scenes, canvas, frame times, ad
    /// slots and the types of its session values), reading the content only.
    /// </summary>
    /// <exception cref="ReplayRefusedException">A value is out of range; the message says which.</exception>
    public static void Check(ReplayRecording recording, string contentDir, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        using var stage = GameBoot.CreateStage(new StageServices(), contentDir);
        CheckValues(recording, stage.Scenes.Contains, name ?? "the replay");
    }

    /// <summary>Checks every value of the recording against the scenes of a game already running, which is left as it is.</summary>
    /// <exception cref="ReplayRefusedException">A value is out of range; the message says which.</exception>
    public static void Check(ReplayRecording recording, Stage running, string name)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(running);
        CheckValues(recording, running.Scenes.Contains, name);
    }

    private static void CheckValues(ReplayRecording recording, Func<int, bool> sceneExists, string name)
    {
        ReplayLimits.Check(recording, sceneExists, name);
        if (SessionValues.Problem(recording.Session) is { } problem) throw new ReplayRefusedException($"'{name}' cannot be played: {problem}");
    }
}
