/*
 * Follows ad answers through the recording ad server: they are held until a frame starts, then
 * given to their slot and stored in that frame. Record wires a scripted server behind the
 * recording one and hands the latter to both the ad networks and the recorder. One test follows a
 * rewarded ad live; the other records two interstitials across a scene load and feeds the frames
 * to a replay server.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Testing;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.Replay;

public class AdAnswerRecordingTests
{
    private sealed record Rig(Stage Stage, ScriptedAdServer Server, RecordingAdServer Ads, ReplayRecorder Recorder, AdNetworks Networks);

    private static Rig Record()
    {
        // With AnswerAtOnce off, requests wait in Pending, so a test picks the moment and the
        // thread of each answer.
        var server = new ScriptedAdServer { AnswerAtOnce = false }.SetAll(AdFill.Fill);
        var ads = new RecordingAdServer(server, "on");
        var clock = new ManualWallClock();
        var networks = new AdNetworks(ads);
        var stage = new Stage(new StageServices { WallClock = clock, Prefs = new MemoryPreferenceStore(), Ads = networks });
        for (var i = 0; i < 2; i++) stage.Scenes.Register(i, "Scene " + i, _ => { });
        // The recorder is made before the first scene loads, so the recording covers the boot.
        var recorder = new ReplayRecorder(stage, 0, clock, clock, "b") { Ads = ads };
        stage.LoadSceneNow(0);
        return new Rig(stage, server, ads, recorder, networks);
    }

    [Fact]
    public async Task Answers_from_another_thread_reach_the_slot_only_as_a_frame_starts_and_are_written_into_that_frame()
    {
        var rig = Record();
        var heard = new List<string>();
        var reward = rig.Networks.Admob.CreateRewardedAd("unit/reward");
        reward.OnAdLoaded += (_, _) => heard.Add("loaded");
        reward.OnUserEarnedReward += (_, _) => heard.Add("earned");
        reward.OnAdClosed += (_, _) => heard.Add("closed");
        reward.LoadAd(new AdRequest { Keywords = ["trucks"] });
        Assert.Equal(["trucks"], rig.Server.Pending[0].Keywords);
        rig.Stage.RunFrame(0.02f);

        // The await makes sure the answer has arrived before the asserts, so an unloaded slot
        // means it is being held.
        await Task.Run(() => rig.Server.Answer(rig.Server.Pending[0]));
        Assert.False(reward.IsLoaded());
        Assert.Empty(heard);
        rig.Stage.RunFrame(0.02f);
        Assert.True(reward.IsLoaded());
        reward.Show();
        // The ad was shown and closed between the same two frames, so Opened and Ended both land
        // in frame 2. Closing early earns no reward.
        await Task.Run(() => rig.Server.Close(watchedToEnd: false));
        rig.Stage.RunFrame(0.02f);

        Assert.Equal(["loaded", "closed"], heard);
        var frames = rig.Recorder.Recording().Frames;
        Assert.Empty(frames[0].Ads);
        Assert.Equal([new AdAnswer(0, AdNetworkNames.Admob, "unit/reward", AdAnswerKind.Loaded)], frames[1].Ads);
        Assert.Equal(
            [new(0, AdNetworkNames.Admob, "unit/reward", AdAnswerKind.Opened), new AdAnswer(0, AdNetworkNames.Admob, "unit/reward", AdAnswerKind.Ended, WatchedToEnd: false)],
            frames[2].Ads);
    }

    [Fact]
    public void A_recording_watched_from_a_later_scene_load_plays_every_slot_from_the_boot()
    {
        var rig = Record();
        var before = rig.Networks.Fan.CreateInterstitial("p#before");
        before.LoadAd();
        rig.Stage.RunFrame(0.02f);
        rig.Stage.LoadSceneNow(1);
        var after = rig.Networks.Fan.CreateInterstitial("p#after");
        after.LoadAd();
        // The loop runs over a copy, so Pending may change while slots are answered.
        foreach (var slot in rig.Server.Pending.ToArray()) rig.Server.Answer(slot);
        rig.Stage.RunFrame(0.02f);

        // Asking for 0 seconds shows the part from the newest scene load, one frame in, yet the
        // slots still count from 0.
        var recording = rig.Recorder.LastSeconds(0);
        Assert.Equal(("on", 0, 1), (recording.AdsSetting, recording.FirstAdSlot, recording.ShownFrom));

        var replayed = new ReplayAdServer(recording);
        var loaded = new List<string>();
        var networks = new AdNetworks(replayed);
        var first = networks.Fan.CreateInterstitial("p#before");
        first.AdDidLoad = () => loaded.Add("p#before");
        first.LoadAd();
        // The slots are created in the recorded order, so the stored slot numbers match.
        var again = networks.Fan.CreateInterstitial("p#after");
        again.AdDidLoad = () => loaded.Add("p#after");
        again.LoadAd();
        foreach (var (frame, i) in recording.Frames.Select((f, i) => (f, i))) replayed.Answer(frame.Ads, i);

        Assert.Equal(["p#before", "p#after"], loaded);
        Assert.Equal(0, replayed.Unmatched);
    }
}
