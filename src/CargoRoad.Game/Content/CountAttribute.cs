using System.Globalization;

namespace CargoRoad.Game.Content;

/// <summary>How many entries a list of a content file may have, ends included.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class CountAttribute(int min, int max) : Attribute
{
    public int Min { get; } = min;
    public int Max { get; } = max;

    public bool Holds(int count) => count >= Min && count <= Max;

    public string Problem => string.Create(CultureInfo.InvariantCulture, $"must have between {Min} and {Max} entries");
}
