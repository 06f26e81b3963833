using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.State;

namespace CargoRoad.Bench;

/// <summary>A fresh game for one headless run: the shipped content, a memory store and a chosen car.</summary>
public static class BenchGame
{
    /// <summary>Boots the game with roster car <paramref name="car"/> owned and shown, pulling trailer slot <paramref name="trailer"/> (0 none); no scene is loaded yet.</summary>
    public static GameSession Boot(string contentDir, int car, int trailer = 0)
    {
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, car);
        prefs.SetInt(SavedKeys.SelectCar, car);
        // Owned, so the garage shows MAP for it rather than BUY.
        prefs.SetString(car.ToString(System.Globalization.CultureInfo.InvariantCulture), StoredBool.True);
        if (trailer > 0) prefs.SetInt(SavedKeys.TrailerIndex(car), trailer);
        return GameBoot.Boot(new StageServices { Prefs = prefs }, contentDir);
    }

    /// <summary>The content folder copied beside the bench, else the nearest one above the working folder.</summary>
    public static string FindContent()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, "cars.json"))) return beside;
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "cars.json"))) return candidate;
        }
        return beside;
    }
}
