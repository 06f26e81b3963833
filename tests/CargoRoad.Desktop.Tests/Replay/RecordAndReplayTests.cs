/*
 * Records sessions with the desktop program, then plays each file back in this process through
 * ReplayBoot and, for the plain drive, in the window too. Two runs count as equal when their end
 * state, printed as one "replay=ok" line, is the same text. Playback in this process touches the
 * game's static fields, so the class joins the GameInProcess collection and resets SharedState
 * after each playback. The last two tests check that a bad path or file stops the program early,
 * with exit code 2 for recording and 1 for replaying.
 */
using System.Globalization;
using CargoRoad.Desktop.Ads;
using CargoRoad.Desktop.Hosting;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Replay;

/// <summary>A session recorded in the real window, with the frame times the display gave, played back headless and in the window, at its own pace and faster.</summary>
[Collection(GameInProcess.Name)]
public class RecordAndReplayTests
{
    /// <summary>
    /// Takes the last matching line, so other output around it does not matter. When there is none
    /// it throws with the whole result, which shows what the program printed instead of failing on
    /// a bare null.
    /// </summary>
    private static string EndLine(DesktopProgram.Result result) =>
        result.Stdout.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith("replay=ok ", StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"no end state printed\n{result}");

    [XvfbTheory]
    [InlineData(SceneIds.Road2Km)]
    public void A_recorded_session_ends_the_same_headless_and_replayed_in_the_window(int scene)
    {
        using var folder = new TempFolder("cargo-road-record-");
        var file = Path.Combine(folder.Path, "run" + ReplayFormat.Extension);

        var recorded = DesktopProgram.Run(["--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", "90", "--mute", "--record", file, "--data-dir", Path.Combine(folder.Path, "a")], withDisplay: true);

        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        var recording = ReplayReader.Load(file, ReplayBoot.BuildId);
        Assert.Equal(scene, recording.StartScene);
        // Every frame asked for with --frames is in the recording, none merged or lost.
        Assert.Equal(90, recording.Frames.Count);
        var replay = ReplayBoot.Boot(recording, SceneChoice.ContentDir);
        using (replay.Session.Stage)
        {
            replay.Player.PlayToEnd();
            Assert.Equal(EndLine(recorded), replay.EndState().ToString());
        }
        // The game's static fields outlive its stage, so they are cleared once the stage is
        // disposed, before other tests run the game here.
        SharedState.Reset();

        // Run past the recording's end: the game stands where the recording left it.
        var inWindow = DesktopProgram.Run(["--replay", file, "--frames", "100", "--mute", "--data-dir", Path.Combine(folder.Path, "b")], withDisplay: true);

        Assert.True(inWindow.ExitCode == 0, inWindow.ToString());
        Assert.Equal(EndLine(recorded), EndLine(inWindow));

        // At speed 4 a window frame has about four recorded frames to play, so 30 of them leave
        // room for about 120, more than the 90 recorded, if the display keeps a similar pace.
        var fast = DesktopProgram.Run(["--replay", file, "--replay-speed", "4", "--frames", "30", "--mute", "--data-dir", Path.Combine(folder.Path, "c")], withDisplay: true);

        Assert.True(fast.ExitCode == 0, fast.ToString());
        Assert.Equal(EndLine(recorded), EndLine(fast));
    }

    /// <summary>
    /// With "on" the answer comes from admob. In the second row admob has nothing to give, so the
    /// loaded ad must come from fan.
    /// </summary>
    [XvfbTheory]
    [InlineData("on", "admob")]
    [InlineData("admob=nofill,fan=fill", "fan")]
    public void A_session_recorded_with_the_house_ads_replays_headless_to_the_same_end(string ads, string filled)
    {
        using var folder = new TempFolder("cargo-road-record-ads-");
        var file = Path.Combine(folder.Path, "ads" + ReplayFormat.Extension);

        // The road's loading screen asks for an interstitial at once; the house server answers 0.6 s later, per network.
        var recorded = DesktopProgram.Run(["--scene", SceneIds.Road1Km.ToString(CultureInfo.InvariantCulture), "--frames", "150", "--mute", "--ads", ads, "--record", file, "--data-dir", Path.Combine(folder.Path, "a")], withDisplay: true);

        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        var recording = ReplayReader.Load(file, ReplayBoot.BuildId);
        // The recording keeps the setting in the form Describe gives it, so the raw argument is
        // parsed and described before the two are compared.
        Assert.Equal(AdsChoice.Describe(AdsChoice.Parse(ads, out _)!), recording.AdsSetting);
        // Which frame an answer falls on depends on the display's frame times, so the answers of
        // all frames are gathered and only their content is checked.
        var answers = recording.Frames.SelectMany(f => f.Ads).ToList();
        Assert.Contains(answers, a => a.Network == filled && a.Kind == AdAnswerKind.Loaded);
        var replay = ReplayBoot.Boot(recording, SceneChoice.ContentDir);
        using (replay.Session.Stage)
        {
            replay.Player.PlayToEnd();
            Assert.Equal(EndLine(recorded), replay.EndState().ToString());
        }
        SharedState.Reset();
    }

    [Fact]
    public void A_record_file_in_a_folder_that_does_not_exist_is_refused_before_the_session_starts()
    {
        using var folder = new TempFolder("cargo-road-norecord-");
        // The folder "missing" is never made, so the path fails on its folder and not on the file.
        var file = Path.Combine(folder.Path, "missing", "run.crr");

        var result = DesktopProgram.Run(["--record", file, "--data-dir", Path.Combine(folder.Path, "data")], withDisplay: false);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains($"the folder '{Path.GetDirectoryName(file)}' for the replay does not exist", result.Stderr);
    }

    [Fact]
    public void A_file_that_is_no_replay_is_refused_before_any_folder_or_window_opens()
    {
        using var folder = new TempFolder("cargo-road-badreplay-");
        var file = Path.Combine(folder.Path, "notes.crr");
        File.WriteAllText(file, "shopping list: hay, flour");
        var dataDir = Path.Combine(folder.Path, "data");

        var result = DesktopProgram.Run(["--replay", file, "--data-dir", dataDir], withDisplay: false);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains($"'{file}' is not a Cargo Road replay", result.Stderr);
        // Nothing here made the data folder, so its absence shows the program refused the file
        // before setting one up.
        Assert.False(Directory.Exists(dataDir));
    }
}
