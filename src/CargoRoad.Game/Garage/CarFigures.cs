using System.Globalization;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// What a car comes to with its upgrades, in the figures the garage shows: the top speed at the rev limit in its
/// top gear, on the speed gauge's scale (km/h), and the torque, brake and tank figures. The panels put one beside
/// the other, before and after a purchase.
/// </summary>
public readonly record struct CarFigures(float TopSpeed, float Torque, float Brake, float Tank)
{
    /// <summary>Body speed to the gauge's km/h, as the drivetrain publishes it.</summary>
    public const float GaugeScale = 3.7f;

    /// <summary>Between the figure before and the one after a purchase.</summary>
    public const string Arrow = " -> ";

    /// <summary>The car's figures with the given totals added by its upgrades.</summary>
    public static CarFigures Of(CarData car, float addSpeed, float addTorque, float addBrake, float addFuel)
    {
        ArgumentNullException.ThrowIfNull(car);
        var topGear = Math.Max(car.Gears.Length - 1, 1);
        // The motor turns at the base speed times the gear's number, in degrees per second.
        var wheelRadiansPerSecond = (car.CarPower + addSpeed) * topGear * MathF.PI / 180;
        var top = wheelRadiansPerSecond * car.BackWheel.Radius * GaugeScale;
        // The garage's torque figure is the car's own scaled; an upgrade raises it in the same proportion.
        var torque = car.CarTorque > 0 ? car.Garage.Torque * (car.CarTorque + addTorque) / car.CarTorque : car.Garage.Torque;
        return new CarFigures(top, torque, car.Garage.Brake + addBrake, car.CarFuel + addFuel);
    }

    /// <summary>The car's figures with the upgrades saved for it.</summary>
    public static CarFigures Saved(CarData car, IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(prefs);
        float Added(string prefix) => prefs.GetFloat(SavedKeys.ForCar(prefix, car.Index), 0);
        return Of(car, Added(SavedKeys.AddSpeedCar), Added(SavedKeys.AddTorqueCar), Added(SavedKeys.AddBrakeCar), Added(SavedKeys.AddFuelCar));
    }

    /// <summary>"41 -> 43 km/h": a figure before and after, each to its shown precision, the unit once.</summary>
    public static string Change(float before, float after, string unit = "") => Number(before) + Arrow + Number(after) + Unit(unit);

    /// <summary>A figure alone, as a line at its top level shows it.</summary>
    public static string Alone(float value, string unit = "") => Number(value) + Unit(unit);

    // Whole numbers stay whole; a figure that moves by fractions keeps one decimal.
    private static string Number(float value)
    {
        var rounded = MathF.Round(value, 1);
        return rounded == MathF.Round(rounded) ? rounded.ToString("0", CultureInfo.InvariantCulture) : rounded.ToString("0.0", CultureInfo.InvariantCulture);
    }

    private static string Unit(string unit) => unit.Length == 0 ? "" : " " + unit;
}
