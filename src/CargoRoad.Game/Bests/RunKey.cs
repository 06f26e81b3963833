using System.Globalization;

namespace CargoRoad.Game.Bests;

/// <summary>What a best is kept per: the road, the car driven, and whether cargo rode along.</summary>
public readonly record struct RunKey(string Road, int Car, bool Loaded)
{
    /// <summary>"loaded" or "empty".</summary>
    public string CargoClass => Loaded ? "loaded" : "empty";

    /// <summary>Appended to a best's key texts: " Road2 car 1 empty".</summary>
    public string KeySuffix => string.Create(CultureInfo.InvariantCulture, $" {Road} car {Car} {CargoClass}");

    /// <summary>The ghost file of this key: "Road2-car1-empty.crr"; one per key, so a new best replaces the old.</summary>
    public string FileName => string.Create(CultureInfo.InvariantCulture, $"{Road}-car{Car}-{CargoClass}{Ghosts.GhostFile.Extension}");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Road}, car {Car}, {CargoClass}");
}
