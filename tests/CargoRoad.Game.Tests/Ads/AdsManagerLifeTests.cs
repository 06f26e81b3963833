/*
 * Runs the ads manager against scripted ad networks, which record the loads asked for and can hold
 * back their answers until a test gives them. Two tests build the stage and manager by hand, to
 * set identifiers or destroy the manager; the others use AdsRig, which brings a whole game.
 * Network callbacks do not act at once: they wait in the manager's Inbox until a frame drains it,
 * so tests answer first, run a frame, then look at the result.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Served;
using CargoRoad.Engine.Platform.Ads.Testing;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Ads;

/// <summary>The manager's life: one for the whole run, test identifiers, and callbacks brought onto the main loop.</summary>
public sealed class AdsManagerLifeTests
{
    [Fact]
    public void A_second_manager_removes_itself_and_no_adapter_or_sdk_starts_again()
    {
        using var ads = new AdsRig();
        var first = ads.Manager;

        // Two scene changes follow the rig's start. The first manager must come through both as
        // the only root of its name, with three adapters and each SDK started once.
        ads.Game.Load(SceneIds.Road1Km);
        ads.Game.Load(SceneIds.Home);

        Assert.Same(first, AdsManager.instance);
        Assert.Single(ads.Game.Stage.Roots, r => r.Name == "Ads Manager");
        Assert.Equal(3, first.Entity.Behaviours.OfType<AdAdapter>().Count());
        Assert.Equal(1, ((ServedAdmobSdk)ads.Networks.Admob).Initializations);
        Assert.Equal(1, ((ServedFanSdk)ads.Networks.Fan).Initializations);
        Assert.Equal(1, ads.Kestra.Initializations);
    }

    /// <summary>
    /// Five unit names change with the flag. The third network's unit is Rewarded_Android in both
    /// rows, so there the mode shows only in the SDK's TestMode.
    /// </summary>
    [Theory]
    [InlineData(false, "unit/banner", "unit/inters", "unit/reward", "fan#inters", "fan#reward")]
    [InlineData(true, "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/5224354917",
        "VID_HD_9_16_39S_APP_INSTALL#YOUR_PLACEMENT_ID", "VID_HD_9_16_39S_APP_INSTALL#YOUR_PLACEMENT_ID")]
    public void Test_mode_swaps_in_the_networks_test_units_and_starts_the_third_sdk_in_test_mode(
        bool testAds, string banner, string inters, string reward, string fanInters, string fanReward)
    {
        // Members such as AdsManager.instance are static and outlive a test, so the reset comes
        // before the manager is made.
        SharedState.Reset();
        var server = new ScriptedAdServer();
        var networks = new AdNetworks(server);
        using var stage = new Stage(new StageServices { Ads = networks });
        var manager = new AdsManager
        {
            testAds = testAds,
            admob = new Admob { bannerId = "unit/banner", interstitialId = "unit/inters", rewardId = "unit/reward" },
            Facebook = new Fan { interstitialId = "fan#inters", rewardId = "fan#reward" },
            kestraAds = new Kestra { GameId = "game" },
        };
        // The flag and identifiers are set before this, because adding the manager creates its
        // adapters: they are used right below without a frame in between.
        stage.AddRoot(new Entity("Ads Manager")).Add(manager);

        manager.admobads!.RequestBannerAdsTop();
        manager.admobads.RequestInters();
        manager.admobads.RequestReward();
        manager.fanAds!.LoadInterstitial();
        manager.fanAds.LoadRewardedVideo();
        manager.kestraads!.LoadReward();

        Assert.Equal([banner, inters, reward, fanInters, fanReward, "Rewarded_Android"], server.Loads.Select(s => s.Unit));
        var kestra = (ServedKestraSdk)networks.Kestra;
        Assert.Equal((testAds, "game"), (kestra.TestMode, kestra.GameId));
    }

    [Fact]
    public void A_callback_raised_on_another_thread_runs_on_the_main_loop_at_the_next_frame_end()
    {
        using var ads = new AdsRig(admob: AdFill.Fill, answerAtOnce: false);
        var pending = ads.Server.Pending.Single();
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        // Marks the log, so the check at the end can ask for the very next line after it.
        ads.Game.Stage.Log.Write("marker");

        var sdkThread = new Thread(() => ads.Server.Answer(pending));
        sdkThread.Start();
        // Waiting for the thread makes the checks below certain: the answer has been given, yet it
        // sits in the Inbox with the flag still unset.
        sdkThread.Join();
        Assert.False(AdmobAds.Cekinters);
        Assert.Equal(1, ads.Manager.Inbox.PendingCount);

        // Queued behind the network's callback, to record which thread drains the Inbox.
        ads.Manager.Inbox.Post(() => ranOn = Environment.CurrentManagedThreadId);
        ads.Frame();

        Assert.True(AdmobAds.Cekinters);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal("Inters Admob Loaded", ads.Game.LogLines[ads.Game.LogLines.ToList().LastIndexOf("marker") + 1]);
    }

    [Fact]
    public void An_answer_that_arrives_after_its_scene_has_gone_is_still_handled()
    {
        using var ads = new AdsRig(admob: AdFill.Fill, answerAtOnce: false);
        ads.Game.Load(SceneIds.Road1Km);
        ads.Manager.RequestReward();
        // Picked by format, since other loads may be waiting for an answer too.
        var reward = ads.Server.Pending.Single(s => s.Format == AdFormat.Rewarded);

        ads.Game.Load(SceneIds.Home);
        ads.Server.Answer(reward);
        // This frame handles the answer, so there is an ad to close; the close needs a frame of
        // its own. Earned must come before closed.
        ads.Frame();
        ads.Server.Close(watchedToEnd: true);
        ads.Frame();

        Assert.Equal([RewardFlows.EarnedOutcome, RewardFlows.ClosedOutcome], ads.Outcomes);
    }

    [Fact]
    public void An_answer_for_a_manager_that_is_gone_is_dropped()
    {
        var server = new ScriptedAdServer { AnswerAtOnce = false }.SetAll(AdFill.Fill);
        using var stage = new Stage(new StageServices { Ads = new AdNetworks(server) });
        SharedState.Reset();
        var manager = stage.AddRoot(new Entity("Ads Manager")).Add(new AdsManager());
        manager.RequestInters();
        manager.Entity.Destroy();
        // Runs a frame after Destroy, so the manager is gone before its answer arrives.
        stage.RunFrame(Clock.PhysicsStep);

        server.Answer(server.Pending.Single());
        // Drained by hand, as the manager's own frames are over. A callback that had still been
        // queued would run here and set the flag.
        manager.Inbox.RunPending();

        Assert.False(AdmobAds.Cekinters);
    }
}
