using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Effects;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes;

// The HUD's dashboard: heat, speed, gear, wheel speed and fuel, with the hot light and the fuel-rate badge.
public static partial class DrivingHud
{
    // Speed and wheel-speed dials sweep over the top, leaving their lower third free for the readouts.
    public const float GaugeSweepFrom = 210f;
    public const float GaugeSweepTo = -30f;

    // The hot-zone test needs the cold end above -65 degrees and the hot end at or below -80, so the heat needle
    // sweeps the right half of its dial from the top down; its caption has the left half to itself.
    public const float HeatCold = 95f;
    public const float HeatHot = -85f;

    // The fuel dial mirrors the heat dial: empty at the bottom, full at the top, on its left half.
    public const float FuelEmpty = 265f;
    public const float FuelFull = 85f;

    public const string DoubleFuelNote = "FUEL 2x: fuel burns twice as fast while 4x4 front drive is on (F turns it off).";
    public const string NormalFuelNote = "FUEL 1x: fuel burns at the normal rate; 4x4 front drive (F) would double it.";
    public const string HotLightNote = "HOT light: nitro has heated the engine. Let go of nitro to cool it before it overheats.";

    private const float BigDial = 108;
    private const float SmallDial = 84;

    // Centres of the dashboard's five columns, from its middle: heat, speed, gear, wheel speed, fuel.
    private const float OuterColumn = 182;
    private const float InnerColumn = 82;

    private static (SpeedoMeter Meter, SpeedReadout Speed, FuelWarning FuelWarning) BuildDashboard(Entity root, ButtonManager controls)
    {
        var panel = Kit.Panel(root, new PanelSpec { Name = "Dashboard", Place = Place.Bottom(new(0, -12), new(456, 132)) });
        var speed = Kit.Gauge(panel, new GaugeSpec
        {
            Name = "Speed gauge",
            Caption = "km/h",
            Place = Place.Centre(new(-InnerColumn, 0), new(BigDial, BigDial)),
            From = GaugeSweepFrom,
            To = GaugeSweepTo,
            Numbers = ["0", "20", "40", "60", "80", "100"],
        });
        var digits = Kit.Label(speed.Face, new LabelSpec
        {
            Name = "Speed readout",
            Text = "0",
            Place = Place.Centre(new(0, speed.Radius * 0.3f), new(40, 20)),
            Style = Styles.Readout with { FontSize = 16 },
        });
        // The needle maps wheel speed 0 to 1000, so its numbers count hundreds.
        var rpm = Kit.Gauge(panel, new GaugeSpec
        {
            Name = "Rpm gauge",
            Caption = "RPM",
            Place = Place.Centre(new(InnerColumn, 0), new(BigDial, BigDial)),
            From = GaugeSweepFrom,
            To = GaugeSweepTo,
            Numbers = ["0", "2", "4", "6", "8", "10"],
        });
        Kit.Label(rpm.Face, new LabelSpec
        {
            Name = "Rpm unit",
            Text = "x100",
            Place = Place.Centre(new(0, rpm.Radius * 0.3f), new(40, 18)),
            Style = Styles.SmallCaption,
        });
        var heat = Kit.Gauge(panel, new GaugeSpec
        {
            Name = "Heat gauge",
            Caption = "TEMP",
            Place = Place.Centre(new(-OuterColumn, -16), new(SmallDial, SmallDial)),
            From = HeatCold,
            To = HeatHot,
            Numbers = ["C", "H"],
            TicksBetween = 8,
            HotFrom = SpeedoMeter.HotZoneAngle,
            Style = Styles.SmallGauge,
        });
        var fuel = Kit.Gauge(panel, new GaugeSpec
        {
            Name = "Fuel gauge",
            Caption = "FUEL",
            Place = Place.Centre(new(OuterColumn, -16), new(SmallDial, SmallDial)),
            From = FuelEmpty,
            To = FuelFull,
            Numbers = ["E", "F"],
            TicksBetween = 3,
            Style = Styles.SmallGauge,
        });

        var gearBox = Kit.Panel(panel, new PanelSpec { Name = "Gear display", Place = Place.Centre(new(0, -12), new(44, 54)), Style = Styles.Inset });
        var gearText = Kit.Label(gearBox, new LabelSpec { Name = "Gear label", Text = "R", Style = Styles.GearDigit with { Color = SpeedoMeter.ReverseColor } });
        Kit.Label(panel, new LabelSpec { Name = "Gear caption", Text = "GEAR", Place = Place.Centre(new(0, 30), new(44, 16)), Style = Styles.SmallCaption });

        var (lightOff, lightOn) = HotLight(panel);
        // Under the fuel dial: how fast fuel burns, which follows front drive.
        var normalBurn = new BadgeSpec
        {
            Name = "Fuel 1x",
            Text = "FUEL 1x",
            Place = Place.Centre(new(OuterColumn, 44), new(86, 22)),
            Style = Styles.FuelNormal,
            Note = NormalFuelNote,
        };
        controls.fuel2xOff = Kit.Badge(panel, normalBurn);
        controls.fuel2xOn = Kit.Badge(panel, normalBurn with { Name = "Fuel 2x", Text = "FUEL 2x", Style = Styles.FuelDouble, Note = DoubleFuelNote });

        var meter = panel.Add(new SpeedoMeter
        {
            minSpeed = GaugeSweepFrom,
            maxSpeed = GaugeSweepTo,
            needleSpeed = speed.Needle,
            minRpm = GaugeSweepFrom,
            maxRpm = GaugeSweepTo,
            needleRpm = rpm.Needle,
            textGears = gearText,
            minCelcius = HeatCold,
            maxCelsius = HeatHot,
            needleCelsius = heat.Needle,
            HighCelOff = lightOff,
            HighCelOn = lightOn,
            minFuel = FuelEmpty,
            maxFuel = FuelFull,
            needleFuel = fuel.Needle,
        });
        var readout = panel.Add(new SpeedReadout { Text = digits });
        var warning = panel.Add(new FuelWarning { Rim = fuel.Dial.Get<UiImage>() });
        return (meter, readout, warning);
    }

    // Under the heat dial: the warning light and its legend.
    private static (Entity Off, Entity On) HotLight(Entity panel)
    {
        var place = Place.Centre(new(-OuterColumn - 16, 44), new(16, 16));
        var off = Kit.Panel(panel, new PanelSpec { Name = "Hot light off", Place = place, Style = Styles.LightOff, Note = HotLightNote });
        var on = Kit.Panel(panel, new PanelSpec { Name = "Hot light on", Place = place, Style = Styles.LightOn, Note = HotLightNote });
        on.SetActive(false);
        Kit.Label(panel, new LabelSpec { Name = "Hot legend", Text = "HOT", Place = Place.Centre(new(-OuterColumn + 10, 44), new(32, 16)), Style = Styles.SmallCaption });
        return (off, on);
    }
}
