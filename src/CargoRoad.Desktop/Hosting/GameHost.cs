using System.Globalization;
using CargoRoad.Desktop.Ads;
using CargoRoad.Desktop.Audio;
using CargoRoad.Desktop.CommandLine;
using CargoRoad.Desktop.Install;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Content;
using CargoRoad.Game.Replay;
using CargoRoad.Game.Settings;
using Raylib_cs;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Sets up the save, log, sound and window around a stage, runs the frame loop and shuts down cleanly.</summary>
public sealed class GameHost(HostOptions options, TextWriter stdout, TextWriter stderr)
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    /// <summary>
    /// Longest frame fed to the game; after a stall the game slows instead of jumping. Two and a half physics
    /// steps: a slow frame then pays for at most three steps, not eight, so it does not make the next one slow
    /// too. Frames down to 20 a second keep full speed; a replay plays the lengths it recorded, whatever this is.
    /// </summary>
    public const float MaxFrameTime = 0.05f;

    private const double NoticeSeconds = 8;

    private ReplayRecording? _replay;
    private GameContent? _content;
    private FontPreparation? _fonts;
    private SqliteWarmUp? _sqlite;
    private readonly StartupClock _startup = new();

    /// <summary>Input from a program instead of the player (the window soak); null for play.</summary>
    public IHostScript? Script { get; init; }

    /// <summary>The stage to show, the scene it starts in (ignored for a replay, which starts itself) and its wall clock.</summary>
    private sealed record GameRun(Stage Stage, int Scene, ReplaySession? Replay, ManualWallClock Clock, RecordingAdServer Ads);

    public int Run()
    {
        try
        {
            return Start();
        }
        catch (StartupFailure e)
        {
            stderr.WriteLine($"cargo-road: {e.Message}");
            return ExitFailure;
        }
    }

    private int Start()
    {
        // A wrong scene is a usage error: say so before any folder, file or sound device is touched.
        try
        {
            _sqlite = new SqliteWarmUp();
            // Read once: the stage is registered from the same content further on.
            _content = ContentLoader.Load(SceneChoice.ContentDir);
            _startup.Mark("content");
            if (SceneChoice.Refusal(_content, options.Scene) is { } refusal)
            {
                stderr.WriteLine($"cargo-road: {refusal}");
                stderr.WriteLine();
                stderr.WriteLine(OptionParser.Usage);
                return ExitUsage;
            }
        }
        catch (ContentException e)
        {
            stderr.WriteLine($"cargo-road: {e.Message}");
            return ExitFailure;
        }
        if (options.ScreenshotPath != null && ScreenshotTarget.Refusal(options.ScreenshotPath) is { } badShot)
        {
            stderr.WriteLine($"cargo-road: {badShot}");
            stderr.WriteLine();
            stderr.WriteLine(OptionParser.Usage);
            return ExitUsage;
        }

        if (options.RecordPath != null && SessionRecording.Refusal(options.RecordPath) is { } badRecord)
        {
            stderr.WriteLine($"cargo-road: {badRecord}");
            return ExitUsage;
        }
        // A replay that cannot be played is refused before anything opens, never half-played.
        if (options.ReplayPath != null)
        {
            try
            {
                _replay = ReplayReader.Load(options.ReplayPath, ReplayBoot.BuildId);
                ReplayBoot.Check(_replay, SceneChoice.ContentDir, options.ReplayPath);
            }
            catch (ReplayRefusedException e)
            {
                stderr.WriteLine($"cargo-road: {e.Message}");
                return ExitFailure;
            }
            catch (ContentException e)
            {
                stderr.WriteLine($"cargo-road: {e.Message}");
                return ExitFailure;
            }
        }

        var dataDir = DataFolder.ResolveForThisUser(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"cargo-road: cannot use the data folder '{dataDir}': {e.Message}");
            return ExitFailure;
        }
        using var folderLock = DataFolderLock.TryTake(dataDir, out var inUse);
        if (folderLock is null)
        {
            stderr.WriteLine(inUse);
            return ExitFailure;
        }

        using var log = OpenLog(dataDir);
        _startup.Mark("data folder and log");
        log.Write(string.Create(CultureInfo.InvariantCulture, $"{GameVersion.Description} starting at {DateTime.Now:yyyy-MM-dd HH:mm:ss} (process {Environment.ProcessId}); data folder {dataDir}"));
        using var signal = new ShutdownSignal();

        SqlitePreferenceStore prefs;
        try
        {
            _sqlite?.Finish();
            prefs = new SqlitePreferenceStore(Path.Combine(dataDir, DataFolder.PrefsFileName), log, GameVersion.Number);
            _startup.Mark("save");
        }
        catch (Exception e)
        {
            log.Write($"Cannot open the preferences: {e}");
            stderr.WriteLine($"cargo-road: cannot open the save in '{dataDir}': {e.Message}");
            return ExitFailure;
        }

        using (prefs)
        {
            try
            {
                return RunWithPrefs(dataDir, log, prefs, signal);
            }
            catch (Exception e) when (e is not StartupFailure)
            {
                // Whatever went wrong, the player gets one line and the details go to the log.
                log.Write($"Cargo Road could not go on: {e}");
                stderr.WriteLine($"cargo-road: {e.Message} (details in {log.Path})");
                return ExitFailure;
            }
        }
    }

    private static FileLog OpenLog(string dataDir)
    {
        var path = Path.Combine(dataDir, DataFolder.LogFileName);
        try
        {
            return new FileLog(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"cannot write the log '{path}': {(Directory.Exists(path) ? "a folder has that name" : e.Message)}", e);
        }
    }

    private int RunWithPrefs(string dataDir, FileLog log, SqlitePreferenceStore prefs, ShutdownSignal signal)
    {
        // raylib crashes inside its window set-up when the display cannot be opened, so try it first,
        // before the sound device is touched.
        if (DisplayProbe.Refusal(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            log.Write($"No window: {noDisplay}");
            stderr.WriteLine($"cargo-road: {noDisplay}");
            return ExitFailure;
        }
        using var nativeLogs = NativeLogs.Route(log);
        RaylibAudioBackend? audio = null;
        if (options.Mute) log.Write("Audio: muted from the command line");
        else audio = RaylibAudioBackend.TryOpen(new SoundBank(), log);
        _startup.Mark("sound");

        try
        {
            var adServer = new HouseAdServer(options.Ads, HouseAdServer.DefaultLoadDelay, log);
            // The house server answers on its own thread; the recording hands its answers to the game at frame starts.
            var recordedAds = new RecordingAdServer(adServer, AdsChoice.Describe(options.Ads));
            // The game reads the clock the recording sets once a frame, so a replay can give it the same readings.
            var gameClock = new ManualWallClock(DateTime.Now);
            var services = new StageServices
            {
                Prefs = prefs,
                Log = log,
                RethrowHookErrors = false,
                Audio = audio ?? (IAudioBackend)new NullAudioBackend(),
                WallClock = gameClock,
                UrlOpener = new SystemUrlOpener(log),
                Ads = new AdNetworks(recordedAds),
                WindowMode = new RaylibWindowMode(),
            };

            Stage stage;
            ReplaySession? replay = null;
            try
            {
                if (_replay != null)
                {
                    replay = ReplayBoot.Boot(_replay, SceneChoice.ContentDir, log, services.Audio);
                    // The replay's networks answer only as recorded: no house server, no cards over the game.
                    log.Write($"Replaying {options.ReplayPath}: {_replay.Frames.Count} frames, {_replay.Seconds:F1} s from scene {_replay.StartScene}, watched from frame {_replay.ShownFrom}, ads as recorded ({AdsSettingOf(_replay)})");
                }
                stage = replay?.Session.Stage ?? GameBoot.Boot(services, _content!).Stage;
                _startup.Mark("stage");
            }
            catch (ReplayRefusedException e)
            {
                log.Write(e.Message);
                stderr.WriteLine($"cargo-road: {e.Message}");
                return ExitFailure;
            }
            catch (Exception e) when (_replay != null && e is not ContentException)
            {
                // The recorded save may hold what this game cannot start from: the file is refused, not the game crashed.
                log.Write($"The replay could not start: {e}");
                stderr.WriteLine($"cargo-road: the replay '{options.ReplayPath}' could not start: {e.Message}");
                return ExitFailure;
            }
            catch (ContentException e)
            {
                log.Write(e.Message);
                stderr.WriteLine($"cargo-road: {e.Message}");
                return ExitFailure;
            }

            using (stage)
            {
                var run = new GameRun(stage, SceneChoice.StartScene(stage, options.Scene), replay, gameClock, recordedAds);
                return RunWindow(run, dataDir, log, prefs, audio, adServer, signal);
            }
        }
        finally
        {
            audio?.Dispose();
        }
    }

    private int RunWindow(GameRun run, string dataDir, ILog log, SqlitePreferenceStore prefs, RaylibAudioBackend? audio, HouseAdServer ads, ShutdownSignal signal)
    {
        var (stage, scene) = (run.Stage, run.Scene);
        // Multisampling is asked for when a window opens, and the renderer is known only after: unless told, open
        // without, and open again with it on a renderer that is not a software one.
        // The glyphs are drawn while the window opens; only their upload needs it.
        _fonts = FontPreparation.Start(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), TextFonts.MinLoadSize);
        if (!OpenWindow(dataDir, msaa: options.ForceMsaa)) return ExitFailure;
        _startup.Mark("window");
        if (options.NoMsaa || options.ForceMsaa)
        {
            log.Write($"GL renderer '{NativeLogs.GlRenderer ?? "unknown"}', edge smoothing {(options.NoMsaa ? "off" : "on")} as asked");
        }
        else if (SoftwareRenderer.Is(NativeLogs.GlRenderer))
        {
            log.Write($"Edge smoothing off: the GL renderer '{NativeLogs.GlRenderer}' draws in software, where it costs more than it shows (--msaa forces it on)");
        }
        else
        {
            log.Write($"GL renderer '{NativeLogs.GlRenderer ?? "unknown"}': edge smoothing on");
            Raylib.CloseWindow();
            if (!OpenWindow(dataDir, msaa: true)) return ExitFailure;
        }
        DisplayLoss.Handle(() =>
        {
            KeepForExit(run, prefs);
            log.Write("Display lost: the save is written, closing");
        }, stderr);
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            TruckIcon.ShowOnWindow();
            Raylib.SetWindowMinSize(OptionParser.MinWindowWidth, OptionParser.MinWindowHeight);
            // Shapes are given in either winding; none may vanish.
            Rlgl.DisableBackfaceCulling();
            // The command line's choice wins over the one saved from the settings.
            if (options.Fullscreen || WindowChoice.Saved(prefs)) stage.Services.WindowMode.SetFullscreen(true);
            else if (options is { WindowWidth: HostOptions.DefaultWidth, WindowHeight: HostOptions.DefaultHeight } && WindowChoice.SavedSize(prefs) is { } size)
                stage.Services.WindowMode.SetWindowSize(size.Width, size.Height);
            if (!options.FrameStats) Raylib.SetTargetFPS(RefreshRate());
            LoadGamepadMappings(dataDir, log);
            if (options.Floor)
            {
                var floor = FloorLoop.Run(options.Frames, () => signal.Requested);
                if (options.FrameStats) stdout.WriteLine(floor.Report());
                return ExitOk;
            }

            using var fonts = TextFonts.Load(_fonts!);
            log.Write($"Text uses {fonts.Description}");
            _startup.Mark("fonts");
            var recording = run.Replay == null ? new SessionRecording(stage, scene, run.Clock, run.Ads, whole: options.RecordPath != null) : null;
            using var loop = new FrameLoop(stage, fonts, log, dataDir, audio, ads, options)
            {
                Recording = recording,
                Player = run.Replay?.Player,
                AdFeatures = HouseAdFeature.From(_content!),
                FirstFrameShown = () => log.Write(_startup.Report()),
                Script = Script,
            };
            try
            {
                if (run.Replay == null) stage.LoadSceneNow(scene);
                _startup.Mark("scene");
            }
            catch (Exception e)
            {
                log.Write($"Scene {scene} failed to build: {e}");
                stderr.WriteLine($"cargo-road: scene {scene} failed to build: {e.Message}");
                return ExitFailure;
            }
            if (prefs.Damaged) loop.Notice(SaveNotice.For(prefs.MovedAsideTo), NoticeSeconds);
            if (prefs.WrittenByNewer) loop.Notice(SaveNotice.ForNewer(prefs.WrittenBy, GameVersion.Number), NoticeSeconds);
            if (options.FrameStats && CargoStress.Spawn(stage, CargoStress.RequestedCount(Environment.GetEnvironmentVariable)) is > 0 and var crates)
                log.Write($"Frame stats: {crates} extra crates dropped into view");

            int result;
            try
            {
                // QUIT in the settings leaves by the same way as closing the window, so the closing save runs.
                result = loop.Run(() => signal.Requested || Script?.Stop == true || stage.QuitRequested);
            }
            catch (Exception e)
            {
                // Caught here so the save is still flushed and the window closed on the way out.
                log.Write($"Cargo Road stopped on an error: {e}");
                stderr.WriteLine($"cargo-road: stopped on an error: {e.Message} (details in {Path.Combine(dataDir, DataFolder.LogFileName)})");
                KeepForExit(run, prefs);
                return ExitFailure;
            }
            if (options.FrameStats) stdout.WriteLine(loop.Stats.Report());
            if (loop.Overdraw is { } overdraw) stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"world overdraw {overdraw:0.00}x the window"));
            ReportReplay(stage, run.Replay, recording);
            KeepForExit(run, prefs);
            log.Write("Cargo Road closing");
            return result;
        }
        finally
        {
            Raylib.CloseWindow();
            DisplayLoss.Forget();
        }
    }

    /// <summary>
    /// The closing save of every way out: the game hears a pause, as when the window is left, so what only lives in
    /// memory (the repair wait's time left) is stored, and the save is written. A replay leaves the save alone.
    /// </summary>
    private static void KeepForExit(GameRun run, SqlitePreferenceStore prefs)
    {
        if (run.Replay == null) run.Stage.SetPaused(true);
        prefs.Flush();
    }

    /// <summary>Writes the --record file, and prints where a recorded or replayed session ended, so the two can be compared.</summary>
    private void ReportReplay(Stage stage, ReplaySession? replay, SessionRecording? recording)
    {
        if (options.RecordPath != null && recording != null)
        {
            try
            {
                recording.SaveWhole(options.RecordPath);
                stdout.WriteLine($"Replay saved to {Path.GetFullPath(options.RecordPath)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"cargo-road: the replay '{options.RecordPath}' could not be written: {e.Message}");
                return;
            }
            stdout.WriteLine(ReplayEndState.Of(stage, recording.FrameCount));
        }
        if (replay != null) stdout.WriteLine(replay.EndState());
    }

    private static string AdsSettingOf(ReplayRecording recording) => recording.AdsSetting.Length > 0 ? recording.AdsSetting : "none";

    private bool OpenWindow(string dataDir, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        // raylib saves its own F12 screenshots in the working folder of the moment the window opens: make that the
        // data folder, then go back so relative paths on the command line keep their meaning.
        var workingFolder = Environment.CurrentDirectory;
        Environment.CurrentDirectory = dataDir;
        try
        {
            Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Cargo Road");
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
        }
        if (Raylib.IsWindowReady()) return true;
        stderr.WriteLine("cargo-road: could not open a window (is there a display?)");
        return false;
    }

    private static int RefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 500 ? rate : 60;
    }

    private static void LoadGamepadMappings(string dataDir, ILog log)
    {
        // Pads the built-in list does not know can be described in the usual mapping text format.
        var file = Path.Combine(dataDir, "gamecontrollerdb.txt");
        var text = Environment.GetEnvironmentVariable("SDL_GAMECONTROLLERCONFIG");
        try
        {
            if (File.Exists(file)) text = File.ReadAllText(file) + "\n" + text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Gamepad mappings in '{file}' not read: {e.Message}");
        }
        if (string.IsNullOrWhiteSpace(text)) return;
        var added = Raylib.SetGamepadMappings(text);
        log.Write($"Gamepad mappings loaded: {added}");
    }
}
