using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>Lets a button start a scene change through the loading screen.</summary>
public class Maps : Behaviour
{
    /// <summary>Bound to buttons; each passes the index of the scene it goes to.</summary>
    public void Pindah_Scene(int scene) => Loading.StartLoading(scene, 1);
}
