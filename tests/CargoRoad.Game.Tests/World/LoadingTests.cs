/*
 * Runs loads on a real road and watches them from outside. Loading.StartLoading shows the screen
 * and mutes the engine, each physics step adds the given time to the bar, and the scene changes
 * once the bar is past 100. Loading.onLoading is static and stays true across the change until the
 * new scene's loading screen runs its first frame. Interstitial calls are read from the counters
 * of AdsManager.
 */
using System.Globalization;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>The loading screen of a road: its bar, its label, the interstitial calls and when the next scene loads.</summary>
public sealed class LoadingTests : IDisposable
{
    private readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);

    public LoadingTests() => _rig.FirstFrameOnly();

    public void Dispose() => _rig.Dispose();

    private AdsManager Ads => AdsManager.instance!;

    /// <summary>Starts a load and steps one physics step per frame until the scene changes; the labels shown, in order.</summary>
    private List<string> LoadAndWatch(int scene, float time, out int steps)
    {
        // Taken before the load, while the old road with its label is still the current one.
        var label = _rig.Road.Loading.Percent;
        var start = SceneIds.Road1Km;
        Loading.StartLoading(scene, time);
        var shown = new List<string> { label.Text };
        // Starts at 1 because the label is already recorded once before the first frame.
        steps = 1;
        // The limit of 1000 ends the loop if the scene never changes, so the test fails instead of
        // hanging.
        while (_rig.Stage.ActiveSceneIndex == start && steps < 1000)
        {
            _rig.Frame();
            steps++;
            // The frame that changes the scene adds no label, which is why the load step is one
            // more than the number of labels.
            if (_rig.Stage.ActiveSceneIndex == start) shown.Add(label.Text);
        }
        return shown;
    }

    private static string[] Labels(params int[] percents) => [.. percents.Select(p => p.ToString(CultureInfo.InvariantCulture) + "%")];

    [Theory]
    // One point per step: every whole percentage once; the bar is at 80 % or more for 80 to 100, 21 steps.
    [InlineData(1f, 101, 102, 21)]
    // Truncated: 0, 2, 5, 7, 10 ... 100; the bar passes 100 at 102.5, and 80 to 100 take 9 steps.
    [InlineData(2.5f, 41, 42, 9)]
    public void The_label_counts_up_and_the_scene_loads_once_the_bar_passes_100(float time, int labels, int loadStep, int shows)
    {
        var before = Ads.IntersShows;

        var shown = LoadAndWatch(SceneIds.Road2Km, time, out var steps);

        var expected = Enumerable.Range(0, labels).Select(i => (int)(i * time)).ToArray();
        Assert.Equal(Labels(expected), shown);
        Assert.Equal(loadStep, steps);
        Assert.Equal(SceneIds.Road2Km, _rig.Stage.ActiveSceneIndex);
        // One show call falls on each step with the bar from 80 to 100. At 2.5 per step those are
        // steps 32 (80) to 40 (100), which makes 9.
        Assert.Equal(shows, Ads.IntersShows - before);
    }

    [Fact]
    public void Time_two_and_a_half_starts_with_0_2_5_7_10_percent()
    {
        var shown = LoadAndWatch(SceneIds.Road2Km, 2.5f, out _);

        Assert.Equal(Labels(0, 2, 5, 7, 10), shown.Take(5));
    }

    [Fact]
    public void The_screen_is_hidden_until_a_load_starts_and_then_shows_over_everything()
    {
        var road = _rig.Road;
        var gas = road.Hud.Gas;
        var onGas = gas.Rect!.GetCorners().Center;
        Assert.False(road.Loading.Screen.ActiveSelf);
        Assert.Same(gas, _rig.Stage.Ui.HitTest(onGas));

        Loading.StartLoading(SceneIds.Road2Km, 1);

        Assert.True(road.Loading.Screen.ActiveSelf);
        // The same point hit the gas pedal before the load; now the screen lies over it and lets
        // no touch through.
        Assert.Null(_rig.Stage.Ui.HitTest(onGas));
        Assert.Equal((0f, 100f), (road.Loading.Bar.Min, road.Loading.Bar.Max));
    }

    [Fact]
    public void The_engine_is_muted_from_the_start_of_a_load_until_the_next_scene_begins()
    {
        var engine = Car.instance!.soundEngine!;
        _rig.Frame();
        Assert.False(engine.Mute);

        Loading.StartLoading(SceneIds.Road2Km, 1);
        _rig.Frame();
        Assert.True(Loading.onLoading);
        Assert.True(engine.Mute);

        // Stops at the scene change, before the new scene has run a frame, to catch the flag while
        // it is still true.
        _rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Road2Km, 5);
        Assert.True(Loading.onLoading, "the new scene's loading screen has not started yet");
        _rig.Frame();
        Assert.False(Loading.onLoading);
        // Car.instance is read again because the new road has its own car and engine sound.
        Assert.False(Car.instance!.soundEngine!.Mute);
    }

    [Fact]
    public void Each_loading_screen_asks_for_an_interstitial_on_its_first_frame()
    {
        // The constructor has already run the road's first frame, which made the one request.
        Assert.Equal((1, 0), (Ads.IntersRequests, Ads.IntersShows));

        LoadAndWatch(SceneIds.Road2Km, 1, out _);
        // Loading itself adds no request; the second one comes with the first frame of the new
        // scene.
        Assert.Equal(1, Ads.IntersRequests);
        _rig.FirstFrameOnly();

        Assert.Equal(2, Ads.IntersRequests);
    }
}
