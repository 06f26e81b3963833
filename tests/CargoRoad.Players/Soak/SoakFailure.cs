namespace CargoRoad.Players.Soak;

/// <summary>The first invariant that broke: which check, what it found, and after which frame.</summary>
public sealed record SoakFailure(string Check, string Found, long Frame)
{
    public override string ToString() => $"{Check} after frame {Frame}: {Found}";
}
