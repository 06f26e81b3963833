using System.Globalization;

namespace CargoRoad.Bench;

/// <summary>A bench command's "--name value" pairs, read against the names the command knows.</summary>
public static class BenchArgs
{
    /// <summary>Reads the pairs; fails on a name not in <paramref name="names"/> or one without a value. A name given twice keeps the last value.</summary>
    public static bool TryRead(string[] args, IReadOnlyCollection<string> names, out Dictionary<string, string> values, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(names);
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (!names.Contains(name))
            {
                error = $"unknown argument '{name}'";
                return false;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value";
                return false;
            }
            values[name] = args[++i];
        }
        return true;
    }

    /// <summary>The whole number given for <paramref name="name"/>, or <paramref name="fallback"/> when it is not given.</summary>
    public static bool TryWhole(Dictionary<string, string> values, string name, int fallback, out int value, out string error)
    {
        ArgumentNullException.ThrowIfNull(values);
        value = fallback;
        error = "";
        if (!values.TryGetValue(name, out var text)) return true;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)) return true;
        error = $"{name} needs a whole number";
        return false;
    }

    /// <summary>Says what is wrong with the arguments and how the command is called; the exit code of a bad call.</summary>
    public static int Fail(string command, string error, string usage)
    {
        Console.Error.WriteLine($"{command}: {error}");
        Console.Error.WriteLine(usage);
        return 2;
    }
}
