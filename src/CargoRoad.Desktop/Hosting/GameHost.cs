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
using CargoRoad.Game.State;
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
    private sealed record GameRun(Stage Stage, int Scene, ReplayControls? Replay, ManualWallClock Clock, RecordingAdServer Ads)
    {
        /// <summary>The replay's sound, held quiet while frames are played unseen.</summary>
        public ReplayAudio? ReplaySound { get; init; }
    }

    public int Run()
    {
        NativeHeap.LimitArenas();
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

        // A replay plays on a memory copy of the save it recorded: the player's own save is not opened at all,
        // so watching one never writes a save file into the data folder.
        SqlitePreferenceStore? prefs = null;
        try
        {
            _sqlite?.Finish();
            if (_replay == null) prefs = new SqlitePreferenceStore(Path.Combine(dataDir, DataFolder.PrefsFileName), log, GameVersion.Number);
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

    private int RunWithPrefs(string dataDir, FileLog log, SqlitePreferenceStore? prefs, ShutdownSignal signal)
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
            // A replay being watched, a run that records itself and a scripted run offer no replays to pick.
            var shelf = new ReplayShelf(dataDir, offered: _replay == null && options.RecordPath == null && Script == null);
            var services = new StageServices
            {
                Prefs = prefs ?? (IPreferenceStore)new MemoryPreferenceStore(),
                Log = log,
                RethrowHookErrors = false,
                Audio = audio ?? (IAudioBackend)new NullAudioBackend(),
                WallClock = gameClock,
                UrlOpener = new SystemUrlOpener(log),
                Ads = new AdNetworks(recordedAds),
                WindowMode = new RaylibWindowMode(),
                Replays = shelf,
            };
            // The game opened again after a replay picked from the settings, as it opens at a start.
            Stage BootLive()
            {
                var session = GameBoot.Boot(services, _content!);
                // A watched replay races no ghost and keeps none: it never writes into the data folder.
                session.Ghosts = new Game.Ghosts.GhostShelf(dataDir, ReplayBoot.BuildId, log);
                session.Ghosts.MakeSharedFolder();
                return session.Stage;
            }
            _bootLive = () =>
            {
                SharedState.Reset();
                return BootLive();
            };

            Stage stage;
            ReplayControls? replay = null;
            ReplayAudio? replaySound = null;
            try
            {
                if (_replay != null) (replay, replaySound) = OpenReplay(_replay, options.ReplayPath!, log, services.Audio);
                stage = replay?.Stage ?? BootLive();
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
            using (replay)
            {
                var run = new GameRun(stage, SceneChoice.StartScene(stage, options.Scene), replay, gameClock, recordedAds) { ReplaySound = replaySound };
                return RunWindow(run, dataDir, log, prefs, audio, adServer, signal, shelf);
            }
        }
        finally
        {
            audio?.Dispose();
        }
    }

    /// <summary>A game booted from the recording under the replay controls, and its sound, quiet while frames play unseen.</summary>
    private (ReplayControls Controls, ReplayAudio Sound) OpenReplay(ReplayRecording recording, string path, ILog log, IAudioBackend audio)
    {
        var sound = new ReplayAudio(audio);
        // Every jump back boots the game again as the recording started.
        var controls = new ReplayControls(() => ReplayBoot.Boot(recording, SceneChoice.ContentDir, log, sound))
        {
            FramesAtNormalSpeed = options.ReplaySpeed,
        };
        // The replay's networks answer only as recorded: no house server, no cards over the game.
        log.Write($"Replaying {path}: {recording.Frames.Count} frames, {recording.Seconds:F1} s from scene {recording.StartScene}, watched from frame {recording.ShownFrom}, ads as recorded ({AdsSettingOf(recording)})");
        return (controls, sound);
    }

    private int RunWindow(GameRun run, string dataDir, ILog log, SqlitePreferenceStore? prefs, RaylibAudioBackend? audio, HouseAdServer ads, ShutdownSignal signal, ReplayShelf shelf)
    {
        var stage = run.Stage;
        // What the window shows: the game, a replay, or the game again after a replay picked from the settings.
        var shown = run;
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
            KeepForExit(shown, prefs);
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
            if (options.Fullscreen || prefs != null && WindowChoice.Saved(prefs)) stage.Services.WindowMode.SetFullscreen(true);
            else if (options is { WindowWidth: HostOptions.DefaultWidth, WindowHeight: HostOptions.DefaultHeight } && prefs != null && WindowChoice.SavedSize(prefs) is { } size)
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
            var fromShelf = false;
            var first = true;
            while (true)
            {
                var (result, goesOn) = Show(shown, new ShowContext(fonts, dataDir, log, prefs, audio, ads, signal, shelf), first, fromShelf);
                first = false;
                if (!goesOn)
                {
                    log.Write("Cargo Road closing");
                    return result;
                }
                if (shown.Replay == null)
                {
                    // The game has closed as on exit, its save written; the replay picked plays in its place.
                    var picked = _picked!;
                    shown.Stage.Dispose();
                    var (controls, sound) = OpenReplay(picked.Recording, picked.Path, log, audio ?? (IAudioBackend)new NullAudioBackend());
                    shown = run with { Stage = controls.Stage, Replay = controls, ReplaySound = sound };
                    fromShelf = true;
                }
                else
                {
                    shown.Replay.Dispose();
                    log.Write("Replay closed: the game opens again");
                    shown = run with { Stage = _bootLive!(), Replay = null, ReplaySound = null };
                    fromShelf = false;
                }
            }
        }
        finally
        {
            // The first stage is the caller's to dispose; one opened here is this method's.
            if (!ReferenceEquals(shown.Stage, stage))
            {
                shown.Replay?.Dispose();
                shown.Stage.Dispose();
            }
            Raylib.CloseWindow();
            DisplayLoss.Forget();
        }
    }

    /// <summary>What every show of the window shares.</summary>
    private sealed record ShowContext(TextFonts Fonts, string DataDir, ILog Log, SqlitePreferenceStore? Prefs, RaylibAudioBackend? Audio, HouseAdServer Ads, ShutdownSignal Signal, ReplayShelf Shelf);

    /// <summary>A replay file picked from the settings that passed every check against the game showing.</summary>
    private sealed record PickedReplay(string Path, ReplayRecording Recording);

    private PickedReplay? _picked;

    private Func<Stage>? _bootLive;

    /// <summary>
    /// Shows a game or a replay until the window closes, or the game is left for a replay picked from the settings,
    /// or a replay so picked is closed; returns the exit code and whether the window goes on to show another.
    /// </summary>
    private (int Result, bool GoesOn) Show(GameRun run, ShowContext context, bool first, bool fromShelf)
    {
        var (fonts, dataDir, log, prefs, audio, ads, signal, shelf) = context;
        var (stage, scene) = (run.Stage, run.Scene);
        _picked = null;
        var recording = run.Replay == null ? new SessionRecording(stage, scene, run.Clock, run.Ads, whole: options.RecordPath != null) : null;
        using var loop = new FrameLoop(stage, fonts, log, dataDir, audio, ads, options)
        {
            Recording = recording,
            Replay = run.Replay,
            ReplaySound = run.ReplaySound,
            AdFeatures = HouseAdFeature.From(_content!),
            FirstFrameShown = first ? () => log.Write(_startup.Report()) : null,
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
            return (ExitFailure, false);
        }
        if (first && prefs is { Damaged: true }) loop.Notice(SaveNotice.For(prefs.MovedAsideTo), NoticeSeconds);
        if (first && prefs is { WrittenByNewer: true }) loop.Notice(SaveNotice.ForNewer(prefs.WrittenBy, GameVersion.Number), NoticeSeconds);
        if (options.FrameStats && CargoStress.Spawn(stage, CargoStress.RequestedCount(Environment.GetEnvironmentVariable)) is > 0 and var crates)
            log.Write($"Frame stats: {crates} extra crates dropped into view");

        int result;
        try
        {
            // QUIT in the settings leaves by the same way as closing the window, so the closing save runs.
            if (run.Replay != null) run.Replay.Replaced = loop.ReplayReplaced;
            // A jump back in a replay shows a new game: the quit it may have recorded is that one's.
            // A replay picked from the settings is checked while the game still shows, so a refusal loses nothing.
            result = loop.Run(() => signal.Requested || Script?.Stop == true || (run.Replay?.Stage ?? stage).QuitRequested
                || run.Replay == null && PickAccepted(shelf, stage, loop, log));
        }
        catch (Exception e)
        {
            // Caught here so the save is still flushed and the window closed on the way out.
            log.Write($"Cargo Road stopped on an error: {e}");
            stderr.WriteLine($"cargo-road: stopped on an error: {e.Message} (details in {Path.Combine(dataDir, DataFolder.LogFileName)})");
            KeepForExit(run, prefs);
            return (ExitFailure, false);
        }
        if (options.FrameStats) stdout.WriteLine(loop.Stats.Report());
        if (loop.Overdraw is { } overdraw) stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"world overdraw {overdraw:0.00}x the window"));
        ReportReplay(stage, run.Replay, recording);
        KeepForExit(run, prefs);
        // A replay the player picked from the settings returns to the game; one from the command line ends here.
        var goesOn = run.Replay == null ? _picked != null && shelf.Picked != null : fromShelf && loop.ReplayClosed;
        shelf.Take();
        return (result, goesOn && !signal.Requested && !Raylib.WindowShouldClose());
    }

    /// <summary>Whether the replay picked from the settings can be played; a refusal shows on the game's screen and clears the pick.</summary>
    private bool PickAccepted(ReplayShelf shelf, Stage stage, FrameLoop loop, ILog log)
    {
        if (shelf.Picked is not { } path) return false;
        try
        {
            var recording = ReplayReader.Load(path, ReplayBoot.BuildId);
            ReplayBoot.Check(recording, stage, Path.GetFileName(path));
            _picked = new PickedReplay(path, recording);
            return true;
        }
        catch (Exception e) when (e is ReplayRefusedException or IOException or UnauthorizedAccessException)
        {
            shelf.Take();
            log.Write($"Replay not shown: {e.Message}");
            loop.Notice(e.Message, NoticeSeconds);
            return false;
        }
    }

    /// <summary>
    /// The closing save of every way out: the game hears a pause, as when the window is left, so what only lives in
    /// memory (the repair wait's time left) is stored, and the save is written. A replay leaves the save alone.
    /// </summary>
    private static void KeepForExit(GameRun run, SqlitePreferenceStore? prefs)
    {
        if (run.Replay == null) run.Stage.SetPaused(true);
        prefs?.Flush();
    }

    /// <summary>Writes the --record file, and prints where a recorded or replayed session ended, so the two can be compared.</summary>
    private void ReportReplay(Stage stage, ReplayControls? replay, SessionRecording? recording)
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
        if (replay != null) stdout.WriteLine(replay.Session.EndState());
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
