using CargoRoad.Desktop.CommandLine;
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"cargo-road: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return GameHost.ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return GameHost.ExitOk;
        }
        return new GameHost(options, Console.Out, Console.Error).Run();
    }
}
