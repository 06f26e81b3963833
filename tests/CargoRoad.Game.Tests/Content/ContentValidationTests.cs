/*
 * Pins down which content the loader refuses and the exact message it gives. Most cases change one
 * value of a shipped file through ContentEdit and compare the message, which names the file, the
 * entry and the field. The expected indexes, names and limits therefore rest on the shipped data,
 * and changing that data can break cases here. The last tests start the game from a temporary
 * folder instead, to cover a file that is absent or too large.
 */
using CargoRoad.Game.Content;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ContentValidationTests
{
    /// <summary>
    /// The baseline for the edit cases: a refusal can be put down to the edit only if the unedited
    /// file passes.
    /// </summary>
    [Fact]
    public void The_shipped_files_pass()
    {
        Assert.NotEmpty(ContentLoader.ParseCars(ShippedContent.Read("cars.json"), CarsLabel));
        Assert.NotEmpty(ContentLoader.ParseRoads(ShippedContent.Read("roads.json"), RoadsLabel));
        Assert.NotEmpty(ContentLoader.ParseAds(ShippedContent.Read(ContentLoader.AdsFile), AdsLabel).KestraAds.GameId);
        Assert.True(ContentLoader.ParseService(ShippedContent.Read(ContentLoader.ServiceFile), ServiceLabel).RepairWaitMinutes > 0);
    }

    /// <summary>
    /// Most cases break one rule. In the hull case the outline turns left at (2,0) and right at
    /// (1,0.2), so it has a dent and is not convex. A minGearDown of 0 is accepted, and a name of
    /// one space counts as empty. That last message gives only the index, as there is no usable
    /// name to quote.
    /// </summary>
    [Theory]
    [InlineData("cars/3/maxGearUp", "100", "content/cars.json: cars[3] ('Hauler'): maxGearUp must be above minGearDown")]
    [InlineData("cars/2/minGearDown", "0", null)]
    [InlineData("cars/0/selectable", "true", "content/cars.json: cars[0] ('Placeholder'): selectable must be false for element 0")]
    [InlineData("cars/4/index", "7", "content/cars.json: cars[4] ('Box Truck'): index must be 4, its place in the roster")]
    [InlineData("cars/5/hull/0/points", "[[0,0],[2,0],[1,0.2],[2,1],[0,1]]", "content/cars.json: cars[5] ('Heavy Truck'): hull[0].points must be a convex outline")]
    [InlineData("cars/3/parts/1/color", "\"red\"", "content/cars.json: cars[3] ('Hauler'): parts[1].color must be a colour like \"#RRGGBB\"")]
    [InlineData("cars/2/backWheel/x", "5", "content/cars.json: cars[2] ('Ranger'): backWheel.x must be behind (less than) frontWheel.x")]
    [InlineData("cars/1/name", "\" \"", "content/cars.json: cars[1]: name must not be empty")]
    public void A_bad_car_names_file_entry_and_field(string path, string? value, string? message)
    {
        // A null message: the change keeps every rule.
        Assert.Equal(message, Refusal(path, value));
    }

    /// <summary>
    /// A removed member and one set to null give the same "is missing" message, while a null list
    /// element is told that it must not be null. The path "roads" has no slash, so it removes the
    /// whole top-level list from roads.json.
    /// </summary>
    [Theory]
    [InlineData("cars/2/bodyMass", null, "content/cars.json: cars[2]: bodyMass is missing")]
    [InlineData("cars/2/bodyMass", "null", "content/cars.json: cars[2]: bodyMass is missing")]
    [InlineData("cars/1/suspension", null, "content/cars.json: cars[1]: suspension is missing")]
    [InlineData("cars/2/trailers", "null", "content/cars.json: cars[2]: trailers is missing")]
    [InlineData("cars/1/suspension/frequency", null, "content/cars.json: cars[1]: suspension.frequency is missing")]
    [InlineData("cars/4/hull/1/points", null, "content/cars.json: cars[4]: hull[1].points is missing")]
    [InlineData("cars/4/hull/1", "null", "content/cars.json: cars[4] ('Box Truck'): hull[1] must not be null")]
    [InlineData("cars/3", "null", "content/cars.json: cars[3] must not be null")]
    [InlineData("roads/3/label", null, "content/roads.json: roads[3]: label is missing")]
    [InlineData("roads", null, "content/roads.json: roads is missing")]
    public void A_missing_member_names_file_entry_and_field(string path, string? value, string message)
    {
        Assert.Equal(message, Refusal(path, value));
    }

    [Fact]
    public void Members_left_out_take_the_defaults_of_a_car()
    {
        // Edit reads the shipped file once; each later EditText works on the previous result, so
        // all six removals add up in one text.
        var json = Edit("cars.json", "cars/1/frontDistanceCamera", null);
        json = EditText(json, "cars/1/reverseDistanceCamera", null);
        json = EditText(json, "cars/1/wheelFriction", null);
        json = EditText(json, "cars/1/selectable", null);
        json = EditText(json, "cars/1/carNitro", null);
        json = EditText(json, "cars/1/gears", null);

        var car = ContentLoader.ParseCars(json, CarsLabel)[1];

        Assert.Equal(
            (CarData.DefaultFrontDistanceCamera, CarData.DefaultReverseDistanceCamera, CarData.DefaultWheelFriction, true),
            (car.FrontDistanceCamera, car.ReverseDistanceCamera, car.WheelFriction, car.Selectable));
        // Only carNitro and gears were removed above besides the first four members, so the brake,
        // fuel and reverse power values compared here come from car 1 as it stands after those
        // edits.
        Assert.Equal(
            (CarData.DefaultNitro, CarData.DefaultBrake, CarData.DefaultFuel, CarData.DefaultPowerReverse),
            (car.CarNitro, car.CarBrake, car.CarFuel, car.CarPowerReverse));
        Assert.Equal(CarData.DefaultGears.ToArray(), car.Gears);
    }

    [Fact]
    public void Max_gear_up_must_also_clear_the_base_motor_speed()
    {
        // Lowering minGearDown to 10 lets a maxGearUp of 200 pass the rule between those two, so
        // the refusal can only come from the comparison with carPower.
        var json = Edit("cars.json", "cars/2/minGearDown", "10");
        json = EditText(json, "cars/2/maxGearUp", "200");

        Assert.Equal("content/cars.json: cars[2] ('Ranger'): maxGearUp must be above carPower", RefusalOf("cars", json));
    }

    /// <summary>
    /// Removing entry 4 still leaves a well-formed list; what is refused is that scene 6 then has
    /// no road. Giving the same entry scene 2 fails earlier, as a duplicate.
    /// </summary>
    [Theory]
    [InlineData("roads/1/finishX", "5000", "content/roads.json: roads[1] ('Road2'): finishX must lie on the profile")]
    [InlineData("roads/1/finishX", "5", "content/roads.json: roads[1] ('Road2'): finishX must lie more than 10 units right of startX")]
    [InlineData("roads/4/scene", "2", "content/roads.json: roads[4] ('Road5'): scene is used by an earlier road")]
    [InlineData("roads/2/points/3", "[-1000, 0]", "content/roads.json: roads[2] ('Road3'): points[3] must lie right of the point before it")]
    [InlineData("roads/4", null, "content/roads.json: roads has no road for scene 6")]
    [InlineData("roads/3/label", "\"\"", "content/roads.json: roads[3] ('Road4'): label must not be empty")]
    public void A_bad_road_names_file_entry_and_field(string path, string? value, string message)
    {
        Assert.Equal(message, Refusal(path, value));
    }

    [Fact]
    public void A_missing_file_stops_start_up_naming_it()
    {
        var error = LoadWithRoads(null);

        // Only the start is compared, which leaves the rest of the message free to vary.
        Assert.StartsWith("content/roads.json: cannot be read", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_oversized_file_is_refused_before_it_is_read()
    {
        // Blank space is valid JSON, so only the size can refuse it.
        var padded = ShippedContent.Read("roads.json") + new string(' ', 9 * 1024 * 1024);

        var error = LoadWithRoads(padded);

        // The padding alone is 9 × 1024 × 1024 bytes, exactly 9.0 MB in these units. The roads
        // text in front of it must stay below about 0.05 MB or the rounded figure changes.
        Assert.Equal("content/roads.json: the file is 9.0 MB; a content file may be at most 8 MB", error.Message);
    }

    /// <summary>Boots from a folder with the shipped cars and the given roads text (null: no roads file).</summary>
    private static ContentException LoadWithRoads(string? roads)
    {
        var dir = Directory.CreateTempSubdirectory("cargo-content-");
        try
        {
            // No other content file is copied, so both callers rely on roads.json being refused
            // before the lack of any other file is.
            File.Copy(Path.Combine(ShippedContent.Dir, "cars.json"), Path.Combine(dir.FullName, "cars.json"));
            if (roads != null) File.WriteAllText(Path.Combine(dir.FullName, "roads.json"), roads);
            // Assert.Throws accepts exactly ContentException, not a derived type, and fails if
            // start-up succeeds. The message is already in memory when the folder is deleted.
            return Assert.Throws<ContentException>(() => GameBoot.CreateStage(new Engine.Core.StageServices(), dir.FullName));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
