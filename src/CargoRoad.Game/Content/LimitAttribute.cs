using System.Globalization;

namespace CargoRoad.Game.Content;

/// <summary>
/// The range a number of a content file must lie in, ends included. On a list of numbers it bounds each element;
/// on a list of [x, y] points it bounds x and y.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class LimitAttribute(double min, double max, double yMin, double yMax) : Attribute
{
    public LimitAttribute(double min, double max) : this(min, max, min, max) { }

    public double Min { get; } = min;
    public double Max { get; } = max;
    public double YMin { get; } = yMin;
    public double YMax { get; } = yMax;

    // Compared as floats, so a file value written as the limit itself (0.1) is inside it.
    public static bool Holds(float value, double min, double max) => value >= (float)min && value <= (float)max;

    public static string Between(double min, double max) =>
        string.Create(CultureInfo.InvariantCulture, $"must be between {min} and {max}");
}
