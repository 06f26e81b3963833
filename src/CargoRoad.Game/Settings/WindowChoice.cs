using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Settings;

/// <summary>Full screen or a window: switched through the platform and kept in the store for the next start.</summary>
public static class WindowChoice
{
    /// <summary>Whether the player last chose full screen; a fresh install plays in a window.</summary>
    public static bool Saved(IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(SavedKeys.Fullscreen, 0) == 1;
    }

    public static void Set(Stage stage, bool fullscreen)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Services.WindowMode.SetFullscreen(fullscreen);
        stage.Prefs.SetInt(SavedKeys.Fullscreen, fullscreen ? 1 : 0);
    }
}
