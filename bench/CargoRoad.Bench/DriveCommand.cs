namespace CargoRoad.Bench;

/// <summary>Headless drive of a road with gas held.</summary>
public static class DriveCommand
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("drive: not available yet");
        return 2;
    }
}
