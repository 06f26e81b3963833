using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Effects;
using CargoRoad.Game.Scenes.Service;

namespace CargoRoad.Game.Scenes;

/// <summary>What the driving HUD is made of, for the scene that built it and for tests.</summary>
public sealed record DrivingHudParts
{
    /// <summary>The canvas root; already on the stage.</summary>
    public required Entity Root { get; init; }

    public required ButtonManager Controls { get; init; }

    public required SpeedoMeter Dashboard { get; init; }

    /// <summary>The scene's fuel tank: it lives with the HUD, so a road needs no tank of its own.</summary>
    public required FuelBar Fuel { get; init; }

    public required PanelMessage Messages { get; init; }

    public required DistanceCarToFinish Progress { get; init; }

    public required UiButton Gas { get; init; }

    public required UiButton Brake { get; init; }

    public required UiButton Nitro { get; init; }

    public required UiButton FrontDrive { get; init; }

    public required UiButton Pto { get; init; }

    public required UiSlider Gear { get; init; }

    public required UiSlider ProgressBar { get; init; }

    public required SpeedReadout Speed { get; init; }

    /// <summary>Sounds and lights the fuel dial at 20 % and 10 % of the tank.</summary>
    public required FuelWarning FuelWarning { get; init; }

    public required TripReadout Trip { get; init; }

    /// <summary>The road's name plate; null when the scene gave no name.</summary>
    public required UiText? RoadName { get; init; }

    /// <summary>Only in scenes with a crane hook.</summary>
    public required UiButton? CameraMode { get; init; }

    public required Entity FuelLowPanel { get; init; }

    public required Entity OverheatPanel { get; init; }

    /// <summary>Watches for a truck lying on its roof or side and rights it on request.</summary>
    public required TruckRighting Righting { get; init; }

    /// <summary>The RIGHT THE TRUCK button, shown while the offer stands.</summary>
    public required UiButton RightTheTruck { get; init; }

    /// <summary>The remedies on those two panels and the messages of their advertisements.</summary>
    public required RoadOffersParts Offers { get; init; }

    /// <summary>The coins held, always the current amount.</summary>
    public required UiText Coins { get; init; }

    /// <summary>The load on board, "Cargo 5/6"; only on a road (the depot's plate tells its own count).</summary>
    public required CargoCounter? Cargo { get; init; }
}
