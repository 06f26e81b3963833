/*
 * Puts one value at a path in the content and compares the loader's refusal with the expected
 * message, where a null message means the content is accepted. The messages are matched in full,
 * so rewording one means changing its row here.
 */
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.Trailers;

public class TrailerContentTests
{
    /// <summary>
    /// A valid entry, so in the count test only the number of trailers can cause a refusal.
    /// </summary>
    private const string OneTrailer = """{ "length": 2, "height": 0.4, "mass": 3, "wheelRadius": 0.3, "color": "#808080", "price": 900 }""";

    /// <summary>
    /// A count of 0 gives an empty array, which is refused by the general range of 1 to 64, while
    /// 10 passes that range and meets the limit of nine.
    /// </summary>
    private static string Trailers(int count) => "[" + string.Join(", ", Enumerable.Repeat(OneTrailer, count)) + "]";

    [Theory]
    // Nine trailers fill slots 1 to 9; a tenth would share its ownership key with another car's slot.
    [InlineData(9, null)]
    [InlineData(10, "content/cars.json: cars[1] ('Pickup'): trailers must have at most 9 entries: with the empty slot a car has at most 10")]
    [InlineData(0, "content/cars.json: cars[1] ('Pickup'): trailers must have between 1 and 64 entries")]
    public void A_car_holds_at_most_nine_trailers_after_the_empty_slot(int count, string? message) =>
        Assert.Equal(message, Refusal("cars/1/trailers", Trailers(count)));

    /// <summary>
    /// A null value is expected to be reported as a missing field. A price of 0 is accepted, as the
    /// lower bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData("cars/2/trailers/0/price", "-1", "content/cars.json: cars[2] ('Ranger'): trailers[0].price must be between 0 and 1000000")]
    [InlineData("cars/2/trailers/0/price", "0", null)]
    [InlineData("cars/3/trailers/1/price", null, "content/cars.json: cars[3]: trailers[1].price is missing")]
    [InlineData("cars/3/trailers/1/price", "12.5", "content/cars.json: cars[3]: trailers[1].price must be a whole number")]
    [InlineData("cars/4/trailers/2/color", "\"grey\"", "content/cars.json: cars[4] ('Box Truck'): trailers[2].color must be a colour like \"#RRGGBB\"")]
    public void A_bad_trailer_names_file_car_and_field(string path, string? value, string? message) =>
        Assert.Equal(message, Refusal(path, value));
}
