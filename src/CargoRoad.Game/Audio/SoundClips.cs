namespace CargoRoad.Game.Audio;

/// <summary>
/// Names of the sound clips the game plays. Effects are looked up by these exact names, with case, so the host's
/// sound bank must know each one; tests check it does.
/// </summary>
public static class SoundClips
{
    // Effects played by name.
    public const string Klik = "Klik";
    public const string Buy = "Buy";
    public const string Beep = "Beep";
    public const string Star = "Star";
    public const string Coin = "Coin";
    public const string Gems = "Gems";
    public const string Fuel = "Fuel";
    public const string Warning = "Warning";
    public const string Fracture = "Fracture";

    // The depot's machines: the crane's grip closing or opening, its motor and the belt running.
    public const string Grip = "Grip";
    public const string CraneMotor = "Crane Motor";
    public const string Belt = "Belt";

    // Loops.
    public const string Engine = "Engine";
    public const string Music = "Music";

    /// <summary>The effects, in the order the effects player lists them.</summary>
    public static IReadOnlyList<string> Effects { get; } = [Klik, Buy, Beep, Star, Coin, Gems, Fuel, Warning, Fracture];

    /// <summary>Short clips played once: the effects and the grip.</summary>
    public static IReadOnlyList<string> OneShots { get; } = [.. Effects, Grip];

    /// <summary>Clips that play as loops by their nature.</summary>
    public static IReadOnlyList<string> Loops { get; } = [Engine, Music, CraneMotor, Belt];

    public static IReadOnlyList<string> All { get; } = [.. OneShots, .. Loops];
}
