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
        if (nameGO == nameOfHome) return;
        Stage.Prefs.SetString(SavedKeys.Go, nameOfHome);
        Loading.StartLoading(SceneIds.Home, 1);
    }
}
