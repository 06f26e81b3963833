using CargoRoad.Players;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Replay;

/// <summary>
/// A short session played through the UI as the host feeds it, recorded: MAP, the farm, GO, the loading screen,
/// then a drive on keys, a pad button and the gas pedal, with a pause and frames of uneven length.
/// </summary>
internal static class RecordedTrip
{
    public sealed record Result(ReplayRecorder Recorder, ReplayEndState End, ReplayEndState AtRoadLoad);

    public static Result Play(double? keepSeconds = null, double moreGasSeconds = 0)
    {
        using var rig = new GameRig();
        var stage = rig.Stage;
        var recorder = new ReplayRecorder(stage, SceneIds.Home, new SteppingWallClock(), (ManualWallClock)stage.Services.WallClock, ReplayBoot.BuildId, keepSeconds, SessionValues.Capture);
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        var home = rig.Parts<HomeSceneParts>();
        HomeTrip.Tap(stage, home.MapButton);
        HomeTrip.Tap(stage, home.Map.IconOf("Farm").Entity.Get<Engine.UI.UiButton>()!);
        HomeTrip.Tap(stage, HomeTrip.GoButtonOf(home.Map.Board, "Farm"));
        HomeTrip.RunUntil(stage, () => stage.ActiveSceneIndex != SceneIds.Home, 20);
        var atRoadLoad = ReplayEndState.Of(stage, recorder.FrameCount);

        stage.Ui.KeyDown("Right");
        stage.RunFrames(150, 1 / 60f);
        stage.Ui.GamepadButtonDown("A");
        stage.Ui.KeyUp("Right");
        rig.Seconds(1.5);
        stage.SetPaused(true);
        stage.Ui.GamepadButtonUp("A");
        stage.SetPaused(false);
        rig.Hold(rig.Road.Hud.Gas, 2);
        stage.Ui.KeyDown("Left");
        stage.RunFrames(40, 0.033f);
        stage.Ui.KeyUp("Left");
        rig.Seconds(1);
        if (moreGasSeconds > 0) rig.Hold(rig.Road.Hud.Gas, moreGasSeconds);

        return new Result(recorder, ReplayEndState.Of(stage, recorder.FrameCount), atRoadLoad);
    }
}
