using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Service;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The driving HUD's builder. Pedals and nitro sit bottom right, switches and the gear slider bottom
/// left, the dashboard bottom centre, the road's name, the trip and the progress bar top, the camera button top
/// right where there is a crane, and the low-fuel and overheat panels (hidden) with their remedies in the sky under
/// the bar. The HUD also carries the scene's fuel tank. Sizes fit a 960-wide canvas; wider canvases only spread the
/// corners apart.
/// </summary>
public static partial class DrivingHud
{
    /// <summary>Gear slider position the HUD starts in: automatic.</summary>
    public const float StartGear = 1;

    private const float Margin = 16;

    /// <summary>Top of the message panels: just under the progress bar, in the sky, so the car stays in view.</summary>
    public const float MessageTop = 70;

    public const float MessageHeight = 168;

    private static readonly Place MessagePlace = Place.Top(new(0, MessageTop), new(600, MessageHeight));

    private static readonly Vector2 ReadoutSize = new(96, 44);

    private const float TopRow = 12;

    /// <summary>
    /// Builds the HUD and adds it to the stage. Call it from a scene builder, so the scene's "Barang Value" holder
    /// exists when the fuel tank looks for it.
    /// </summary>
    public static DrivingHudParts Build(Stage stage, DrivingHudSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var root = Kit.Canvas("Driving HUD", CanvasLayer.Hud);
        var controls = root.Add(new ButtonManager());
        var pedals = Pedals(root, controls);
        var left = LeftCluster(root, controls, setup.Camera);
        var dashboard = BuildDashboard(root, controls);
        var top = TopBand(root, setup);
        var coins = HudCoins.Build(root);
        var cargo = setup.OfferCraneView ? null : CargoCounterPlate.Build(root, flashOnLoss: true);
        var righting = Righting(root, setup.Ground);
        // Last in the tree, so an open panel draws over everything else.
        var offers = RoadOffers.Build(root, new RoadOffersSpec { Place = MessagePlace, MessageTop = MessageTop + MessageHeight + 8, Service = setup.Service });
        var fuelLow = offers.Fuel.Root;
        var overheat = offers.Overheat.Root;
        dashboard.Meter.panelOverHeat = overheat;

        var hud = new DrivingHudParts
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
            FuelWarning = dashboard.FuelWarning,
            Trip = top.Trip,
            RoadName = top.RoadName,
            CameraMode = top.CameraMode,
            FuelLowPanel = fuelLow,
            OverheatPanel = overheat,
            Offers = offers,
            Coins = coins,
            Cargo = cargo,
            Righting = righting.Righting,
            RightTheTruck = righting.Button,
        };
        stage.AddRoot(root);
        return hud;
    }

    private readonly record struct Top(UiSlider Bar, DistanceCarToFinish Progress, TripReadout Trip, UiText? RoadName, UiButton? CameraMode);

    private static Top TopBand(Entity root, DrivingHudSpec setup)
    {
        var roadName = setup.RoadName.Length > 0 ? NamePlate(root, setup.RoadName) : null;

        var box = Kit.Panel(root, new PanelSpec { Name = "Progress box", Place = Place.Top(new(0, TopRow), new(540, 52)) });
        var driven = Readout(Kit.Rect(box, "Driven", Place.Left(new(10, 0), ReadoutSize)), "DRIVEN");
        var left = Readout(Kit.Rect(box, "To go", Place.Right(new(-10, 0), ReadoutSize)), "TO GO");
        // The value is the distance left, so the handle runs from left (start) to right (finish).
        var bar = Kit.Slider(box, new SliderSpec
        {
            Name = "Progress bar",
            Place = Place.Centre(Vector2.Zero, new(316, 26)),
            Direction = SliderDirection.RightToLeft,
        });
        // It only shows the trip; a drag must not move it.
        bar.Interactable = false;
        var progress = bar.Entity.Add<DistanceCarToFinish>();
        var trip = box.Add(new TripReadout { Driven = driven, Left = left });

        var camera = setup.OfferCraneView ? CameraButton(root, setup.Camera) : null;
        return new Top(bar, progress, trip, roadName, camera);
    }

    private static UiText NamePlate(Entity root, string name)
    {
        var plate = Kit.Panel(root, new PanelSpec { Name = "Road plate", Place = Place.TopLeft(new(Margin, TopRow), new(96, 52)) });
        Kit.Label(plate, new LabelSpec { Name = "Road caption", Text = "ROAD", Place = Place.Top(new(0, 5), new(80, 14)), Style = Styles.SmallCaption });
        return Kit.Label(plate, new LabelSpec
        {
            Name = "Road name",
            Text = name,
            Place = Place.Bottom(new(0, -5), new(88, 26)),
            Style = Styles.Readout with { FontSize = 20 },
        });
    }

    // Metres over their caption, in a column at one end of the progress box; returns the metres' label.
    private static UiText Readout(Entity column, string caption)
    {
        Kit.Label(column, new LabelSpec { Name = column.Name + " caption", Text = caption, Place = Place.Bottom(Vector2.Zero, new(ReadoutSize.X, 14)), Style = Styles.SmallCaption });
        return Kit.Label(column, new LabelSpec
        {
            Name = column.Name + " metres",
            Text = TripReadout.Metres(0),
            Place = Place.Top(Vector2.Zero, new(ReadoutSize.X, 24)),
            Style = Styles.Readout with { FontSize = 17 },
        });
    }

    // Only where there is a crane hook to look at; it names the view that is on.
    private static UiButton CameraButton(Entity root, CameraFollow? camera)
    {
        var button = Kit.Button(root, new ButtonSpec
        {
            Name = "Camera mode",
            Place = Place.TopRight(new(-Margin, TopRow), new(150, 52)),
            Style = Styles.CameraButton,
            OnClick = camera is null ? null : camera.ChangeCamera,
            Shortcuts = [ControlActions.Camera.Shortcut()],
        });
        Kit.Label(button.Entity, new LabelSpec { Name = "Camera caption", Text = "CAMERA", Place = Place.Top(new(0, 5), new(120, 14)), Style = Styles.SmallCaption });
        var mode = Kit.Label(button.Entity, new LabelSpec
        {
            Name = "Camera view",
            Text = CameraModeCaption.CarView,
            Place = Place.Bottom(new(0, -6), new(140, 24)),
            Style = Styles.Readout,
        });
        button.Entity.Add(new CameraModeCaption { Camera = camera, Text = mode });
        return button;
    }
}
