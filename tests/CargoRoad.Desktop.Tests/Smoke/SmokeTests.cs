/*
 * Runs the built program through DesktopProgram and judges it by its exit code, its output and the
 * files it leaves. The list of scenes comes from a Stage built inside the test process, so the
 * rendering and help tests follow what the game registers. Refused arguments are expected to give
 * exit code 2, a clean run 0.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>Starts the real program in a window, renders every scene and checks the picture is not blank.</summary>
public class SmokeTests
{
    /// <summary>
    /// Feeds the rendering theory one case per registered scene, so a newly registered scene is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<int> SceneIndexes()
    {
        using var stage = GameBoot.CreateStage(new StageServices(), Path.Combine(AppContext.BaseDirectory, "content"));
        var data = new TheoryData<int>();
        foreach (var index in stage.Scenes.Indexes) data.Add(index);
        return data;
    }

    [XvfbTheory]
    [MemberData(nameof(SceneIndexes))]
    public void Every_scene_renders_a_picture_and_exits_cleanly(int scene)
    {
        var dataDir = Directory.CreateTempSubdirectory($"cargo-road-smoke-{scene}-").FullName;
        try
        {
            // The picture goes into the data folder, so the one delete at the end removes it too.
            var shot = Path.Combine(dataDir, "shot.png");

            var result = DesktopProgram.Run(["--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "120", "--screenshot", shot, "--data-dir", dataDir], withDisplay: true);

            // Checked first, and with the full result as the message, so a crash shows its output
            // instead of a missing file.
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.True(File.Exists(shot), $"no screenshot\n{result}");
            var image = PngImage.Read(File.ReadAllBytes(shot));
            // The same size as the virtual screen that DesktopProgram asks xvfb-run for.
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Two colours are enough to pass; the limit only ends the count early on a rich
            // picture.
            Assert.True(image.DistinctColours(limit: 16) > 1, $"scene {scene} drew a single colour");
            Assert.True(File.Exists(Path.Combine(dataDir, "prefs.db")), "the save was not created");
            // The program has ended by now, so the log can be read without sharing it with a
            // writer.
            Assert.Contains("Cargo Road closing", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0, "Usage: cargo-road")]
    [InlineData(new[] { "--frobnicate" }, 2, "unknown option '--frobnicate'")]
    [InlineData(new[] { "--frames", "ten" }, 2, "--frames needs a whole number")]
    [InlineData(new[] { "--window", "big" }, 2, "--window needs WIDTHxHEIGHT")]
    public void The_command_line_is_checked_before_any_window_opens(string[] args, int exitCode, string expected)
    {
        var result = DesktopProgram.Run(args, withDisplay: false);

        Assert.True(result.ExitCode == exitCode, result.ToString());
        // Help that was asked for goes to stdout. A refusal goes to stderr, with the usage text
        // alongside it.
        var output = exitCode == 0 ? result.Stdout : result.Stderr;
        Assert.Contains(expected, output);
        if (exitCode != 0) Assert.Contains("Usage: cargo-road", result.Stderr);
    }

    [Fact]
    public void Help_lists_every_scene_the_game_registers()
    {
        using var stage = GameBoot.CreateStage(new StageServices(), Path.Combine(AppContext.BaseDirectory, "content"));

        var result = DesktopProgram.Run(["--help"], withDisplay: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        // With (?m) the anchors match at each line, so the index and name must stand alone on one
        // indented line.
        foreach (var index in stage.Scenes.Indexes)
            Assert.Matches($@"(?m)^\s+{index}\s+{stage.Scenes.NameOf(index)}\s*$", result.Stdout);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_a_usage_error()
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-noscene-").FullName;
        try
        {
            // The temp folder itself already exists, so only a path below it can show whether the
            // program made its data folder.
            var unmade = Path.Combine(dataDir, "not-yet");
            var result = DesktopProgram.Run(["--scene", "999", "--data-dir", unmade], withDisplay: false);

            Assert.True(result.ExitCode == 2, result.ToString());
            Assert.Contains("there is no scene 999", result.Stderr);
            // Refused before the data folder is made and before the sound device is tried.
            Assert.False(Directory.Exists(unmade));
            Assert.DoesNotContain("ALSA", result.Stderr);
            Assert.DoesNotContain("AUDIO", result.Stderr);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
