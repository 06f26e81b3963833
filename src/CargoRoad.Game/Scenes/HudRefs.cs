using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes;

/// <summary>What the driving HUD made, for the road scene and for tests.</summary>
public sealed class HudRefs
{
    /// <summary>The canvas root; already added to the stage.</summary>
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

    public required UiButton CameraMode { get; init; }

    public required Entity FuelLowPanel { get; init; }

    public required Entity OverheatPanel { get; init; }
}
