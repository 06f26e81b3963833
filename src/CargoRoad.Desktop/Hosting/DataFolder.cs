namespace CargoRoad.Desktop.Hosting;

/// <summary>Where the save and the log live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "cargo-road";
    public const string PrefsFileName = "prefs.db";
    public const string LogFileName = "log.txt";

    /// <summary>The override if given, else $XDG_DATA_HOME/cargo-road, else ~/.local/share/cargo-road.</summary>
    public static string Resolve(string? overrideDir, Func<string, string?> getEnv, string homeDir)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // Only an absolute XDG_DATA_HOME counts; a relative one is invalid by the XDG rules.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        return Path.Combine(homeDir, ".local", "share", AppFolderName);
    }

    public static string ResolveForThisUser(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
