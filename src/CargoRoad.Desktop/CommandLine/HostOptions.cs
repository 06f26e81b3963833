using CargoRoad.Desktop.Ads;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.CommandLine;

/// <summary>What the player or a test asked for on the command line.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; init; }

    public int? Scene { get; init; }

    /// <summary>An empty window and no game: the cost of a frame that draws nothing, for comparison.</summary>
    public bool Floor { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Where to write the session's replay at exit; null keeps only the last minute in memory.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A replay to play instead of live input.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Recorded frames played a displayed frame; the end is the same at any speed.</summary>
    public int ReplaySpeed { get; init; } = 1;

    /// <summary>Print median and 99th percentile frame times at exit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Draw without multisampling: edges are rougher, but software renderers run far faster.</summary>
    public bool NoMsaa { get; init; }

    /// <summary>Multisample even on a software renderer, where it is otherwise left off for speed.</summary>
    public bool ForceMsaa { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>How each ad network answers; by default every one fills.</summary>
    public AdAnswers Ads { get; init; } = AdAnswers.Everywhere(AdFill.Fill);

    public bool ShowVersion { get; init; }

    /// <summary>Load and check the content files, then exit: 0 when they are fine.</summary>
    public bool CheckContent { get; init; }

    /// <summary>Put the menu entry and icons in the user's data folder.</summary>
    public bool Install { get; init; }

    /// <summary>Take away what <see cref="Install"/> put there.</summary>
    public bool Uninstall { get; init; }

    /// <summary>Copy the fastest ghost of a road (1 to 5) with a car to a file, then exit.</summary>
    public (int Road, int Car, string File)? ExportGhost { get; init; }
}
