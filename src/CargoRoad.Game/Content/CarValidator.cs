/*
 * Checks the rules of a roster that span several fields or depend on a car's place in the list.
 * ContentFile.Parse calls Check only after ContentLimits has held each number and list to its own
 * range, so the methods here compare values without testing ranges again. Check walks the cars in
 * order and passes each one, with an EntryCheck carrying the file and entry name, to CheckBody and
 * then CheckSliders.
 */
using CargoRoad.Game.State;

namespace CargoRoad.Game.Content;

/// <summary>
/// The rules a roster must meet for every car to be buildable and drivable, beyond the ranges its members carry.
/// </summary>
internal static class CarValidator
{
    public static void Check(CarRoster roster, string file)
    {
        var cars = roster.Cars;
        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i];
            var c = new EntryCheck(file, ContentMessage.Entry("cars", i, car.Name));
            // Tying the index to the position also rules out duplicates and gaps in the numbering.
            c.Require(car.Index == i, "index", $"must be {i}, its place in the roster");
            c.Require(!string.IsNullOrWhiteSpace(car.Name), "name", "must not be empty");
            c.Require(i == 0 ? !car.Selectable : car.Selectable, "selectable", i == 0 ? "must be false for element 0" : "must be true");
            // The engine pitch divides by (maxGearUp - carPower) and the gearbox needs a band to shift in.
            c.Require(car.MaxGearUp > car.MinGearDown, "maxGearUp", "must be above minGearDown");
            c.Require(car.MaxGearUp > car.CarPower, "maxGearUp", "must be above carPower");
            // Compares the flag with the position, so it is held both ways: true at StartCarIndex,
            // false at the other positions.
            c.Require(car.Garage.FirstCar == (i == SavedKeys.StartCarIndex), "garage.firstCar",
                i == SavedKeys.StartCarIndex ? "must be true for the car a fresh start shows" : "must be false but for the starter car");
            CheckBody(car, c);
            CheckSliders(car, c);
        }
    }

    // The suspension panel opens on the factory values, so they must lie on its sliders.
    private static void CheckSliders(CarData car, EntryCheck c)
    {
        var g = car.Garage;
        var s = car.Suspension;
        c.Require(s.Frequency >= g.MinSuspension, "garage.minSuspension", "must not be above suspension.frequency, the top of the stiffness slider");
        c.Require(Math.Abs(g.MinHeight) <= Math.Abs(g.MaxHeight), "garage.minHeight", "must not be further from 0 than garage.maxHeight");
        // Heights are compared by size, so their sign plays no part: limits of -0.2 and -0.6
        // accept an anchor height of -0.4, since 0.4 lies between 0.2 and 0.6.
        var height = Math.Abs(s.AnchorHeight);
        c.Require(height >= Math.Abs(g.MinHeight) && height <= Math.Abs(g.MaxHeight), "suspension.anchorHeight",
            "must lie between garage.minHeight and garage.maxHeight (by size)");
        c.Require(s.DampingRatio <= 1, "suspension.dampingRatio", "must be at most 1, the top of the damping slider");
    }

    private static void CheckBody(CarData car, EntryCheck c)
    {
        c.Colour(car.BackWheel.Rim, "backWheel.rim");
        c.Colour(car.FrontWheel.Rim, "frontWheel.rim");
        // In the body's frame x grows towards the front, and equal values fail too.
        c.Require(car.BackWheel.X < car.FrontWheel.X, "backWheel.x", "must be behind (less than) frontWheel.x");
        for (var h = 0; h < car.Hull.Length; h++)
            c.Require(Convexity.IsConvex(car.Hull[h].Points), $"hull[{h}].points", "must be a convex outline");
        for (var p = 0; p < car.Parts.Length; p++) c.Colour(car.Parts[p].Color, $"parts[{p}].color");
        c.Require(car.Parts.Any(p => p.Painted), "parts", "needs at least one painted part");
        TrailerValidator.Check(car.Trailers, c);
    }
}
