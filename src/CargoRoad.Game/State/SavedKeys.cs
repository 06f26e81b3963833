using System.Globalization;

namespace CargoRoad.Game.State;

/// <summary>
/// Every key of the preference store, spelled exactly as the game has always stored them (odd letters included),
/// and the rules for the composite keys. Composite keys are plain concatenations without separators.
/// </summary>
public static class SavedKeys
{
    // Car selection.
    public const string IndexCarAktiv = "Index Car aktiv";
    public const string SelectCar = "Select Car";

    // Per-car prefixes; the suffix is the "Select Car" index.
    public const string AddSpeedCar = "Add Speed Car";
    public const string AddTorqueCar = "Add Torque Car";
    public const string AddBrakeCar = "Add Brake Car";
    public const string AddFuelCar = "Add Fuel Car";
    public const string PriceSpeed = "Price Speed";
    public const string SpeedUiIndex = "Speed UI Index";
    public const string PriceTorque = "Price Torque";
    public const string TorqueUiIndex = "Torque UI Index";
    public const string PriceBrake = "Price Brake";
    public const string BrakeUiIndex = "Brake UI Index";
    public const string PriceFuelTank = "Price FuelTank";
    public const string FuelTankUiIndex = "FuelTank UI Index";
    public const string DefaultStiffness = "default stiffness";
    public const string DefaultDamping = "default damping";
    public const string DefaultHeigh = "default heigh";
    public const string CarSuspension = "Car Suspension";
    public const string DampingSuspension = "damping Suspension";
    public const string HeighRearCar = "Heigh rear Car";
    public const string HeighFrontCar = "Heigh front Car";
    public const string RedColor = "Red Color";
    public const string GreenColor = "Green Color";
    public const string BlueColor = "BLue Color";
    public const string Overheat = "Overheat";
    public const string RepairTimerRunning = "name";

    // Wallet.
    public const string Coins = "Coins";
    public const string Berlians = "Berlians";

    // Trip.
    public const string Go = "GO";

    // Trade counters (prefix + place).
    public const string Import = "Import";
    public const string Export = "Export";

    // Production sites (place + suffix; the place alone holds the units waiting).
    public const string ProducedUnits = "";
    public const string BarangMax = "barang max";
    public const string BarangSec = "barang sec";
    public const string Max = "MAX";
    public const string Speed = "Speed";

    // Fuel and engine service.
    public const string FuelCars = "Fuel Cars";
    public const string TimeOverheat = "Time Overheat";
    public const string ResetOverheat = "reset overheat";
    public const string Second = "Second";
    public const string Minute = "Minute";
    public const string Hour = "Hour";
    public const string Day = "Day";
    public const string Month = "Month";
    public const string Year = "Yaer";

    // Audio settings.
    public const string SfxSettings = "Sfx Settings";
    public const string MusicSettings = "Music Settings";
    public const string VolumeSfx = "Volume Sfx";
    public const string VolumeMusic = "Volume Music";

    // Controls and window: the player's own keys ("Gas=Right,D|A;..."), 1 for full screen, the window's size ("1600x900").
    public const string ControlKeys = "Control Keys";
    public const string Fullscreen = "Fullscreen";
    public const string WindowSize = "Window Size";

    /// <summary>The UI scale in per cent (100, 125 or 150).</summary>
    public const string UiScale = "UI Scale";

    // Effects a player may find bothersome: 1 on (the default), 0 off.
    public const string CameraShake = "Camera Shake";
    public const string Flashes = "Flashes";

    // Trailers.
    public const string TrailerIndexCar = "Trailer Index Car";
    public const string TrailerCar = "Trailer Car";

    // Bests per road, car and cargo class: seconds from start to finish, and the hash of the road they were set on.
    public const string BestTime = "Best Time";
    public const string BestRoadPrint = "Best Road Print";

    // 1 shows the ghosts of best runs on the roads, 0 hides them.
    public const string ShowGhosts = "Show Ghosts";

    /// <summary>Coins of a fresh install.</summary>
    public const float StartCoins = 500f;

    /// <summary>Car index read when none is saved.</summary>
    public const int StartCarIndex = 1;

    /// <summary>Paint channel read when none is saved.</summary>
    public const float StartPaint = 255f;

    /// <summary>Place where the car stands when none is saved.</summary>
    public const string StartPlace = "Home";

    /// <summary>A car key: the prefix followed by the car index in decimal ("Add Speed Car" + 3 = "Add Speed Car3").</summary>
    public static string ForCar(string prefix, int carIndex) => prefix + Decimal(carIndex);

    /// <summary>A place key with the prefix first ("Import" + place).</summary>
    public static string ForPlace(string prefix, string place) => prefix + place;

    /// <summary>A place key with the suffix after the place (place + "MAX"); an empty suffix gives the place alone.</summary>
    public static string PlaceWith(string place, string suffix) => place + suffix;

    /// <summary>The selected trailer slot of a car's trailer menu.</summary>
    public static string TrailerIndex(int trailerMenuIndex) => TrailerIndexCar + Decimal(trailerMenuIndex);

    /// <summary>Trailer slot ownership; the two numbers run together, so (1, 12) and (11, 2) share a key.</summary>
    public static string TrailerOwned(int trailerMenuIndex, int slot) =>
        TrailerCar + Decimal(trailerMenuIndex) + Decimal(slot);

    /// <summary>Default of a trailer-slot ownership read: slot 0 (no trailer) is always owned.</summary>
    public static string TrailerOwnedDefault(int slot) => slot == 0 ? "true" : "false";

    /// <summary>A best's key: the prefix and the run ("Best Time" + Road2, car 1, empty = "Best Time Road2 car 1 empty").</summary>
    public static string ForRun(string prefix, Bests.RunKey run) => prefix + run.KeySuffix;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The whole catalogue, one entry per key text and shape.</summary>
    public static IReadOnlyList<SavedKey> All { get; } =
    [
        new(IndexCarAktiv, SavedValueType.Int, KeyShape.Plain, "car selection"),
        new(SelectCar, SavedValueType.Int, KeyShape.Plain, "car selection"),

        new(AddSpeedCar, SavedValueType.Float, KeyShape.PerCar, "upgrades"),
        new(AddTorqueCar, SavedValueType.Float, KeyShape.PerCar, "upgrades"),
        new(AddBrakeCar, SavedValueType.Float, KeyShape.PerCar, "upgrades"),
        new(AddFuelCar, SavedValueType.Float, KeyShape.PerCar, "upgrades"),
        new(PriceSpeed, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(SpeedUiIndex, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(PriceTorque, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(TorqueUiIndex, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(PriceBrake, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(BrakeUiIndex, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(PriceFuelTank, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(FuelTankUiIndex, SavedValueType.Int, KeyShape.PerCar, "upgrades"),
        new(DefaultStiffness, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(DefaultDamping, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(DefaultHeigh, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(CarSuspension, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(DampingSuspension, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(HeighRearCar, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(HeighFrontCar, SavedValueType.Float, KeyShape.PerCar, "suspension"),
        new(RedColor, SavedValueType.Float, KeyShape.PerCar, "paint"),
        new(GreenColor, SavedValueType.Float, KeyShape.PerCar, "paint"),
        new(BlueColor, SavedValueType.Float, KeyShape.PerCar, "paint"),
        new(Overheat, SavedValueType.Int, KeyShape.PerCar, "engine service"),
        new(RepairTimerRunning, SavedValueType.String, KeyShape.PerCar, "engine service"),

        new("", SavedValueType.String, KeyShape.ObjectName, "car ownership"),

        new(Coins, SavedValueType.Float, KeyShape.Plain, "wallet"),
        new(Berlians, SavedValueType.Float, KeyShape.Plain, "wallet"),

        new(Go, SavedValueType.String, KeyShape.Plain, "trip"),

        new(Import, SavedValueType.Int, KeyShape.PlacePrefix, "trade"),
        new(Export, SavedValueType.Int, KeyShape.PlacePrefix, "trade"),

        new(ProducedUnits, SavedValueType.Int, KeyShape.PlaceSuffix, "production"),
        new(BarangMax, SavedValueType.Int, KeyShape.PlaceSuffix, "production"),
        new(BarangSec, SavedValueType.Int, KeyShape.PlaceSuffix, "production"),
        new(Max, SavedValueType.Int, KeyShape.PlaceSuffix, "production"),
        new(Speed, SavedValueType.Int, KeyShape.PlaceSuffix, "production"),

        new(FuelCars, SavedValueType.Float, KeyShape.Plain, "fuel"),
        new(TimeOverheat, SavedValueType.Float, KeyShape.Plain, "engine service"),
        new(ResetOverheat, SavedValueType.String, KeyShape.Plain, "engine service"),
        new(Second, SavedValueType.Int, KeyShape.Plain, "clock"),
        new(Minute, SavedValueType.Int, KeyShape.Plain, "clock"),
        new(Hour, SavedValueType.Int, KeyShape.Plain, "clock"),
        new(Day, SavedValueType.Int, KeyShape.Plain, "clock"),
        new(Month, SavedValueType.Int, KeyShape.Plain, "clock"),
        new(Year, SavedValueType.Int, KeyShape.Plain, "clock"),

        new(SfxSettings, SavedValueType.Int, KeyShape.Plain, "audio"),
        new(MusicSettings, SavedValueType.Int, KeyShape.Plain, "audio"),
        new(VolumeSfx, SavedValueType.Float, KeyShape.Plain, "audio"),
        new(VolumeMusic, SavedValueType.Float, KeyShape.Plain, "audio"),

        new(ControlKeys, SavedValueType.String, KeyShape.Plain, "controls"),
        new(Fullscreen, SavedValueType.Int, KeyShape.Plain, "window"),
        new(WindowSize, SavedValueType.String, KeyShape.Plain, "window"),
        new(UiScale, SavedValueType.Int, KeyShape.Plain, "window"),

        new(CameraShake, SavedValueType.Int, KeyShape.Plain, "effects"),
        new(Flashes, SavedValueType.Int, KeyShape.Plain, "effects"),

        new(TrailerIndexCar, SavedValueType.Int, KeyShape.PerCar, "trailers"),
        new(TrailerCar, SavedValueType.String, KeyShape.TrailerSlot, "trailers"),

        new(BestTime, SavedValueType.Float, KeyShape.PerRun, "bests"),
        new(BestRoadPrint, SavedValueType.String, KeyShape.PerRun, "bests"),
        new(ShowGhosts, SavedValueType.Int, KeyShape.Plain, "ghosts"),
    ];
}
