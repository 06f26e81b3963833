namespace CargoRoad.Desktop.Hosting;

/// <summary>Where the save and the log live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "cargo-road";
    public const string PrefsFileName = "prefs.db";
    public const string LogFileName = "log.txt";

    /// <summary>The override if given, else $XDG_DATA_HOME/cargo-road, else ~/.local/share/cargo-road.</summary>
    /// <exception cref="StartupFailure">Neither XDG_DATA_HOME nor the home folder gives an absolute, existing place.</exception>
    public static string Resolve(string? overrideDir, Func<string, string?> getEnv, string homeDir, Func<string, bool> folderExists)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        ArgumentNullException.ThrowIfNull(folderExists);
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // Only an absolute XDG_DATA_HOME counts; a relative one is invalid by the XDG rules.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        // A relative or missing home would put the save wherever the game happens to be started.
        var problem = string.IsNullOrWhiteSpace(homeDir) ? "HOME is not set"
            : !Path.IsPathRooted(homeDir) ? $"HOME ('{homeDir}') is not an absolute path"
            : !folderExists(homeDir) ? $"HOME ('{homeDir}') is not an existing folder"
            : null;
        if (problem != null)
            throw new StartupFailure($"no folder to keep the save in: {problem}; set XDG_DATA_HOME to an absolute path or pass --data-dir DIR");
        return Path.Combine(homeDir, ".local", "share", AppFolderName);
    }

    /// <exception cref="StartupFailure">There is no usable place for the save.</exception>
    public static string ResolveForThisUser(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), Directory.Exists);
}
