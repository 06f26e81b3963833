using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Where a depot visit stands, as its plate and the bed show it: loading (wait for the belt, then drive right
/// through the claim zone, then the map) or selling (the crane lifts the load out of the bed).
/// </summary>
public readonly record struct DepotVisit(bool Loading, int InBed, bool Loaded, bool PastClaimZone, bool BrakeOn)
{
    /// <summary>Seconds the belt is given to fill the bed before the player drives off with what is on it.</summary>
    public const float BeltSeconds = 25;

    public static DepotVisit? Of(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (stage.ActiveSceneIndex != SceneIds.Depot) return null;
        var loading = DepotJob.IsClaim(stage.FindByName("Depot mode")?.Get<UiText>()?.Text);
        var inBed = stage.FindWithTag(Tags.BedLoad)?.ChildCount ?? 0;
        var past = Car.instance.IsAlive() && Car.instance!.Entity.Position.X > DepotDock.ClaimX + 1;
        return new DepotVisit(loading, inBed, inBed > 0 && stage.Clock.TimeSinceSceneLoad > BeltSeconds, past, ButtonManager.brake);
    }
}
