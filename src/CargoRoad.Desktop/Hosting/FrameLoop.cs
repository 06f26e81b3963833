using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CargoRoad.Desktop.Ads;
using CargoRoad.Desktop.Audio;
using CargoRoad.Desktop.CommandLine;
using CargoRoad.Desktop.Input;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Replay;
using CargoRoad.Game.Settings;
using CargoRoad.Engine.Replay;
using Raylib_cs;

namespace CargoRoad.Desktop.Hosting;

/// <summary>One frame after another: host keys, pause, input, the game update, drawing and screenshots.</summary>
internal sealed class FrameLoop : IDisposable
{
    // A jump back in a replay puts a new game in place of the one shown.
    private Stage _stage;
    private readonly ILog _log;
    private readonly string _dataDir;
    private readonly RaylibAudioBackend? _audio;
    private readonly HostOptions _options;
    private readonly WorldRenderer _world = new();
    private readonly TextFonts _fonts;
    private readonly UiRenderer _ui;
    private readonly HelpOverlay _help;
    private readonly NoticeBanner _banner;
    private readonly SaveProblemNotice _saveNotice;
    private readonly OverlayText _overlay;
    private readonly InputRouter _input;
    private readonly HouseAdServer _adServer;
    private readonly AdOverlay _ads;
    private readonly ReplayStripView _stripView;
    private ReplayStrip? _strip;
    private readonly HashSet<KeyboardKey> _tapped = [];
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    // Made once: a method group passed each frame would be a new delegate each frame.
    private readonly Func<string, bool> _keyTappedTest;
    private readonly Func<string, bool> _padTappedTest;
    private readonly Func<bool> _clickedTest;

    /// <summary>Wall time a displayed frame spends playing the frames before a replay's cut.</summary>
    private const double CatchUpSeconds = 0.1;
    private bool _away;
    private bool _paused;
    private bool _f12Pressed;
    private string? _captureNextFrame;
    private bool _replayEnded;

    public FrameLoop(Stage stage, TextFonts fonts, ILog log, string dataDir, RaylibAudioBackend? audio, HouseAdServer ads, HostOptions options)
    {
        _stage = stage;
        _log = log;
        _dataDir = dataDir;
        _audio = audio;
        _options = options;
        _fonts = fonts;
        _ui = new UiRenderer(fonts);
        _overlay = new OverlayText(fonts);
        _help = new HelpOverlay(_overlay);
        _banner = new NoticeBanner(_overlay);
        _saveNotice = new SaveProblemNotice(_overlay);
        _input = new InputRouter(log);
        _adServer = ads;
        _ads = new AdOverlay(ads, _overlay);
        _stripView = new ReplayStripView(_overlay);
        _keyTappedTest = KeyTapped;
        _padTappedTest = PadTapped;
        _clickedTest = _input.Clicked;
    }

    public FrameStats Stats { get; } = new();

    /// <summary>The world's overdraw on the last frame, when asked for with --frame-stats and CARGO_ROAD_COUNT_OVERDRAW=1.</summary>
    public double? Overdraw { get; private set; }

    /// <summary>The session being recorded, whose last minute the replay key saves; null while replaying.</summary>
    public SessionRecording? Recording { get; init; }

    /// <summary>What the house cards show of the game, in turn.</summary>
    public IReadOnlyList<HouseAdFeature> AdFeatures
    {
        get => _ads.Features;
        init => _ads.Features = value;
    }

    /// <summary>Called once, when the first frame is on screen.</summary>
    public Action? FirstFrameShown { get; init; }

    /// <summary>
    /// Plays a recording instead of live input, under the replay strip's controls; the window's own pauses then
    /// only hold the playback.
    /// </summary>
    public ReplayControls? Replay
    {
        get => _strip?.Controls;
        init => _strip = value == null ? null : new ReplayStrip(value);
    }

    /// <summary>The replay's sound, held quiet while frames are played unseen.</summary>
    public ReplayAudio? ReplaySound { get; init; }

    /// <summary>The game a jump back booted afresh: drawn from now on.</summary>
    public void ReplayReplaced(ReplaySession session) => _stage = session.Session.Stage;

    /// <summary>Esc (pad B) on the replay strip asked to close the replay.</summary>
    public bool ReplayClosed => _strip?.CloseAsked == true;

    /// <summary>Feeds input from a program instead of the live devices.</summary>
    public IHostScript? Script { get; init; }

    /// <summary>Frees the GPU buffers and the input's display connection; call before the window closes.</summary>
    public void Dispose()
    {
        _world.Dispose();
        _input.Dispose();
    }

    private double Now => _watch.Elapsed.TotalSeconds;

    public void Notice(string message, double seconds) => _banner.Show(message, Now, seconds, warning: true);

    public int Run(Func<bool> stopRequested)
    {
        var frames = 0;
        while (true)
        {
            var closing = Raylib.WindowShouldClose() || stopRequested() || ReplayClosed;
            if (closing)
            {
                // One more picture for --screenshot, since the last one is already on screen.
                if (_options.ScreenshotPath != null) _ = DrawFrame(_options.ScreenshotPath);
                return GameHost.ExitOk;
            }
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = _options.FrameStats ? ProcessCpu.Seconds() : double.NaN;
            var start = _watch.Elapsed.TotalSeconds;
            var interval = Raylib.GetFrameTime();
            DrainPressedKeys();
            HandleHostKeys(out var screenshot);
            var viewport = Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (Script != null && _ads.CardUp && Script.ClosesCard()) _adServer.Close(Now);
            // Keys an overlay on top takes (Esc closing the help) do not reach the strip as well.
            var stripHears = !_help.Visible && !_ads.CardUp;
            CloseTopOverlay(viewport);
            UpdatePause();
            var updateStart = _watch.Elapsed.TotalSeconds;
            var updateAllocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            if (_strip != null)
            {
                // The recorded canvas size comes with each recorded frame.
                if (!_paused) PlayRecordedFrame(viewport, stripHears);
            }
            else if (!_paused)
            {
                // Every control is laid out on a canvas of the window's shape.
                _stage.Ui.CanvasSize = viewport.CanvasSize;
                if (Script == null)
                {
                    _input.Poll(_stage, viewport, _tapped);
                }
                else
                {
                    _input.Skip();
                    Script.BeforeFrame(_stage);
                }
                _stage.RunFrame(Math.Clamp(interval, 0, GameHost.MaxFrameTime));
            }
            else
            {
                _input.Skip();
            }
            var updateAllocated = GC.GetAllocatedBytesForCurrentThread() - updateAllocatedBefore;
            _audio?.Tick();
            var update = _watch.Elapsed.TotalSeconds - updateStart;
            frames++;
            var last = _options.Frames is { } n && frames >= n;
            var (submit, present) = DrawFrame(last ? _options.ScreenshotPath : screenshot);
            AfterFrameShown();
            if (frames == 1) FirstFrameShown?.Invoke();
            if (_options.FrameStats)
            {
                Stats.Add(new FrameSample(interval, _watch.Elapsed.TotalSeconds - start, update, submit,
                    GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, present, ProcessCpu.Seconds() - cpuBefore, updateAllocated));
            }
            if (last)
            {
                if (_options.FrameStats && Environment.GetEnvironmentVariable(OverdrawCounter.Variable) == "1")
                    Overdraw = OverdrawCounter.Measure(_stage, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                return GameHost.ExitOk;
            }
        }
    }

    private void PlayRecordedFrame(CanvasViewport viewport, bool stripHears)
    {
        var controls = _strip!.Controls;
        var player = controls.Player;
        if (player.CatchingUp)
        {
            // The frames before the cut are played unseen, as fast as the window stays alive.
            var until = Now + CatchUpSeconds;
            Quiet(true);
            while (player.CatchingUp && Now < until) player.Play(1);
            Quiet(false);
            if (!player.CatchingUp) _log.Write($"Replay caught up: watched from frame {player.Played}");
            return;
        }
        if (stripHears)
        {
            var pointer = viewport.ToCanvas(Raylib.GetMousePosition());
            var boots = controls.Boots;
            var jumpStart = Now;
            Quiet(true);
            _strip.Handle(new ReplayStripInput(_keyTappedTest, _padTappedTest, pointer, _input.Clicked(), Raylib.IsMouseButtonDown(MouseButton.Left)), viewport.CanvasSize);
            Quiet(false);
            if (controls.Boots != boots) _log.Write(string.Create(CultureInfo.InvariantCulture, $"Replay jumped back to {controls.Time:F1} s in {Now - jumpStart:F3} s"));
        }
        else
        {
            _input.Skip();
        }
        controls.Tick();
        if (!controls.Finished)
        {
            _replayEnded = false;
            return;
        }
        if (_replayEnded) return;
        _replayEnded = true;
        _log.Write($"Replay finished after {controls.Player.Played} frames");
    }

    private void Quiet(bool quiet)
    {
        if (ReplaySound != null) ReplaySound.Quiet = quiet;
    }

    private void SaveLastMinute()
    {
        if (Recording == null) return;
        try
        {
            var path = Recording.SaveLastMinute(_dataDir);
            _log.Write($"Replay of the last minute saved to {path}");
            _banner.Show($"Replay saved: {path}", Now, 3, warning: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Replay could not be saved: {e.Message}");
            _banner.Show($"Replay not saved: {e.Message}", Now, 5, warning: true);
        }
    }

    /// <summary>Draws and shows a frame; returns the seconds spent handing it to the GPU, and those spent in EndDrawing.</summary>
    private (double Submit, double Present) DrawFrame(string? screenshotPath)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var viewport = Viewport(width, height);
        // Headings run to about 64 reference pixels; glyphs made smaller than drawn would look soft.
        _fonts.EnsureSharpFor(64 * viewport.Scale);
        Raylib.BeginDrawing();
        var submitStart = _watch.Elapsed.TotalSeconds;
        _world.Draw(_stage, width, height);
        _ui.Draw(_stage, viewport);
        if (_away) DrawPaused(viewport);
        _saveNotice.Draw(viewport, _stage.Prefs.SaveProblem);
        _ads.Draw(viewport, Now);
        if (_strip != null) _stripView.Draw(viewport, _strip, viewport.ToCanvas(Raylib.GetMousePosition()));
        _help.Draw(viewport, _stage);
        _banner.Draw(viewport, Now);
        // The batch is flushed here so the figure covers the GL calls, not only the queuing of vertices.
        Rlgl.DrawRenderBatchActive();
        var submit = _watch.Elapsed.TotalSeconds - submitStart;
        if (screenshotPath != null) Save(screenshotPath);
        var presentStart = _watch.Elapsed.TotalSeconds;
        Raylib.EndDrawing();
        return (submit, _watch.Elapsed.TotalSeconds - presentStart);
    }

    /// <summary>
    /// The canvas for this frame: fitted to the window at the player's UI scale, above (or below) the band a
    /// banner shown takes, so no banner covers a control. The stage's UI hears the window and the banner too, so
    /// the settings can tell what another scale would give.
    /// </summary>
    private CanvasViewport Viewport(int width, int height)
    {
        var ui = _stage.Ui;
        ui.WindowSize = new Vector2(width, height);
        ui.BannerEdge = _adServer.BannerEdge();
        var percent = UiScaleChoice.Applied(UiScaleChoice.Saved(_stage.Prefs), ui.WindowSize, ui.BannerEdge, ui.LeastScaledCanvas());
        return CanvasViewport.ForWindow(width, height, percent / 100f, ui.BannerEdge);
    }

    private void Save(string path)
    {
        try
        {
            ScreenCapture.SavePng(path);
            _log.Write($"Screenshot saved to {Path.GetFullPath(path)}");
            if (path != _options.ScreenshotPath) _banner.Show($"Screenshot saved: {Path.GetFullPath(path)}", Now, 3, warning: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Screenshot to '{path}' failed: {e.Message}");
            Console.Error.WriteLine($"cargo-road: screenshot to '{path}' failed: {e.Message}");
        }
    }

    private void DrawPaused(CanvasViewport viewport)
    {
        var centre = viewport.CanvasSize / 2;
        _overlay.Panel(viewport, centre - new Vector2(150, 40), new Vector2(300, 80), new Color(16, 20, 28, 200));
        _overlay.Line(viewport, "Paused", centre - new Vector2(60, 22), 40, Color.White, bold: true);
    }

    private void DrainPressedKeys()
    {
        _tapped.Clear();
        // The queue keeps keys pressed and released between two frames, which a down test misses.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _tapped.Add((KeyboardKey)key);
    }

    private bool Tapped(KeyboardKey key) => _tapped.Contains(key) || Raylib.IsKeyPressed(key);

    private bool KeyTapped(string name) => KeyNames.TryKey(name, out var key) && Tapped(key);

    private static bool PadTapped(string name)
    {
        if (!KeyNames.TryPadButton(name, out var button)) return false;
        for (var pad = 0; pad < 4; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, button)) return true;
        }
        return false;
    }

    /// <summary>
    /// The topmost of the host's layers takes its keys (see <see cref="HostLayers"/>): the ad card closes on them,
    /// the help on Esc or pad B, and what either took never reaches the game.
    /// </summary>
    private void CloseTopOverlay(CanvasViewport viewport)
    {
        var cardUp = _ads.Update(viewport, Now, _keyTappedTest, _clickedTest, _padTappedTest);
        var top = HostLayers.Topmost(cardUp, _help.Visible);
        if (top == HostLayers.Layer.Game) return;
        var close = false;
        var turn = 0;
        // Indexed: a foreach over the read-only lists would box an enumerator each frame an overlay is up.
        var keys = HostLayers.KeysTakenBy(top);
        for (var i = 0; i < keys.Count; i++)
        {
            if (!KeyTapped(keys[i])) continue;
            _input.Swallow(keys[i]);
            var by = HostLayers.HelpTurn(keys[i]);
            close |= by == 0;
            turn += by;
        }
        var pads = HostLayers.PadButtonsTakenBy(top);
        for (var i = 0; i < pads.Count; i++)
        {
            if (!PadTapped(pads[i])) continue;
            _input.SwallowPad(pads[i]);
            var by = HostLayers.HelpTurn(pads[i]);
            close |= by == 0;
            turn += by;
        }
        if (top != HostLayers.Layer.Help) return;
        if (close) _help.Visible = false;
        else if (turn != 0) _help.Turn(turn);
    }

    private void HandleHostKeys(out string? screenshot)
    {
        screenshot = null;
        if (Tapped(KeyboardKey.F1)) _help.Toggle();
        if (Tapped(KeyboardKey.F12)) _f12Pressed = true;
        // A replay's game hears only what was recorded.
        if (Tapped(KeyboardKey.F8) && !_ads.CardUp && _strip == null) ToggleBanner();
        if (Tapped(KeyboardKey.F9)) SaveLastMinute();
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var window = _stage.Services.WindowMode;
        if (Tapped(KeyboardKey.F11) || (alt && Tapped(KeyboardKey.Enter))) window.SetFullscreen(!window.IsFullscreen);
        if (_captureNextFrame != null)
        {
            screenshot = _captureNextFrame;
            _captureNextFrame = null;
        }
    }

    /// <summary>
    /// raylib takes its own picture when F12 goes down (named screenshot000.png and up, restarting each run);
    /// give it a dated name so no earlier one is overwritten. If raylib took none, take one on the next frame.
    /// </summary>
    private void AfterFrameShown()
    {
        if (!_f12Pressed) return;
        _f12Pressed = false;
        var target = Path.Combine(_dataDir, string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        var taken = RaylibScreenshots.Newest(_dataDir);
        if (taken == null)
        {
            _captureNextFrame = target;
            return;
        }
        try
        {
            File.Move(taken, target, overwrite: false);
            _log.Write($"Screenshot saved to {target}");
            _banner.Show($"Screenshot saved: {target}", Now, 3, warning: false);
        }
        catch (IOException e)
        {
            _log.Write($"Screenshot '{taken}' could not be renamed: {e.Message}");
        }
    }

    /// <summary>No scene asks for a banner; this key lets a player or tester see one come and go.</summary>
    private void ToggleBanner()
    {
        if (AdsManager.instance is not { IsDestroyed: false } manager) return;
        if (_adServer.Banners().Count > 0) manager.DestroyBanner();
        else manager.LoadBanner();
    }

    /// <summary>The game stands still while the window is away, while the help is shown and while an advertisement covers it.</summary>
    private void UpdatePause()
    {
        var away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (away != _away) _log.Write(away ? "Window left: game paused" : "Window back: game resumed");
        _away = away;
        var paused = away || _help.Visible || _ads.CardUp;
        if (paused == _paused) return;
        _paused = paused;
        // A replay plays the pauses it recorded; the window's own only hold it.
        if (_strip != null) return;
        // Nothing may stay held while the game stands still.
        if (paused) _input.ReleaseAll(_stage);
        _stage.SetPaused(paused);
    }
}
