using System.Globalization;

namespace CargoRoad.Players.Soak;

/// <summary>One thing the soak player did: at which frame, how, on what, and for how many frames.</summary>
public sealed record SoakAction(long Frame, string Kind, string Target, int Frames)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Frame} {Kind} {Target} {Frames}");
}
