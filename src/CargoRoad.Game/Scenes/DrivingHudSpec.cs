using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes;

/// <summary>What a scene tells the driving HUD about itself.</summary>
public sealed record DrivingHudSpec
{
    /// <summary>The scene's camera follower: the gear slider restarts its offset slide, the camera button switches it.</summary>
    public CameraFollow? Camera { get; init; }

    /// <summary>The road's label, shown top left ("3 KM"); empty shows no name plate.</summary>
    public string RoadName { get; init; } = "";

    /// <summary>The scene has a crane hook to look at, so the HUD offers the camera button (car or crane view).</summary>
    public bool OfferCraneView { get; init; }

    /// <summary>The scene's ground height at x, which a righted truck is set down on; null offers no righting.</summary>
    public Func<float, float>? Ground { get; init; }

    /// <summary>The engine service's figures; the free repair's offer tells its wait.</summary>
    public required ServiceData Service { get; init; }
}
