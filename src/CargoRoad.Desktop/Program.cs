/*
 * Turns the command line into one action and an exit code. Main tests the parsed options in a
 * fixed order and the first match wins, so --help style requests come before the content check,
 * the ghost export and installing, and the game starts only when none applies. CheckContent and
 * ShowHelp both build the scene listing, so a ContentException makes either return ExitFailure.
 */
using CargoRoad.Desktop.CommandLine;
using CargoRoad.Desktop.Hosting;
using CargoRoad.Desktop.Install;
using CargoRoad.Game.Content;

namespace CargoRoad.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ShutdownSignal.StopIgnoringStopSignals();
        var parsed = OptionParser.Parse(args);
        // Null options mean there is nothing to run: the reason and the usage go to standard
        // error.
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"cargo-road: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return GameHost.ExitUsage;
        }
        if (options.ShowHelp) return ShowHelp();
        if (options.ShowVersion)
        {
            Console.WriteLine(GameVersion.Description);
            Console.WriteLine(GameVersion.Licence(AppContext.BaseDirectory));
            return GameHost.ExitOk;
        }
        if (options.CheckContent) return CheckContent();
        if (options.ExportGhost is { } export) return GhostExport.Run(options.DataDir, export.Road, export.Car, export.File, Console.Out, Console.Error);
        if (options.Install || options.Uninstall)
        {
            // DoNotVerify returns the path even if the folder does not exist; the default would
            // give an empty string then.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            // With both flags set this passes true, so uninstall wins.
            return InstallCommand.Run(options.Uninstall, Environment.GetEnvironmentVariable, home, Console.Out, Console.Error);
        }
        // Covers the host's construction as well as Run.
        try
        {
            return new GameHost(options, Console.Out, Console.Error).Run();
        }
        catch (Exception e)
        {
            // Nothing reaches the player as a stack trace; before the log exists, this line is all there is.
            Console.Error.WriteLine($"cargo-road: could not start: {e.Message}");
            return GameHost.ExitFailure;
        }
    }

    /// <summary>
    /// The listing's text is dropped; only whether it throws ContentException decides the result.
    /// </summary>
    private static int CheckContent()
    {
        try
        {
            // Building the stage loads and validates every content file.
            SceneChoice.Listing(SceneChoice.ContentDir);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"cargo-road: {e.Message}");
            return GameHost.ExitFailure;
        }
        Console.WriteLine($"content in '{SceneChoice.ContentDir}' is fine");
        return GameHost.ExitOk;
    }

    private static int ShowHelp()
    {
        // Written before any content is read, so the usage still appears when the listing fails.
        Console.WriteLine(OptionParser.Usage);
        Console.WriteLine();
        try
        {
            Console.WriteLine("Scenes (for --scene):");
            Console.WriteLine(SceneChoice.Listing(SceneChoice.ContentDir));
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"cargo-road: {e.Message}");
            return GameHost.ExitFailure;
        }
        return GameHost.ExitOk;
    }
}
