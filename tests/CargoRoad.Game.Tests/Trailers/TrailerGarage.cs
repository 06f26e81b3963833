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
/// The garage with the Pickup (car 1, the starter car, so owned) on display with the trailer holder its purchase
/// state spawned at its mount, and the trailer panel opened by the TRAILER button. <see cref="Arrow"/> stands in
/// for the garage arrows.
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
        Rig.FirstFrameOnly();
        Holder = Home.ShownCar!.Get<CarOption>()!.pos!.Children.Single();
        Rig.Click(Home.Garage.TrailerButton);
        Rig.FirstFrameOnly();
    }

    public GameRig Rig { get; }

    public Entity Holder { get; }

    public HomeSceneParts Home => Rig.Parts<HomeSceneParts>();

    public TrailerPanelParts Panel => Home.Garage.Trailer;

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
