using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Replay;

/// <summary>Plays recordings back headless, as the bench's replay does, and sends them through the file format.</summary>
internal static class ReplayRuns
{
    public static ReplayEndState PlayBack(ReplayRecording recording, int framesAtATime)
    {
        var replay = ReplayBoot.Boot(recording, ShippedContent.Dir);
        using var stage = replay.Session.Stage;
        while (replay.Player.Play(framesAtATime) > 0)
        {
        }
        var end = replay.EndState();
        SharedState.Reset();
        return end;
    }

    public static ReplayRecording ThroughAFile(ReplayRecording recording) =>
        ReplayReader.Read(ReplayWriter.ToBytes(recording), ReplayBoot.BuildId, "trip.crr");
}
