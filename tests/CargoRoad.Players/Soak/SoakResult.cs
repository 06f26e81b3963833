using System.Globalization;
using CargoRoad.Game.Replay;

namespace CargoRoad.Players.Soak;

/// <summary>How a soak went, with the figures of its last line.</summary>
/// <param name="Loads">Scene loads, the first one and those after restarts included.</param>
/// <param name="Errors">Broken invariants: 0 or 1, since a soak stops at the first.</param>
/// <param name="Sales">Frames in which the wallet grew; <paramref name="Purchases"/> those in which it shrank.</param>
/// <param name="HeapMb">Managed heap after a full collection at each game minute, to see that memory stays flat.</param>
public sealed record SoakResult(
    SoakSettings Settings,
    SoakFailure? Failure,
    int Loads,
    long Frames,
    int Errors,
    int Restarts,
    int Flushes,
    int Sales,
    int Purchases,
    double GameSeconds,
    double WallSeconds,
    double PeakMb,
    double EndMb,
    IReadOnlyList<double> HeapMb,
    IReadOnlyDictionary<int, int> LoadsByScene,
    SoakTally Tally,
    ReplayEndState EndState)
{
    public bool Ok => Failure is null;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"soak={(Ok ? "ok" : "failed")} minutes={Settings.Minutes:0.##} seed={Settings.Seed} scenes={Loads} frames={Frames} errors={Errors} peak_mb={PeakMb:F0} rt={GameSeconds / Math.Max(WallSeconds, 1e-9):F1}");
}
