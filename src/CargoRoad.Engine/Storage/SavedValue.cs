namespace CargoRoad.Engine.Storage;

/// <summary>One saved key with its value boxed as the type it holds: int, float or string.</summary>
public readonly record struct SavedValue(string Key, object Value);
