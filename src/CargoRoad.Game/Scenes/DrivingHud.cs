using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using static CargoRoad.Game.Scenes.HudParts;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The driving HUD on a 1280×720 canvas: pedals and nitro bottom right, switches and the gear slider bottom left,
/// the dashboard bottom centre, the progress bar top centre, the camera button top right, and the low-fuel and
/// overheat panels (hidden). It also carries the scene's fuel tank and declares the keyboard and gamepad bindings.
/// </summary>
public static class DrivingHud
{
    public const float GaugeSweepFrom = 210f;
    public const float GaugeSweepTo = -30f;

    // The hot-zone test needs the cold end above -65 degrees and the hot end at or below -80.
    public const float HeatCold = 150f;
    public const float HeatHot = -90f;

    /// <summary>Gear slider position the HUD starts in: automatic.</summary>
    public const float StartGear = 1;

    /// <summary>Top of the message panels: just under the progress bar, in the sky, so the car stays in view.</summary>
    public const float MessageTop = 70;

    public const float MessageHeight = 128;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomRight = new(1, 1);
    private static readonly Vector2 BottomLeft = new(0, 1);
    private static readonly Vector2 BottomCentre = new(0.5f, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 0);
    private static readonly Vector2 TopRight = new(1, 0);

    /// <summary>
    /// Builds the HUD and adds it to the stage. <paramref name="camera"/> is the scene's camera follower: the gear
    /// slider restarts its offset slide and the camera button switches its mode; without one they only do the rest.
    /// Call it from a scene builder so the road's "Barang Value" holder exists when the fuel tank looks for it.
    /// </summary>
    public static HudRefs Build(Stage stage, CameraFollow? camera)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var root = new Entity("Driving HUD");
        root.Add<UiCanvas>().SortingOrder = 10;
        root.Add<UiRect>().FillParent();
        var controls = root.Add<ButtonManager>();
        var messages = root.Add<PanelMessage>();
        var fuel = root.Add<FuelBar>();

        var (gas, brake, nitro) = Pedals(root, controls);
        var (frontDrive, pto, gear) = LeftCluster(root, controls, camera);
        var dashboard = Dashboard(root, controls);
        var (progressBar, progress) = ProgressBar(root);
        var cameraMode = Button(root, "Camera mode", "CAMERA", TopRight, new Vector2(-20, 14), new Vector2(150, 52),
            new Color32(60, 72, 96), 22, pivot: TopRight);
        if (camera != null) cameraMode.Click += camera.ChangeCamera;

        var fuelLow = MessagePanel(root, "Fuel low panel", "OUT OF FUEL", new Color32(255, 150, 60),
            "The tank is empty and the engine has stopped.", "Refuel to drive on.");
        messages.panelFuelLow = fuelLow;
        var overheat = MessagePanel(root, "Overheat panel", "ENGINE OVERHEATED", new Color32(255, 70, 50),
            "Too much nitro: the engine needs a repair.", "Go easy on the nitro: heat builds while it is held.");
        dashboard.panelOverHeat = overheat;

        var hud = new HudRefs
        {
            Root = root,
            Controls = controls,
            Dashboard = dashboard,
            Fuel = fuel,
            Messages = messages,
            Progress = progress,
            Gas = gas,
            Brake = brake,
            Nitro = nitro,
            FrontDrive = frontDrive,
            Pto = pto,
            Gear = gear,
            ProgressBar = progressBar,
            CameraMode = cameraMode,
            FuelLowPanel = fuelLow,
            OverheatPanel = overheat,
        };
        stage.AddRoot(root);
        HudBindings.Add(stage.Ui, hud);
        return hud;
    }

    private static (UiButton Gas, UiButton Brake, UiButton Nitro) Pedals(Entity root, ButtonManager controls)
    {
        // Kept low: the road ahead runs down the right side of the screen on every descent.
        var gas = Button(root, "Gas pedal", "GAS", BottomRight, new Vector2(-28, -24), new Vector2(120, 150),
            new Color32(46, 160, 80), 30, pivot: BottomRight);
        var brake = Button(root, "Brake pedal", "BRAKE", BottomRight, new Vector2(-168, -24), new Vector2(130, 130),
            new Color32(200, 60, 50), 26, pivot: BottomRight);
        var nitro = Button(root, "Nitro button", "NITRO", BottomRight, new Vector2(-36, -188), new Vector2(104, 104),
            new Color32(40, 120, 230), 22, UiImageShape.Circle, BottomRight);
        foreach (var pedal in new[] { gas, brake, nitro }) pedal.Entity.Add<ButtonAnimation>();

        gas.PointerDown += controls.Gas_Down;
        gas.PointerUp += controls.Gas_Up;
        brake.PointerDown += controls.Brake_Down;
        brake.PointerUp += controls.Brake_Up;
        nitro.PointerDown += controls.Nitro_Down;
        nitro.PointerUp += controls.Nitro_Up;
        return (gas, brake, nitro);
    }

    private static (UiButton FrontDrive, UiButton Pto, UiSlider Gear) LeftCluster(Entity root, ButtonManager controls,
        CameraFollow? camera)
    {
        var offPlate = new Color32(70, 74, 84);
        var onPlate = new Color32(46, 160, 80);

        var frontDrive = Button(root, "4x4 switch", "", BottomLeft, new Vector2(20, -20), new Vector2(140, 76),
            offPlate, 24, pivot: BottomLeft);
        controls.Off4x4 = Icon(frontDrive.Entity, "4x4 Off", "4x4 OFF", offPlate, DimText, 24);
        controls.On4x4 = Icon(frontDrive.Entity, "4x4 On", "4x4 ON", onPlate, Color32.White, 24);
        frontDrive.Click += controls.Use_Front_Drive;

        var pto = Button(root, "PTO switch", "", BottomLeft, new Vector2(176, -20), new Vector2(140, 76),
            offPlate, 24, pivot: BottomLeft);
        controls.PtoOff = Icon(pto.Entity, "PTO Off", "PTO OFF", offPlate, DimText, 24);
        controls.PtoOn = Icon(pto.Entity, "PTO On", "PTO ON", new Color32(220, 150, 40), Color32.White, 24);
        // The flag outlives scenes, so the icons start from it rather than from "off".
        controls.PtoOff.SetActive(!ButtonManager.pto);
        controls.PtoOn.SetActive(ButtonManager.pto);
        pto.Click += controls.PTO_Button;

        var box = Panel(root, "Gear box", BottomLeft, new Vector2(20, -110), new Vector2(296, 124), PanelColor,
            pivot: BottomLeft);
        Label(box, "Gear title", "GEAR", new Vector2(0, 0), new Vector2(14, 8), new Vector2(80, 22), 18, DimText,
            bold: true, pivot: Vector2.Zero).Alignment = TextAlignment.Left;
        var sliderEntity = Rect(box, "Gear slider", BottomCentre, new Vector2(0, -12), new Vector2(264, 44), BottomCentre);
        var gear = sliderEntity.Add<UiSlider>();
        gear.Min = 0;
        gear.Max = 3;
        gear.WholeNumbers = true;
        gear.SetValueWithoutNotify(StartGear);
        controls.slider = gear;
        GearMarks(sliderEntity, 264, 44);
        gear.ValueChanged += _ =>
        {
            controls.Slider_Value();
            camera?.StartCorotine();
        };
        return (frontDrive, pto, gear);
    }

    // Marks sit over the handle's four stops; the handle is inset by its radius at both ends.
    private static void GearMarks(Entity slider, float width, float height)
    {
        string[] marks = ["R", "A", "1", "2"];
        Color32[] colours = [new(255, 90, 70), new(255, 210, 80), Color32.White, Color32.White];
        var inset = MathF.Max(height * 0.45f, 6);
        for (var i = 0; i < marks.Length; i++)
        {
            var x = inset + (width - 2 * inset) * i / (marks.Length - 1);
            Label(slider, "Gear mark " + marks[i], marks[i], Vector2.Zero, new Vector2(x, -2), new Vector2(40, 30), 26,
                colours[i], bold: true, pivot: new Vector2(0.5f, 1));
        }
    }

    private static SpeedoMeter Dashboard(Entity root, ButtonManager controls)
    {
        var panel = Panel(root, "Dashboard", BottomCentre, new Vector2(0, -10), new Vector2(620, 168), PanelColor,
            pivot: BottomCentre);
        var meter = panel.Add<SpeedoMeter>();
        const float d = 124;
        const float y = -6;
        meter.minSpeed = GaugeSweepFrom;
        meter.maxSpeed = GaugeSweepTo;
        meter.needleSpeed = Gauge(panel, "Speed gauge", "km/h", new Vector2(-236, y), d, GaugeSweepFrom, GaugeSweepTo);
        meter.minRpm = GaugeSweepFrom;
        meter.maxRpm = GaugeSweepTo;
        meter.needleRpm = Gauge(panel, "Rpm gauge", "RPM", new Vector2(-106, y), d, GaugeSweepFrom, GaugeSweepTo);
        meter.minCelcius = HeatCold;
        meter.maxCelsius = HeatHot;
        meter.needleCelsius = Gauge(panel, "Heat gauge", "TEMP", new Vector2(106, y), d, HeatCold, HeatHot,
            new Color32(255, 60, 40), SpeedoMeter.HotZoneAngle);
        meter.minFuel = GaugeSweepFrom;
        meter.maxFuel = GaugeSweepTo;
        meter.needleFuel = Gauge(panel, "Fuel gauge", "FUEL", new Vector2(236, y), d, GaugeSweepFrom, GaugeSweepTo);

        var gearBox = Panel(panel, "Gear display", Centre, new Vector2(0, -16), new Vector2(74, 74), FaceColor, blocks: false);
        meter.textGears = Label(gearBox, "Gear label", "R", Centre, Vector2.Zero, new Vector2(74, 74), 46,
            SpeedoMeter.ReverseColor, bold: true);
        Label(panel, "Gear caption", "GEAR", Centre, new Vector2(0, 38), new Vector2(80, 22), 17, DimText, bold: true);

        meter.HighCelOff = Panel(panel, "Hot light off", Centre, new Vector2(160, -62), new Vector2(22, 22),
            new Color32(80, 28, 24), UiImageShape.Circle, blocks: false);
        meter.HighCelOn = Panel(panel, "Hot light on", Centre, new Vector2(160, -62), new Vector2(22, 22),
            new Color32(255, 45, 30), UiImageShape.Circle, blocks: false);
        meter.HighCelOn.SetActive(false);

        controls.fuel2xOff = Badge(panel, "Fuel 1x", "1x", new Color32(70, 74, 84), DimText);
        controls.fuel2xOn = Badge(panel, "Fuel 2x", "2x", new Color32(230, 140, 30), Color32.White);
        return meter;
    }

    private static Entity Badge(Entity panel, string name, string caption, Color32 plate, Color32 text)
    {
        var badge = Panel(panel, name, Centre, new Vector2(286, 62), new Vector2(40, 26), plate, blocks: false);
        Label(badge, "Caption", caption, Centre, Vector2.Zero, new Vector2(40, 26), 18, text, bold: true);
        return badge;
    }

    private static (UiSlider Bar, DistanceCarToFinish Progress) ProgressBar(Entity root)
    {
        var box = Panel(root, "Progress box", TopCentre, new Vector2(0, 14), new Vector2(660, 46), PanelColor, pivot: TopCentre);
        Label(box, "Start label", "START", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(90, 30), 18, DimText,
            bold: true, pivot: new Vector2(0, 0.5f)).Alignment = TextAlignment.Left;
        Label(box, "Finish label", "FINISH", new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(90, 30), 18,
            Color32.White, bold: true, pivot: new Vector2(1, 0.5f)).Alignment = TextAlignment.Right;
        var barEntity = Rect(box, "Progress bar", Centre, Vector2.Zero, new Vector2(460, 28));
        var bar = barEntity.Add<UiSlider>();
        // The value is the distance left, so the handle runs from left (start) to right (finish).
        bar.Direction = SliderDirection.RightToLeft;
        bar.Min = 0;
        var progress = barEntity.Add<DistanceCarToFinish>();
        return (bar, progress);
    }

    private static Entity MessagePanel(Entity root, string name, string title, Color32 titleColour, string line1, string line2)
    {
        var panel = Panel(root, name, TopCentre, new Vector2(0, MessageTop), new Vector2(600, MessageHeight),
            new Color32(16, 18, 24, 235), pivot: TopCentre);
        Label(panel, "Title", title, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(560, 40), 32, titleColour,
            bold: true, pivot: new Vector2(0.5f, 0));
        Label(panel, "Message", line1, Centre, new Vector2(0, 10), new Vector2(560, 28), 22, Color32.White);
        Label(panel, "Hint", line2, Centre, new Vector2(0, 40), new Vector2(560, 26), 18, DimText);
        panel.SetActive(false);
        return panel;
    }
}
