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

    /// <summary>The window sizes the settings offer, smallest first.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>The size last chosen, or null: none chosen yet, or a stored value that is not one of the offered sizes.</summary>
    public static (int Width, int Height)? SavedSize(IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var stored = prefs.GetString(SavedKeys.WindowSize, "");
        foreach (var size in Sizes)
        {
            if (stored == Describe(size)) return size;
        }
        return null;
    }

    /// <summary>The offered size after the one in use (after the saved one, else the first), wrapping round.</summary>
    public static (int Width, int Height) NextSize(IPreferenceStore prefs)
    {
        var index = SavedSize(prefs) is { } saved ? Array.IndexOf(Sizes, saved) : -1;
        return Sizes[(index + 1) % Sizes.Length];
    }

    public static string Describe((int Width, int Height) size) => $"{size.Width}x{size.Height}";

    /// <summary>A window of the given size, which also leaves full screen; both are kept for the next start.</summary>
    public static void SetSize(Stage stage, (int Width, int Height) size)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Services.WindowMode.SetWindowSize(size.Width, size.Height);
        stage.Prefs.SetString(SavedKeys.WindowSize, Describe(size));
        stage.Prefs.SetInt(SavedKeys.Fullscreen, 0);
    }

    public static void Set(Stage stage, bool fullscreen)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Services.WindowMode.SetFullscreen(fullscreen);
        stage.Prefs.SetInt(SavedKeys.Fullscreen, fullscreen ? 1 : 0);
    }
}
