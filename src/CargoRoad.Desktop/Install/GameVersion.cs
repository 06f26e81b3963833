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
}
