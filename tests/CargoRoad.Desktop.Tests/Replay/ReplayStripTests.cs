/*
 * Works ReplayStrip and ReplayControls against the real game. Drive records one session headless
 * on first use, and every test plays that recording through fresh controls with a strip on top.
 * Key, Pad and Pointer each pack one input into a ReplayStripInput for Handle, and the tests then
 * read the outcome from the controls or the strip. The game keeps static state, so it is reset
 * around the recording and after each test, and classes that run it here share one collection. The
 * layout and text tests at the end only call the strip's static methods.
 */
using System.Numerics;
using CargoRoad.Desktop.Hosting;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Replay;

/// <summary>Tests that run the game in this process: its classes share static fields, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameInProcess
{
    /// <summary>
    /// Test classes join the collection by this exact string, so they refer to the constant instead
    /// of repeating it.
    /// </summary>
    public const string Name = "game in this process";
}

/// <summary>The replay strip worked by keys, pad and pointer, over a short drive recorded headless.</summary>
[Collection(GameInProcess.Name)]
public sealed class ReplayStripTests : IDisposable
{
    /// <summary>
    /// Layout and Handle must get the same canvas, or points worked out from the layout would miss
    /// the parts.
    /// </summary>
    private static readonly Vector2 Canvas = new(1280, 720);

    /// <summary>
    /// Recorded once and shared, since playing the drive takes time: 360 + 240 = 600 frames of 1/60
    /// s, about 10 s, with Right held for the first 6.
    /// </summary>
    private static readonly Lazy<ReplayRecording> Drive = new(() =>
    {
        SharedState.Reset();
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        var session = GameBoot.Boot(new StageServices { Prefs = new MemoryPreferenceStore(), WallClock = clock }, SceneChoice.ContentDir);
        using var stage = session.Stage;
        // Set up before the scene loads and the first key goes down, so the recording has the
        // drive from its start. The same manual clock serves the stage and the recorder.
        var recorder = new ReplayRecorder(stage, SceneIds.Road2Km, clock, clock, ReplayBoot.BuildId, session: SessionValues.Capture);
        stage.LoadSceneNow(SceneIds.Road2Km);
        stage.Ui.KeyDown("Right");
        stage.RunFrames(360, 1 / 60f);
        stage.Ui.KeyUp("Right");
        stage.RunFrames(240, 1 / 60f);
        // Goes through the file format's bytes and back, so the tests play what a saved file would
        // hold, not the recorder's own object.
        var recording = ReplayReader.Read(ReplayWriter.ToBytes(recorder.Recording()), ReplayBoot.BuildId, "drive.crr");
        SharedState.Reset();
        return recording;
    });

    private readonly ReplayControls _controls;
    private readonly ReplayStrip _strip;

    public ReplayStripTests()
    {
        var recording = Drive.Value;
        // Takes a function and not a booted replay, because jumping back means booting the
        // recording again.
        _controls = new ReplayControls(() => ReplayBoot.Boot(recording, SceneChoice.ContentDir));
        _strip = new ReplayStrip(_controls);
    }

    public void Dispose()
    {
        _controls.Dispose();
        SharedState.Reset();
    }

    private static ReplayStripLayout Layout => ReplayStrip.Layout(Canvas);

    /// <summary>
    /// Stands for the input of a single frame: only the named key counts as pressed, with the pad
    /// and pointer idle.
    /// </summary>
    private void Key(string name) => _strip.Handle(new ReplayStripInput(k => k == name, _ => false, Vector2.Zero, false, false), Canvas);

    private void Pad(string name) => _strip.Handle(new ReplayStripInput(_ => false, b => b == name, Vector2.Zero, false, false), Canvas);

    /// <summary>
    /// A press is pressed and down, a drag is down alone, and a release is neither. The caller has
    /// to send them in that order.
    /// </summary>
    private void Pointer(Vector2 at, bool pressed, bool down) => _strip.Handle(new ReplayStripInput(_ => false, _ => false, at, pressed, down), Canvas);

    private static Vector2 Centre(StripBox box) => box.Min + box.Size / 2;

    /// <summary>
    /// Turns a share of the bar's length into a point on its middle line: 0 is the left end and 1
    /// the right.
    /// </summary>
    private static Vector2 OnBar(double share) => new(Layout.Bar.Min.X + (float)share * Layout.Bar.Size.X, Centre(Layout.Bar).Y);

    /// <summary>
    /// Ticks until the moment is reached. The check on Finished ends the loop when the recording is
    /// shorter than the time asked for.
    /// </summary>
    private void PlaySeconds(double seconds)
    {
        while (_controls.Time < seconds && !_controls.Finished) _controls.Tick();
    }

    [Theory]
    // Each row: key or pad, the name, and what it does from 3 s in, playing at 1×.
    [InlineData("key", "Space", "pauses")]
    [InlineData("pad", "A", "pauses")]
    [InlineData("key", "Equal", "2x")]
    [InlineData("key", "KpAdd", "2x")]
    [InlineData("pad", "RightShoulder", "2x")]
    [InlineData("key", "Minus", "half")]
    [InlineData("key", "KpSubtract", "half")]
    [InlineData("pad", "LeftShoulder", "half")]
    [InlineData("key", "Period", "one frame")]
    [InlineData("pad", "X", "one frame")]
    [InlineData("key", "Left", "back to the start")]
    [InlineData("pad", "DPadLeft", "back to the start")]
    [InlineData("key", "Right", "5 s on")]
    [InlineData("pad", "DPadRight", "5 s on")]
    [InlineData("key", "Escape", "closes")]
    [InlineData("pad", "B", "closes")]
    [InlineData("key", "Enter", "nothing")]
    [InlineData("pad", "Y", "nothing")]
    public void Keys_and_pad_buttons_work_the_replay(string device, string name, string does)
    {
        // From 3 s, a jump of 5 s back stops at 0, while one of 5 s on reaches about 8 s, still
        // inside the drive of about 10 s.
        PlaySeconds(3);
        var (time, played) = (_controls.Time, _controls.Player.Played);

        if (device == "key") Key(name);
        else Pad(name);

        switch (does)
        {
            case "pauses": Assert.True(_controls.Paused); break;
            case "2x": Assert.Equal(2, _controls.Speed); break;
            case "half": Assert.Equal(0.5, _controls.Speed); break;
            // A step also pauses the replay, so it stays on the frame it shows.
            case "one frame": Assert.Equal((true, played + 1), (_controls.Paused, _controls.Player.Played)); break;
            case "back to the start": Assert.Equal(0, _controls.Time); break;
            // A jump ends on a whole frame at or before the moment asked for, so it may fall short
            // by up to one longest frame but never goes past.
            case "5 s on": Assert.InRange(_controls.Time, time + 5 - ReplayLimits.MaxFrameTime, time + 5); break;
            case "closes": Assert.True(_strip.CloseAsked); break;
            default:
                Assert.Equal((false, 1.0, played, false), (_controls.Paused, _controls.Speed, _controls.Player.Played, _strip.CloseAsked));
                break;
        }
    }

    [Theory]
    // Each row: the part pressed, and what it does.
    [InlineData("play", "pauses")]
    [InlineData("slower", "half")]
    [InlineData("faster", "2x")]
    [InlineData("step", "one frame")]
    [InlineData("above the strip", "nothing")]
    public void A_press_on_a_part_of_the_strip_works_it(string part, string does)
    {
        PlaySeconds(1);
        var played = _controls.Player.Played;
        var at = part switch
        {
            "play" => Centre(Layout.Play),
            "slower" => Centre(Layout.Slower),
            "faster" => Centre(Layout.Faster),
            "step" => Centre(Layout.Step),
            _ => new Vector2(640, 200),
        };

        // The release follows so that the whole click is tested: it must not undo or repeat what
        // the press did.
        Pointer(at, pressed: true, down: true);
        Pointer(at, pressed: false, down: false);

        switch (does)
        {
            case "pauses": Assert.True(_controls.Paused); break;
            case "half": Assert.Equal(0.5, _controls.Speed); break;
            case "2x": Assert.Equal(2, _controls.Speed); break;
            case "one frame": Assert.Equal(played + 1, _controls.Player.Played); break;
            default: Assert.Equal((false, 1.0, played), (_controls.Paused, _controls.Speed, _controls.Player.Played)); break;
        }
    }

    [Fact]
    public void A_press_on_the_bar_jumps_there_and_a_drag_jumps_where_it_is_let_go()
    {
        var length = _controls.Length;
        Assert.True(length > 7, $"the drive lasts {length:F1} s");

        // A press jumps at once. Going forward only plays on from here, which is why the count of
        // boots is still 0 below.
        Pointer(OnBar(0.75), pressed: true, down: true);
        Assert.InRange(_controls.Time, 0.75 * length - ReplayLimits.MaxFrameTime, 0.75 * length);

        // While dragged back the bar only shows the moment: each jump back plays the game again.
        Pointer(OnBar(0.25), pressed: false, down: true);
        // The pointer's place is a float, so the moment is compared to three decimals.
        Assert.Equal(0.25 * length, _strip.DragSeconds!.Value, 3);
        Assert.InRange(_controls.Time, 0.75 * length - ReplayLimits.MaxFrameTime, 0.75 * length);
        Assert.Equal(0, _controls.Boots);

        // Letting go makes the jump. It goes back in time, so the game is booted once more and
        // played up to the new moment.
        Pointer(OnBar(0.25), pressed: false, down: false);
        Assert.Null(_strip.DragSeconds);
        Assert.InRange(_controls.Time, 0.25 * length - ReplayLimits.MaxFrameTime, 0.25 * length);
        Assert.Equal(1, _controls.Boots);

        // Past either end of the bar is its end.
        Pointer(new Vector2(Layout.Bar.Max.X + 8, Centre(Layout.Bar).Y), pressed: true, down: false);
        // The point lies 8 units past the right end, and still counts as a press on the bar that
        // is held to its end.
        Assert.True(_controls.Finished);
    }

    [Fact]
    public void Play_at_the_end_starts_the_replay_over()
    {
        _controls.JumpTo(_controls.Length);
        Assert.True(_controls.Finished);

        Key("Space");

        // At the end Space does not toggle the pause: it goes back to 0 and plays.
        Assert.Equal((0.0, false, false), (_controls.Time, _controls.Paused, _controls.Finished));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 1080)]
    [InlineData(1080, 1350)]
    [InlineData(2560, 1080)]
    public void The_strip_s_parts_stand_apart_inside_it_at_every_window(int width, int height)
    {
        // Window sizes are in pixels, but the strip is laid out in canvas units, so each size is
        // fitted first and all checks use those units.
        var canvas = CanvasFit.For(new Vector2(width, height)).CanvasSize;
        var layout = ReplayStrip.Layout(canvas);
        var strip = layout.Strip;
        Assert.True(strip.Min.X >= 0 && strip.Min.Y >= 0 && strip.Max.X <= canvas.X && strip.Max.Y <= canvas.Y, $"the strip {strip} is off the canvas {canvas}");
        var parts = layout.Pressable().ToList();
        foreach (var (name, box) in parts)
        {
            Assert.True(box.Min.X >= strip.Min.X && box.Min.Y >= strip.Min.Y && box.Max.X <= strip.Max.X && box.Max.Y <= strip.Max.Y, $"{name} {box} is off the strip {strip}");
        }
        for (var i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no part with itself.
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i].Box, parts[j].Box);
                // Two boxes overlap only when they do so both across and down. The comparisons are
                // strict, so parts that merely share an edge pass.
                var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlap, $"{parts[i].Name} and {parts[j].Name} overlap");
            }
        }
        // A bar squeezed to almost nothing would pass the checks above but be too short to aim at.
        Assert.True(layout.Bar.Size.X >= 200, $"the bar is {layout.Bar.Size.X} units long");
    }

    /// <summary>
    /// Half speed shows as the single ½ sign, and whole speeds have no decimals.
    /// </summary>
    [Theory]
    [InlineData(0.5, "\u00bd\u00d7")]
    [InlineData(1.0, "1\u00d7")]
    [InlineData(8.0, "8\u00d7")]
    public void The_speed_reads_as_a_player_writes_it(double speed, string text) => Assert.Equal(text, ReplayStrip.SpeedText(speed));

    /// <summary>
    /// Tenths are cut, not rounded: 9.99 reads 9.9, and 125.37 is 2 minutes and 5.37 s, so 2:05.3.
    /// A time below zero reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(-3, "0:00.0")]
    [InlineData(9.99, "0:09.9")]
    [InlineData(125.37, "2:05.3")]
    [InlineData(600, "10:00.0")]
    public void The_time_reads_in_minutes_seconds_and_tenths(double seconds, string text) => Assert.Equal(text, ReplayStrip.TimeText(seconds));
}
