/*
 * Picks what the bench executable does from its first argument. A known word, matched exactly and
 * case-sensitively, hands the remaining arguments to that command, whose return value becomes the
 * process exit code.
 */
using BenchmarkDotNet.Running;

namespace CargoRoad.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "drive") return DriveCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "trip") return TripCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "haul") return HaulCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "replay") return ReplayCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "layout") return LayoutCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "newplayer") return NewPlayerCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "window-soak") return WindowSoakCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "ghost") return GhostCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "career") return Career.CareerCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "soak") return Soak.SoakCommand.Run(args[1..]);
        // Reached with the arguments untouched, none at all included, so BenchmarkDotNet reads its
        // own options from them; the exit code is 0 once it returns.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
