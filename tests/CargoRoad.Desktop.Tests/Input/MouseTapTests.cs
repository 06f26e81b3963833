using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Input;

/// <summary>The real game on a road, clicked with a mouse on a virtual screen: every click reaches the 4x4 switch once.</summary>
public partial class MouseTapTests
{
    // The 4x4 switch sits in the bottom-left corner of a 1280x720 window; this point is on its face, clear of the text.
    private const int SwitchX = 68;
    private const int SwitchY = 672;
    private const int FaceX = 24;
    private const int FaceY = 648;

    [GeneratedRegex(@"\(process (\d+)\)")]
    private static partial Regex ProcessId();

    [XvfbTheory]
    [InlineData("tap")]
    [InlineData("held click")]
    public void A_click_on_the_4x4_switch_flips_it_once(string click)
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-tap-").FullName;
        try
        {
            using var mouse = FakeMouse.Start();
            var shot = Path.Combine(dataDir, "shot.png");
            var log = Path.Combine(dataDir, "log.txt");
            string[] args = ["--scene", SceneIds.Road1Km.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir, "--mute", "--no-msaa", "--screenshot", shot];
            var game = Task.Run(() => DesktopProgram.Run(args, withDisplay: true, display: mouse.Display));

            var pid = WaitForTheRoad(log, game);
            mouse.MoveTo(SwitchX, SwitchY);
            Thread.Sleep(500);
            if (click == "tap")
            {
                mouse.Tap();
            }
            else
            {
                mouse.Press();
                Thread.Sleep(300);
                mouse.Release();
            }
            Thread.Sleep(1000);
            using (var stop = Process.Start("kill", ["-TERM", pid])) stop.WaitForExit();
            var result = game.GetAwaiter().GetResult();

            Assert.True(result.ExitCode == 0, result.ToString());
            var image = PngImage.Read(File.ReadAllBytes(shot));
            // The road starts with front drive on; one click turns it off, a second would turn it back on.
            var face = image.PixelAt(FaceX, FaceY) >> (8 * (image.Channels - 3));
            Assert.Equal(Rgb(Palette.Off), face);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static uint Rgb(CargoRoad.Engine.Rendering.Color32 c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    /// <summary>Waits for the game to name its process and load its fonts, then for its first frames.</summary>
    private static string WaitForTheRoad(string log, Task<DesktopProgram.Result> game)
    {
        var deadline = DateTime.UtcNow + DesktopProgram.Timeout;
        while (DateTime.UtcNow < deadline && !game.IsCompleted)
        {
            var text = File.Exists(log) ? ReadShared(log) : "";
            var id = ProcessId().Match(text);
            if (id.Success && text.Contains("Text uses", StringComparison.Ordinal))
            {
                Thread.Sleep(1500);
                return id.Groups[1].Value;
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"the game did not come up\n{(game.IsCompleted ? game.Result.ToString() : "")}");
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
