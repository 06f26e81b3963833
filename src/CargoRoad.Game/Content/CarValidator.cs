namespace CargoRoad.Game.Content;

/// <summary>The rules a roster must meet for every car to be buildable and drivable.</summary>
internal static class CarValidator
{
    /// <summary>Element 0 plus the five selectable cars.</summary>
    public const int MinimumCars = 6;

    public static void Check(CarRoster roster, string file)
    {
        var cars = roster.Cars;
        if (cars.Length < MinimumCars)
            throw new ContentException($"{file}: cars needs at least {MinimumCars} entries (element 0 and cars 1 to {MinimumCars - 1})");
        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i] ?? throw new ContentException($"{file}: cars[{i}]: the entry is empty");
            var c = new EntryCheck(file, $"cars[{i}] ('{car.Name}')");
            c.Require(car.Index == i, "index", $"must be {i}, its place in the roster");
            c.Require(!string.IsNullOrWhiteSpace(car.Name), "name", "must not be empty");
            c.Require(i == 0 ? !car.Selectable : car.Selectable, "selectable", i == 0 ? "must be false for element 0" : "must be true");
            CheckTuning(car, c);
            CheckBody(car, c);
        }
    }

    private static void CheckTuning(CarData car, EntryCheck c)
    {
        c.Positive(car.BodyMass, "bodyMass");
        c.Positive(car.WheelMass, "wheelMass");
        c.NotNegative(car.WheelFriction, "wheelFriction");
        c.Positive(car.CarTorque, "carTorque");
        c.Positive(car.CarPower, "carPower");
        c.NotNegative(car.MinGearDown, "minGearDown");
        c.Positive(car.MaxGearUp, "maxGearUp");
        // The engine pitch divides by (maxGearUp - carPower) and the gearbox needs a band to shift in.
        c.Require(car.MaxGearUp > car.MinGearDown, "maxGearUp", "must be above minGearDown");
        c.Require(car.MaxGearUp > car.CarPower, "maxGearUp", "must be above carPower");
        c.NotNegative(car.CarNitro, "carNitro");
        c.NotNegative(car.CarBrake, "carBrake");
        c.NotNegative(car.CarFuel, "carFuel");
        c.NotNegative(car.CarPowerReverse, "carPowerReverse");
        c.Finite(car.FrontDistanceCamera, "frontDistanceCamera");
        c.Finite(car.ReverseDistanceCamera, "reverseDistanceCamera");
        c.Require(car.Gears.Length >= 3, "gears", "needs at least 3 entries (reverse, first, second)");
        for (var g = 0; g < car.Gears.Length; g++) c.Positive(car.Gears[g], $"gears[{g}]");
        var s = car.Suspension;
        c.Positive(s.Frequency, "suspension.frequency");
        // Above half the step rate the spring cannot be solved stably.
        c.Require(s.Frequency < 25, "suspension.frequency", "must be under 25 (half the physics step rate)");
        c.NotNegative(s.DampingRatio, "suspension.dampingRatio");
        c.Finite(s.AnchorHeight, "suspension.anchorHeight");
    }

    private static void CheckBody(CarData car, EntryCheck c)
    {
        var back = car.BackWheel;
        var front = car.FrontWheel;
        c.Finite(back.X, "backWheel.x");
        c.Finite(front.X, "frontWheel.x");
        c.Positive(back.Radius, "backWheel.radius");
        c.Positive(front.Radius, "frontWheel.radius");
        c.Colour(back.Rim, "backWheel.rim");
        c.Colour(front.Rim, "frontWheel.rim");
        c.Require(back.X < front.X, "backWheel.x", "must be behind (less than) frontWheel.x");

        var hull = car.Hull;
        c.Require(hull.Length > 0, "hull", "needs at least one outline");
        for (var h = 0; h < hull.Length; h++)
        {
            var piece = c.Entry(hull[h], $"hull[{h}]");
            var points = c.Points(piece.Points, $"hull[{h}].points", 3, 8);
            c.Require(Convexity.IsConvex(points), $"hull[{h}].points", "must be a convex outline");
            c.Positive(piece.Density, $"hull[{h}].density");
        }

        var parts = car.Parts;
        c.Require(parts.Length > 0, "parts", "needs at least one part");
        for (var p = 0; p < parts.Length; p++)
        {
            var part = c.Entry(parts[p], $"parts[{p}]");
            c.Points(part.Points, $"parts[{p}].points", 3);
            c.Colour(part.Color, $"parts[{p}].color");
        }
        c.Require(parts.Any(p => p.Painted), "parts", "needs at least one painted part");

        var bed = car.Bed;
        c.Finite(bed.X, "bed.x");
        c.Finite(bed.Y, "bed.y");
        c.Positive(bed.Width, "bed.width");
        c.Positive(bed.Height, "bed.height");
        CheckPoint(car.Exhaust, "exhaust", c);
        CheckPoint(car.Engine, "engine", c);
        CheckPoint(car.Mount, "mount", c);

        var trailer = car.Trailer;
        c.Positive(trailer.Length, "trailer.length");
        c.Positive(trailer.Height, "trailer.height");
        c.Positive(trailer.Mass, "trailer.mass");
        c.Positive(trailer.WheelRadius, "trailer.wheelRadius");
        c.Colour(trailer.Color, "trailer.color");
    }

    private static void CheckPoint(PointData p, string field, EntryCheck c)
    {
        c.Finite(p.X, field + ".x");
        c.Finite(p.Y, field + ".y");
    }
}
