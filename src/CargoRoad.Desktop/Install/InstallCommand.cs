using CargoRoad.Desktop.Hosting;
using Raylib_cs;

namespace CargoRoad.Desktop.Install;

/// <summary>What --install and --uninstall do: put the menu entry in place, or take it away, and say so.</summary>
public static class InstallCommand
{
    /// <param name="command">How the menu is to start the game; this very program when null.</param>
    public static int Run(bool uninstall, Func<string, string?> getEnv, string homeDir, TextWriter stdout, TextWriter stderr,
        IReadOnlyList<string>? command = null)
    {
        // raylib writes the icons; its line per file is noise here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            // The same rules as the save's folder, one level up: the user's data folder itself.
            var dataHome = Path.GetDirectoryName(DataFolder.Resolve(null, getEnv, homeDir, Directory.Exists))!;
            var installer = new DesktopInstaller(dataHome);
            if (uninstall)
            {
                var removed = installer.Uninstall();
                foreach (var path in removed) stdout.WriteLine($"removed {path}");
                stdout.WriteLine(removed.Count == 0 ? "Cargo Road was not installed in the menu; nothing to remove." : "Cargo Road is out of the menu; the save is kept.");
            }
            else
            {
                foreach (var path in installer.Install(command ?? LaunchCommand())) stdout.WriteLine($"wrote {path}");
                stdout.WriteLine("Cargo Road is in the menu (Games). Keep this folder where it is: the menu starts the game from here.");
            }
            return GameHost.ExitOk;
        }
        catch (Exception e) when (e is InstallFailure or StartupFailure)
        {
            stderr.WriteLine($"cargo-road: {e.Message}");
            return GameHost.ExitFailure;
        }
    }

    /// <summary>How the menu starts this very program: the executable, or the runtime with the game's assembly.</summary>
    public static IReadOnlyList<string> LaunchCommand()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        if (Path.GetFileNameWithoutExtension(process) != "dotnet") return [process];
        return [process, Path.Combine(AppContext.BaseDirectory, "cargo-road.dll")];
    }
}
