using System.Reflection;

namespace CargoRoad.Desktop.Install;

/// <summary>The version this program was built as and the commit it was built from, stamped in by the build.</summary>
public static class GameVersion
{
    private static readonly Assembly Program = typeof(GameVersion).Assembly;

    public static Version Number { get; } = Program.GetName().Version is { } v ? new Version(v.Major, v.Minor, Math.Max(v.Build, 0)) : new Version(0, 0, 0);

    public static string Commit { get; } =
        Program.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "Commit")?.Value is { Length: > 0 } c ? c : "unknown";

    /// <summary>What --version prints and the log starts with.</summary>
    public static string Description => $"Cargo Road {Number} (commit {Commit})";

    /// <summary>The line --version adds: where the game's licence and the shipped libraries' notices are.</summary>
    public static string Licence(string programFolder) =>
        File.Exists(Path.Combine(programFolder, "LICENSE")) && File.Exists(Path.Combine(programFolder, "THIRD-PARTY-NOTICES"))
            ? $"MIT licence: see {Path.Combine(programFolder, "LICENSE")}; the libraries it ships: {Path.Combine(programFolder, "THIRD-PARTY-NOTICES")}"
            : "MIT licence: see LICENSE and THIRD-PARTY-NOTICES in the package or the source tree";
}
