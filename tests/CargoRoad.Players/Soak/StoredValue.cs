using System.Globalization;

namespace CargoRoad.Players.Soak;

/// <summary>Comparing saved values as the store keeps them: same type, and a float by its exact bits.</summary>
public static class StoredValue
{
    public static bool Same(object? a, object? b) => (a, b) switch
    {
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (int x, int y) => x == y,
        (string x, string y) => string.Equals(x, y, StringComparison.Ordinal),
        _ => false,
    };

    public static string Show(object? value) => value switch
    {
        null => "nothing",
        string s => $"\"{s}\"",
        float f => f.ToString("R", CultureInfo.InvariantCulture) + "f",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
