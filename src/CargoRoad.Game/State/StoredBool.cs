namespace CargoRoad.Game.State;

/// <summary>
/// Booleans kept as text: purchases write "true", the repair timer writes "True"/"False", so reads ignore case.
/// </summary>
public static class StoredBool
{
    public const string True = "true";

    public static bool Parse(string? text) =>
        text != null && text.Trim().Equals("true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The standard text form ("True"/"False"), as the repair timer writes it.</summary>
    public static string Format(bool value) => value ? "True" : "False";
}
