using CargoRoad.Players;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Testing;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Replay;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Replay;

/// <summary>
/// A session with ad networks that fill but answer only when the test says, frames after they were asked: the
/// garage's interstitial loads late and shows on the loading screen to the farm road, where the player, out of
/// fuel, asks for the rewarded advertisement and watches it to the end.
/// </summary>
internal static class RecordedAdTrip
{
    public const string Setting = "scripted fill";

    public sealed record Result(ReplayRecording Recording, ReplayEndState End, float FuelAfterReward, int InterstitialsShown);

    public static Result Play()
    {
        var server = new ScriptedAdServer { AnswerAtOnce = false }.SetAll(AdFill.Fill);
        var ads = new RecordingAdServer(server, Setting);
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetInt(SavedKeys.SelectCar, 1);
            prefs.SetFloat(SavedKeys.Coins, 500);
            prefs.SetFloat(SavedKeys.FuelCars, 0);
        }, new AdNetworks(ads));
        var stage = rig.Stage;
        var recorder = new ReplayRecorder(stage, SceneIds.Home, new SteppingWallClock(), (ManualWallClock)stage.Services.WallClock, ReplayBoot.BuildId, session: SessionValues.Capture)
        {
            Ads = ads,
        };
        rig.Load(SceneIds.Home);
        rig.Frames(5);
        AnswerAll(server);
        rig.Frames(3);

        var home = rig.Parts<HomeSceneParts>();
        HomeTrip.Tap(stage, home.MapButton);
        HomeTrip.Tap(stage, home.Map.IconOf("Farm").Entity.Get<Engine.UI.UiButton>()!);
        HomeTrip.Tap(stage, HomeTrip.GoButtonOf(home.Map.Board, "Farm"));
        HomeTrip.RunUntil(stage, () => server.Showing.Count > 0, 5);
        rig.Frames(4);
        server.Close(watchedToEnd: true);
        HomeTrip.RunUntil(stage, () => stage.ActiveSceneIndex != SceneIds.Home, 20);
        rig.Frames(5);

        // The fuel panel's advertisement offer.
        stage.Ui.KeyDown("B");
        stage.Ui.KeyUp("B");
        rig.Frames(6);
        AnswerAll(server);
        rig.Frames(10);
        server.Close(watchedToEnd: true);
        // The answer reaches the game as the next frame starts; the reward is granted at its end.
        rig.Frame();
        var fuel = FuelBar.fuelValue;
        rig.Seconds(1);

        var shown = server.Shown.Count(s => s.Format == AdFormat.Interstitial);
        return new Result(recorder.Recording(), ReplayEndState.Of(stage, recorder.FrameCount), fuel, shown);
    }

    private static void AnswerAll(ScriptedAdServer server)
    {
        foreach (var slot in server.Pending.ToArray()) server.Answer(slot);
    }
}
