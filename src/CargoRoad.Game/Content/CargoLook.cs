namespace CargoRoad.Game.Content;

/// <summary>How a cargo item is drawn and how big its body is.</summary>
public enum CargoLook
{
    Crate,
    Sack,
    Log,
    Barrel,
}
