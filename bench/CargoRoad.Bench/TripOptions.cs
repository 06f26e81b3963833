using System.Globalization;

namespace CargoRoad.Bench;

/// <summary>The trip command's arguments: a place by name or the trip length (1 to 5 KM) to pick one by, and the car 1 to 5 (1 if not given).</summary>
public sealed record TripOptions(string? To, int? Band, int Car)
{
    public static bool TryParse(string[] args, out TripOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new TripOptions(null, null, 1);
        error = "";
        string? to = null;
        int? band = null;
        var car = 1;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (name is not ("--to" or "--band" or "--car"))
            {
                error = $"unknown argument '{name}'";
                return false;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value";
                return false;
            }
            var text = args[++i];
            if (name == "--to")
            {
                to = text;
                continue;
            }
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                error = $"{name} needs a whole number";
                return false;
            }
            if (name == "--band") band = value;
            else car = value;
        }
        if ((to == null) == (band == null)) error = "give either --to or --band";
        else if (band is < 1 or > 5) error = "--band must be 1 to 5";
        else if (car is < 1 or > 5) error = "--car must be 1 to 5";
        if (error.Length > 0) return false;
        options = new TripOptions(to, band, car);
        return true;
    }
}
