using CargoRoad.Bench;
using CargoRoad.Players;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Testing;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Replay;

/// <summary>
/// A trade trip, driven on keys so it can be recorded, cut at the load the truck drove through with the farm's
/// hay on board: the car, its cargo and their motion crossed that load, and the replay watched from there must end
/// where the game did.
/// </summary>
public sealed class LoadCutTests
{
    [Fact]
    public void A_trip_cut_at_a_load_with_cargo_on_board_ends_where_the_game_did()
    {
        ReplayRecording cut;
        ReplayEndState gameEnd;
        // The networks' answers go into the recording, as the host's do.
        var ads = new RecordingAdServer(new ScriptedAdServer(), "none fills");
        using (var rig = new GameRig(ads: new AdNetworks(ads)))
        {
            var stage = rig.Stage;
            var recorder = new ReplayRecorder(stage, SceneIds.Home, new SteppingWallClock(), (ManualWallClock)stage.Services.WallClock, ReplayBoot.BuildId,
                keepSeconds: 60, SessionValues.Capture)
            {
                Ads = ads,
            };
            rig.Load(SceneIds.Home);
            rig.FirstFrameOnly();

            var haul = HaulTrip.Play(rig.Session, "Farm", "Mill", units: 2, maxDriveSeconds: 400, onKeys: true);

            Assert.True(haul.Loaded > 0, haul.Stopped);
            gameEnd = ReplayEndState.Of(stage, recorder.FrameCount);
            // The newest load is the one the truck left the farm's depot through, loaded.
            cut = ReplayRuns.ThroughAFile(recorder.LastSeconds(stage.Clock.TimeSinceSceneLoad + 0.5));
        }
        SharedState.Reset();

        var replay = ReplayBoot.Boot(cut, ShippedContent.Dir);
        using (var stage = replay.Session.Stage)
        {
            Assert.True(cut.ShownFrom > 0);
            while (replay.Player.CatchingUp) replay.Player.Play(1);
            Assert.True(HaulTrip.BedCount(stage) > 0, $"no cargo on board at the cut, in scene {stage.ActiveSceneIndex}");

            replay.Player.PlayToEnd();
            var end = replay.EndState();
            Assert.Equal((gameEnd.Coins, gameEnd.KeysHash), (end.Coins, end.KeysHash));
            Assert.Equal(gameEnd.ToString(), end.ToString());
        }
        SharedState.Reset();
    }
}
