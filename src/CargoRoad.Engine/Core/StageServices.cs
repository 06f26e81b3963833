using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Core;

/// <summary>What the host plugs into a stage; tests plug in fakes.</summary>
public sealed class StageServices
{
    public IPreferenceStore Prefs { get; init; } = new MemoryPreferenceStore();

    public ILog Log { get; init; } = new MemoryLog();

    /// <summary>Seed of the stage's random source, so runs repeat exactly.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>Tests want a failing hook to fail the test; the game logs it and carries on.</summary>
    public bool RethrowHookErrors { get; init; } = true;

    /// <summary>Sound output; silent unless the host plugs in a real one.</summary>
    public IAudioBackend Audio { get; init; } = new NullAudioBackend();

    /// <summary>The device's local date and time; a fixed, settable clock unless the host plugs in the real one.</summary>
    public IWallClock WallClock { get; init; } = new ManualWallClock();

    /// <summary>Opens web addresses; by default it only records them.</summary>
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();

    public AppInfo App { get; init; } = new();

    /// <summary>The three ad networks' SDKs; by default none of them fills.</summary>
    public AdNetworks Ads { get; init; } = new();

    /// <summary>Windowed or full screen; by default it only remembers the choice.</summary>
    public IWindowMode WindowMode { get; init; } = new ManualWindowMode();

    /// <summary>The replay files the settings list; by default there are none.</summary>
    public IReplayShelf Replays { get; init; } = new NoReplays();
}
