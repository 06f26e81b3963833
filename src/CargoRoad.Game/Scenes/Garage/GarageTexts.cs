using System.Globalization;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>
/// What the garage's panels say a thing does, with its figure and unit, worked out from the car's own data so a
/// text never tells an old figure.
/// </summary>
public static class GarageTexts
{
    public enum UpgradeLine { Speed, Torque, Brake, FuelTank }

    /// <summary>One step of a line for the car: "Motor speed +5 % a step", "Tank +10 fuel a step".</summary>
    public static string Step(UpgradeLine line, CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        var g = car.Garage;
        return line switch
        {
            // What the step raises is the motor's speed limit in every forward gear; how much of it shows as road
            // speed depends on the pull and the slope, so the text says the share of the limit and no more.
            UpgradeLine.Speed => $"Motor speed +{Share(g.AddSpeed, car.CarPower)} a step",
            UpgradeLine.Torque => $"Pulling power +{Share(g.AddTorque, car.CarTorque)} a step",
            UpgradeLine.Brake => $"Brake force +{Share(g.AddBrake, car.CarBrake)} a step",
            _ => $"Tank +{Whole(g.AddFuel)} fuel a step",
        };
    }

    /// <summary>The trailer slot on display, named and sized: "No trailer", "Trailer 2: 4.5 m long".</summary>
    public static string Trailer(int slot, CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        if (slot <= 0 || slot > car.Trailers.Length) return "No trailer";
        return $"Trailer {slot}: {Metres(car.Trailers[slot - 1].Length)} long";
    }

    /// <summary>A paint channel's value as the slider holds it, 0 to 255.</summary>
    public static string Channel(float value) => Whole(value);

    /// <summary>A ride height, in metres.</summary>
    public static string Height(float metres) => Metres(metres);

    /// <summary>The springs' frequency: "4.0 Hz".</summary>
    public static string Stiffness(float hertz) => hertz.ToString("0.0", CultureInfo.InvariantCulture) + " Hz";

    /// <summary>The damping ratio as a share of the critical damping: "70 %".</summary>
    public static string Damping(float ratio) => Whole(ratio * 100) + " %";

    private static string Share(float step, float factory) =>
        factory <= 0 ? "0 %" : Whole(step / factory * 100) + " %";

    private static string Metres(float value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " m";

    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
