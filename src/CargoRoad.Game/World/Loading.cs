using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>The loading screen every planned scene change goes through.</summary>
public class Loading : Behaviour
{
    public static bool onLoading = false;
    public static Loading? instance;

    public static void StartLoading(int indexScene, float Time)
    {
        if (!instance.IsAlive()) return;
        onLoading = true;
        instance.Stage.LoadScene(indexScene);
    }
}
