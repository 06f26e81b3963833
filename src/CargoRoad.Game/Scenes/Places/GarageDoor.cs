using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// The home page's way into the garage. Elsewhere it goes home through the loading screen, as going home from the
/// map does; in the home scene the garage is under the map, so the map just closes.
/// </summary>
public sealed class GarageDoor : Behaviour
{
    public void Enter()
    {
        if (Stage.ActiveSceneIndex == SceneIds.Home)
        {
            Board()?.Close();
            return;
        }
        Stage.Prefs.SetString(SavedKeys.Go, SavedKeys.StartPlace);
        Loading.StartLoading(SceneIds.Home, 1);
    }

    private MapBoard? Board()
    {
        for (var e = Entity.Parent; e != null; e = e.Parent)
        {
            if (e.Get<MapBoard>() is { } board) return board;
        }
        return null;
    }
}
