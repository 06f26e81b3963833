namespace CargoRoad.Bench;

/// <summary>The trip command's arguments: a place by name or the trip length (1 to 5 KM) to pick one by, and the car 1 to 5 (1 if not given).</summary>
public sealed record TripOptions(string? To, int? Band, int Car)
{
    private static readonly string[] Names = ["--to", "--band", "--car"];

    public static bool TryParse(string[] args, out TripOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new TripOptions(null, null, 1);
        if (!BenchArgs.TryRead(args, Names, out var values, out error)) return false;
        if (!BenchArgs.TryWhole(values, "--band", 0, out var band, out error)) return false;
        if (!BenchArgs.TryWhole(values, "--car", 1, out var car, out error)) return false;
        var to = values.GetValueOrDefault("--to");
        var byBand = values.ContainsKey("--band");
        if ((to == null) == !byBand) error = "give either --to or --band";
        else if (byBand && (band is < 1 or > 5)) error = "--band must be 1 to 5";
        else if (car is < 1 or > 5) error = "--car must be 1 to 5";
        if (error.Length > 0) return false;
        options = new TripOptions(to, byBand ? band : null, car);
        return true;
    }
}
