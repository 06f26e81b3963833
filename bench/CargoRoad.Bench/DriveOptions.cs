using System.Globalization;

namespace CargoRoad.Bench;

/// <summary>The drive command's arguments: road and car 1 to 5, and the driver (gas on road 1, careful elsewhere unless given).</summary>
public sealed record DriveOptions(int Road, int Car, bool Careful)
{
    public static bool TryParse(string[] args, out DriveOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        int road = 0, car = 0;
        bool? careful = null;
        options = new DriveOptions(0, 0, false);
        error = "";
        var list = args.Length > 0 && args[0] == "drive" ? args[1..] : args;
        for (var i = 0; i < list.Length; i++)
        {
            var name = list[i];
            if (name is not ("--road" or "--car" or "--driver"))
            {
                error = $"unknown argument '{name}'";
                return false;
            }
            if (i + 1 >= list.Length)
            {
                error = $"{name} needs a value";
                return false;
            }
            var text = list[++i];
            if (name == "--driver")
            {
                if (text is not ("careful" or "gas"))
                {
                    error = "--driver must be careful or gas";
                    return false;
                }
                careful = text == "careful";
                continue;
            }
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                error = $"{name} needs a whole number";
                return false;
            }
            if (name == "--road") road = value;
            else car = value;
        }
        if (road is < 1 or > 5) error = "--road must be 1 to 5";
        else if (car is < 1 or > 5) error = "--car must be 1 to 5";
        if (error.Length > 0) return false;
        options = new DriveOptions(road, car, careful ?? road > 1);
        return true;
    }
}
