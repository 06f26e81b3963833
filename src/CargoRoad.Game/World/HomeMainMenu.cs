using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>Going home without a drive, once the player confirms it.</summary>
public class HomeMainMenu : Behaviour
{
    /// <summary>The home place's name, "Home" unless the scene sets another.</summary>
    public string nameOfHome = SavedKeys.StartPlace;
    /// <summary>The place where the car now stands, read from "GO" on activation.</summary>
    public string nameGO = "";

    protected override void OnActivate() => nameGO = Stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace);

    /// <summary>Bound to the confirmation of going home.</summary>
    public void YesHome()
    {
        // Standing at the home place on a road's map is not being home: only the home scene itself has nothing to do.
        if (nameGO == nameOfHome && Stage.ActiveSceneIndex == SceneIds.Home) return;
        Stage.Prefs.SetString(SavedKeys.Go, nameOfHome);
        Loading.StartLoading(SceneIds.Home, 1);
    }
}
