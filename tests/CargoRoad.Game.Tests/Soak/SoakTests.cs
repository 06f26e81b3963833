using CargoRoad.Players.Soak;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Soak;

/// <summary>
/// Short soaks of the whole game: a seeded player on every screen it finds, with the invariants checked after
/// every frame; and soaks with an invariant broken on purpose, which must stop with the seed on their last line.
/// </summary>
public sealed class SoakTests
{
    private const double ShortMinutes = 2;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_short_soak_keeps_every_invariant(int seed)
    {
        var (result, recorder, folder) = SoakPlay.Run(ShortMinutes, seed);
        try
        {
            Assert.True(result.Ok, $"{result.Failure}\n{result.Line()}");
            Assert.Equal((long)(ShortMinutes * 60 / Clock.PhysicsStep), result.Frames);
            Assert.True(result.Loads >= 2, $"only {result.Loads} scene loads: the player never left the garage");
            Assert.Contains(recorder.Actions, a => a.Kind == SoakActions.Tap);
            Assert.Contains(recorder.Actions, a => a.Kind == SoakActions.Hold);
            Assert.StartsWith("soak=ok minutes=2 seed=" + seed + " scenes=", result.Line(), StringComparison.Ordinal);
        }
        finally
        {
            SoakPlay.Remove(folder);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_soak()
    {
        var first = SoakPlay.Run(0.5, 5);
        var second = SoakPlay.Run(0.5, 5);
        SoakPlay.Remove(first.Folder);
        SoakPlay.Remove(second.Folder);

        Assert.Equal(first.Recorder.Actions, second.Recorder.Actions);
        Assert.Equal(first.Result.Loads, second.Result.Loads);
    }

    public static TheoryData<string, string> Breakages => new()
    {
        // Coins that appear without a purchase or a sale.
        { "coins", "coins" },
        // A wallet that turns into no number at all.
        { "nan", "finite" },
        // A car flung to infinity.
        { "pose", "finite" },
        // A hook that throws is logged by the stage, which carries on.
        { "hook", "log" },
        // A value changed behind the game's back after it was set.
        { "store", "store read-back" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_invariant_stops_the_soak_with_its_seed_and_a_replay_that_reaches_the_same_state(string breakage, string check)
    {
        const int seed = 9;
        const long at = 2400;
        ReplayEndState? beforeBreak = null;
        var (result, recorder, folder) = SoakPlay.Run(ShortMinutes, seed, (stage, frame) =>
        {
            if (frame != at) return;
            beforeBreak = ReplayEndState.Of(stage, stage.Clock.FrameCount);
            Break(stage, breakage);
        });
        try
        {
            Assert.False(result.Ok);
            Assert.Equal(check, result.Failure!.Check);
            Assert.Equal(at, result.Failure.Frame);
            Assert.StartsWith($"soak=failed minutes=2 seed={seed} ", result.Line(), StringComparison.Ordinal);
            Assert.Contains("errors=1", result.Line(), StringComparison.Ordinal);
            // The networks answered within the run, so the replay must hear the same answers.
            Assert.True(result.Tally.FullScreenAds > 0, result.Tally.ToString());
            Assert.Equal(0, result.Restarts);

            var replayFile = recorder.Save(seed, result.Failure.ToString());
            Assert.True(File.Exists(replayFile));
            var recording = ReplayReader.Load(replayFile, ReplayBoot.BuildId);
            Assert.Equal(seed, recording.Seed);
            Assert.True(recording.Frames.Count >= at, $"{recording.Frames.Count} frames recorded");
            // The break came from outside the game, so the replay is held to the state just before it.
            var (replayed, ads) = SoakReplay.Play(replayFile, ShippedContent.Dir, (int)beforeBreak!.Frames);
            Assert.Equal(beforeBreak.ToString(), replayed.ToString());
            Assert.Equal((result.Tally.AdsShown, result.Tally.ClosedEarly), (ads.Shown, ads.ClosedEarly));

            var actions = File.ReadAllLines(recorder.ActionsPath!);
            Assert.Equal($"seed {seed}", actions[0]);
            Assert.Contains(check, actions[1], StringComparison.Ordinal);
            Assert.Equal(recorder.Actions.Count, actions.Length - 2);
        }
        finally
        {
            SoakPlay.Remove(folder);
        }
    }

    private static void Break(Stage stage, string breakage)
    {
        switch (breakage)
        {
            case "coins":
                Score.coin += 100;
                break;
            case "nan":
                Score.coin = float.NaN;
                break;
            case "pose":
                stage.Roots[^1].LocalPosition = new(float.PositiveInfinity, 0, 0);
                break;
            case "hook":
                var thrower = new Entity("Thrower");
                thrower.Add<ThrowsOnFirstFrame>();
                stage.AddRoot(thrower);
                stage.RunFrame(0);
                break;
            case "store":
                // The store's own map, reached past the game: a value the game never set.
                var store = (WatchedStore)stage.Prefs;
                var (key, value) = store.Written.First(w => w.Value is float);
                store.Inner.SetFloat(key, (float)value + 1);
                break;
        }
    }

    private sealed class ThrowsOnFirstFrame : Behaviour
    {
        protected override void OnFirstFrame() => throw new InvalidOperationException("broken on purpose");
    }
}
