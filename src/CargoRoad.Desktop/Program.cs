using CargoRoad.Desktop.CommandLine;
using CargoRoad.Desktop.Hosting;
using CargoRoad.Game.Content;

namespace CargoRoad.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ShutdownSignal.StopIgnoringStopSignals();
        var parsed = OptionParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"cargo-road: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return GameHost.ExitUsage;
        }
        if (options.ShowHelp) return ShowHelp();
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

    private static int ShowHelp()
    {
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
