namespace CargoRoad.Game.State;

/// <summary>The value type a saved key is always written and read with.</summary>
public enum SavedValueType
{
    Int,
    Float,
    String,
}
