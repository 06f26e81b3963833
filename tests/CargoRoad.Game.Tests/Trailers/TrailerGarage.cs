using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Trailers;

/// <summary>
/// The garage with the Pickup (car 1) on display and its trailer holder spawned at its mount, as an owned car
/// has it, and the trailer panel open. <see cref="Arrow"/> stands in for the garage arrows.
/// </summary>
public sealed class TrailerGarage : IDisposable
{
    public const int CarIndex = 1;

    public TrailerGarage(Action<IPreferenceStore>? saved = null)
    {
        Rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.SelectCar, CarIndex);
            saved?.Invoke(prefs);
        });
        Rig.Load(SceneIds.Home);
        var car = Home.Car;
        Holder = car.Get<Car>()!.prefabsTrailer!.Spawn(Rig.Stage, car.FindChild("pos"), positionIsWorld: true);
        Rig.FirstFrameOnly();
        Panel.Open();
        Rig.FirstFrameOnly();
    }

    public GameRig Rig { get; }

    public Entity Holder { get; }

    public HomeSceneParts Home => Rig.Parts<HomeSceneParts>();

    public TrailerPanelParts Panel => Home.TrailerPanel;

    public TrailerMenu Menu => Holder.Get<TrailerMenu>()!;

    /// <summary>The trailers the holder shows; at most one.</summary>
    public IEnumerable<string> Shown => Holder.Children.Where(c => c.ActiveSelf).Select(c => c.Name);

    public bool BuyShown => Panel.Buy.Entity.ActiveInHierarchy;

    public void Arrow(int slot)
    {
        TrailerButton.instance!.ButtonAktiv(slot);
        Rig.FirstFrameOnly();
    }

    public void Dispose() => Rig.Dispose();
}
