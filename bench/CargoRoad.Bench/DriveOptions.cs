namespace CargoRoad.Bench;

/// <summary>
/// The drive command's arguments: road and car 1 to 5, and the driver (gas on road 1, careful elsewhere unless
/// given; the novice drives a full load); the trailer slot pulled, 0 for none.
/// </summary>
public sealed record DriveOptions(int Road, int Car, bool Careful, bool Novice = false, int Trailer = 0)
{
    private static readonly string[] Names = ["--road", "--car", "--driver", "--trailer"];

    public static bool TryParse(string[] args, out DriveOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new DriveOptions(0, 0, false);
        var list = args.Length > 0 && args[0] == "drive" ? args[1..] : args;
        if (!BenchArgs.TryRead(list, Names, out var values, out error)) return false;
        if (!BenchArgs.TryWhole(values, "--road", 0, out var road, out error)) return false;
        if (!BenchArgs.TryWhole(values, "--car", 0, out var car, out error)) return false;
        if (!BenchArgs.TryWhole(values, "--trailer", 0, out var trailer, out error)) return false;
        var driver = values.GetValueOrDefault("--driver");
        if (driver is not (null or "careful" or "gas" or "novice")) error = "--driver must be careful, gas or novice";
        else if (trailer is < 0 or > 3) error = "--trailer must be 0 to 3";
        else if (road is < 1 or > 5) error = "--road must be 1 to 5";
        else if (car is < 1 or > 5) error = "--car must be 1 to 5";
        if (error.Length > 0) return false;
        options = new DriveOptions(road, car, driver == null ? road > 1 : driver == "careful", driver == "novice", trailer);
        return true;
    }
}
