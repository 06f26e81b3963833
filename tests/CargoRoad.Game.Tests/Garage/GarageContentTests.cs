/*
 * Changes one value of the car content at a time and checks the message it is refused with. Each
 * row holds a slash-separated path, the new value and the expected message; the statically
 * imported Refusal applies the change and returns the message, or null when the content is
 * accepted. Some accepted rows sit beside refused ones to show where a limit lies.
 */
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.Garage;

public class GarageContentTests
{
    /// <summary>
    /// Messages are compared whole, so rewording a rule means changing its rows. Limits are pinned
    /// from both sides: minSuspension fails at 4 but passes at 3.9, and an anchorHeight of -0.3 or
    /// -1.2 fails where -0.95 passes. A null value removes the key, as the last row shows. The rows
    /// for an unknown or missing field expect the index without the car's name.
    /// </summary>
    [Theory]
    [InlineData("cars/2/garage/price", "-1", "content/cars.json: cars[2] ('Ranger'): garage.price must be between 0 and 10000000")]
    [InlineData("cars/3/garage/priceUpgrade", "-100", "content/cars.json: cars[3] ('Hauler'): garage.priceUpgrade must be between 0 and 1000000")]
    [InlineData("cars/4/garage/addTorque", "-0.5", "content/cars.json: cars[4] ('Box Truck'): garage.addTorque must be between 0 and 10")]
    [InlineData("cars/1/garage/firstCar", "false", "content/cars.json: cars[1] ('Pickup'): garage.firstCar must be true for the car a fresh start shows")]
    [InlineData("cars/3/garage/firstCar", "true", "content/cars.json: cars[3] ('Hauler'): garage.firstCar must be false but for the starter car")]
    [InlineData("cars/2/garage/minSuspension", "4", "content/cars.json: cars[2] ('Ranger'): garage.minSuspension must not be above suspension.frequency, the top of the stiffness slider")]
    [InlineData("cars/2/garage/minSuspension", "3.9", null)]
    [InlineData("cars/5/suspension/anchorHeight", "-1.2", "content/cars.json: cars[5] ('Heavy Truck'): suspension.anchorHeight must lie between garage.minHeight and garage.maxHeight (by size)")]
    [InlineData("cars/5/suspension/anchorHeight", "-0.3", "content/cars.json: cars[5] ('Heavy Truck'): suspension.anchorHeight must lie between garage.minHeight and garage.maxHeight (by size)")]
    [InlineData("cars/5/suspension/anchorHeight", "-0.95", null)]
    [InlineData("cars/4/garage/minHeight", "-1", "content/cars.json: cars[4] ('Box Truck'): garage.minHeight must not be further from 0 than garage.maxHeight")]
    // A file still using an old spelling is refused, not read with the key dropped.
    [InlineData("cars/4/garage/minHeigh", "-0.52", "content/cars.json: cars[4]: garage.minHeigh is not a field the game knows")]
    [InlineData("cars/1/suspension/dampingRatio", "1.5", "content/cars.json: cars[1] ('Pickup'): suspension.dampingRatio must be at most 1, the top of the damping slider")]
    [InlineData("cars/2/garage", null, "content/cars.json: cars[2]: garage is missing")]
    public void A_bad_garage_figure_names_file_entry_and_field(string path, string? value, string? message)
    {
        // A null message: the change keeps every rule.
        Assert.Equal(message, Refusal(path, value));
    }
}
