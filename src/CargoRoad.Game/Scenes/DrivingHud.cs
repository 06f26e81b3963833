using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The driving HUD and what it is made of. Pedals and nitro sit bottom right, switches and the gear slider bottom
/// left, the dashboard bottom centre, the road's name, the trip and the progress bar top, the camera button top
/// right where there is a crane, and the low-fuel and overheat panels (hidden) in the sky under the bar. The HUD
/// also carries the scene's fuel tank. Sizes fit a 960-wide canvas; wider canvases only spread the corners apart.
/// </summary>
public sealed partial class DrivingHud
{
    /// <summary>Gear slider position the HUD starts in: automatic.</summary>
    public const float StartGear = 1;

    private const float Margin = 16;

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

    public required TripReadout Trip { get; init; }

    /// <summary>The road's name plate; null when the scene gave no name.</summary>
    public required UiText? RoadName { get; init; }

    /// <summary>Only in scenes with a crane hook.</summary>
    public required UiButton? CameraMode { get; init; }

    public required Entity FuelLowPanel { get; init; }

    public required Entity OverheatPanel { get; init; }

    /// <summary>
    /// Builds the HUD and adds it to the stage. Call it from a scene builder, so the scene's "Barang Value" holder
    /// exists when the fuel tank looks for it.
    /// </summary>
    public static DrivingHud Build(Stage stage, DrivingHudSpec spec)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(spec);
        var root = new Entity("Driving HUD");
        root.Add(new UiCanvas { SortingOrder = 10 });
        root.Add<UiRect>().FillParent();
        var controls = root.Add(new ButtonManager());
        var pedals = Pedals(root, controls);
        var left = LeftCluster(root, controls, spec.Camera);
        var dashboard = BuildDashboard(root, controls);
        var top = TopBand(root, spec);
        // Last in the tree, so an open panel draws over everything else.
        var fuelLow = Message(root, "Fuel low panel", "OUT OF FUEL", Palette.Warning,
            "The tank is empty and the engine has stopped.", "Refuel to drive on.");
        var overheat = Message(root, "Overheat panel", "ENGINE OVERHEATED", Palette.Danger,
            "Too much nitro: the engine needs a repair.", "Go easy on the nitro: heat builds while it is held.");
        dashboard.Meter.panelOverHeat = overheat;

        var hud = new DrivingHud
        {
            Root = root,
            Controls = controls,
            Dashboard = dashboard.Meter,
            Messages = root.Add(new PanelMessage { panelFuelLow = fuelLow }),
            Fuel = root.Add<FuelBar>(),
            Progress = top.Progress,
            Gas = pedals.Gas,
            Brake = pedals.Brake,
            Nitro = pedals.Nitro,
            FrontDrive = left.FrontDrive,
            Pto = left.Pto,
            Gear = left.Gear,
            ProgressBar = top.Bar,
            Speed = dashboard.Speed,
            Trip = top.Trip,
            RoadName = top.RoadName,
            CameraMode = top.CameraMode,
            FuelLowPanel = fuelLow,
            OverheatPanel = overheat,
        };
        stage.AddRoot(root);
        return hud;
    }
}
