using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>The loading screen every planned scene change goes through.</summary>
public class Loading : Behaviour
{
    public static bool onLoading = false;
    public static Loading? instance;

    /// <summary>Starts the change to a scene; until the screen counts its bar, the scene loads at once.</summary>
    public static void StartLoading(int indexScene, float Time)
    {
        onLoading = true;
        if (instance.IsAlive()) instance.Stage.LoadScene(indexScene);
    }
}
