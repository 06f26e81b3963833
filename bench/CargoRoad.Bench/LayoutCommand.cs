using CargoRoad.Bench.Layout;

namespace CargoRoad.Bench;

/// <summary>
/// layout: builds every screen of every scene headless and checks its layout at every window in the table, with
/// the F1 help over each and the house ad cards and banner the host draws.
/// Prints one line per problem, then the summary line.
/// </summary>
public static class LayoutCommand
{
    public static int Run(string[] args)
    {
        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: layout (no options)");
            return 2;
        }
        var report = LayoutAudit.Run(BenchGame.FindContent(), overEachScreen: HostOverlayLayout.Help,
            hostScreens: [("ad cards and banner", HostOverlayLayout.Ads)]);
        foreach (var problem in report.Problems) Console.WriteLine(problem);
        foreach (var control in report.UnreachableControls) Console.WriteLine($"unreachable: {control}");
        Console.WriteLine(report.Summary);
        return report.Ok ? 0 : 1;
    }
}
