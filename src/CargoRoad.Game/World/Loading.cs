using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>The loading screen every planned scene change goes through.</summary>
public class Loading : Behaviour
{
    public static bool onLoading = false;
    public static Loading? instance;

    /// <summary>Starts the change to scene <paramref name="indexScene"/> on the current scene's loading screen.</summary>
    public static void StartLoading(int indexScene, float Time)
    {
        if (!instance.IsAlive()) return;
        onLoading = true;
        instance.Stage.LoadScene(indexScene);
    }
}
