using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// Plays a recording's frames into a stage built from it: the wall clock reading, canvas size and input of each
/// frame, the ad answers the game heard as it started, then the frame with its recorded length. How many frames
/// are played at a time does not matter.
/// </summary>
public sealed class ReplayPlayer(Stage stage, ManualWallClock clock, ReplayRecording recording)
{
    public ReplayRecording Recording => recording;

    /// <summary>The stage's ad server, which hears the recorded answers; without one they are not played.</summary>
    public ReplayAdServer? Ads { get; init; }

    public int Played { get; private set; }

    public bool Finished => Played >= recording.Frames.Count;

    /// <summary>Still in the frames played unseen, before the part the replay is watched from.</summary>
    public bool CatchingUp => Played < recording.ShownFrom;

    /// <summary>Plays up to <paramref name="count"/> frames; returns how many it played.</summary>
    public int Play(int count)
    {
        var played = 0;
        while (played < count && !Finished)
        {
            PlayFrame(recording.Frames[Played]);
            Played++;
            played++;
        }
        return played;
    }

    public void PlayToEnd() => Play(int.MaxValue);

    private void PlayFrame(ReplayFrame frame)
    {
        var ui = stage.Ui;
        foreach (var e in frame.Events)
        {
            switch (e.Kind)
            {
                case ReplayEventKind.PointerDown: ui.PointerDown(e.PointerId, e.Position); break;
                case ReplayEventKind.PointerMove: ui.PointerMove(e.PointerId, e.Position); break;
                case ReplayEventKind.PointerUp: ui.PointerUp(e.PointerId, e.Position); break;
                case ReplayEventKind.KeyDown: ui.KeyDown(e.Name!); break;
                case ReplayEventKind.KeyUp: ui.KeyUp(e.Name!); break;
                case ReplayEventKind.PadDown: ui.GamepadButtonDown(e.Name!); break;
                case ReplayEventKind.PadUp: ui.GamepadButtonUp(e.Name!); break;
                case ReplayEventKind.Pause or ReplayEventKind.Resume:
                    clock.Now = new DateTime(e.WallTicks, recording.WallClockKind);
                    stage.SetPaused(e.Kind == ReplayEventKind.Pause);
                    break;
            }
        }
        clock.Now = new DateTime(frame.WallTicks, recording.WallClockKind);
        ui.CanvasSize = frame.CanvasSize;
        // As recorded, the answers reach the slots as the frame starts, before its input is dispatched.
        Ads?.Answer(frame.Ads, Played);
        stage.RunFrame(frame.FrameTime);
    }
}
