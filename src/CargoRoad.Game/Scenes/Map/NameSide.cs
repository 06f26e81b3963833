namespace CargoRoad.Game.Scenes.Map;

/// <summary>Where a place's name is written beside its icon, in the order they are tried.</summary>
public enum NameSide
{
    Below,
    Above,
    Right,
    Left,
}
