using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Effects;

/// <summary>
/// The switches for effects that may bother a player, read from the store at each use, so a change holds in every
/// scene from the next frame on and after a restart. Both are on until the player turns them off.
/// </summary>
public static class EffectSettings
{
    /// <summary>The camera shakes on a hard landing.</summary>
    public static bool Shake(IPreferenceStore prefs) => IsOn(prefs, SavedKeys.CameraShake);

    /// <summary>Warnings blink; with this off they light steadily instead.</summary>
    public static bool Flashes(IPreferenceStore prefs) => IsOn(prefs, SavedKeys.Flashes);

    private static bool IsOn(IPreferenceStore prefs, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(key, 1) != 0;
    }
}
