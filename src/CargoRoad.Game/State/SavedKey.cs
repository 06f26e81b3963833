namespace CargoRoad.Game.State;

/// <summary>One entry of the saved-key catalogue.</summary>
public sealed record SavedKey(string Text, SavedValueType Type, KeyShape Shape, string Area);
