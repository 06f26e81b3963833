using System.Text.Json.Nodes;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ContentValidationTests
{
    private const string Cars = "content/cars.json";
    private const string Roads = "content/roads.json";

    /// <summary>The shipped file with one value replaced; a path like "cars/3/maxGearUp", null removes it.</summary>
    private static string Edit(string fileName, string path, string? json) => EditText(ShippedContent.Read(fileName), path, json);

    private static string EditText(string text, string path, string? json)
    {
        var root = JsonNode.Parse(text)!;
        var parts = path.Split('/');
        var node = root;
        foreach (var part in parts[..^1]) node = int.TryParse(part, out var i) ? node[i]! : node[part]!;
        var last = parts[^1];
        if (node is JsonArray array)
        {
            var index = int.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
            if (json == null) array.RemoveAt(index);
            else array[index] = JsonNode.Parse(json);
        }
        else if (json == null)
        {
            node.AsObject().Remove(last);
        }
        else
        {
            node[last] = JsonNode.Parse(json);
        }
        return root.ToJsonString();
    }

    [Fact]
    public void The_shipped_files_pass()
    {
        Assert.NotEmpty(ContentLoader.ParseCars(ShippedContent.Read("cars.json"), Cars));
        Assert.NotEmpty(ContentLoader.ParseRoads(ShippedContent.Read("roads.json"), Roads));
    }

    [Theory]
    [InlineData("cars/3/maxGearUp", "100", "content/cars.json: cars[3] ('Hauler'): maxGearUp must be above minGearDown")]
    [InlineData("cars/2/minGearDown", "0", null)]
    [InlineData("cars/1/carTorque", "0", "content/cars.json: cars[1] ('Pickup'): carTorque must be above 0")]
    [InlineData("cars/1/suspension/frequency", "0", "content/cars.json: cars[1] ('Pickup'): suspension.frequency must be above 0")]
    [InlineData("cars/1/suspension/frequency", "30", "content/cars.json: cars[1] ('Pickup'): suspension.frequency must be under 25 (half the physics step rate)")]
    [InlineData("cars/0/selectable", "true", "content/cars.json: cars[0] ('Placeholder'): selectable must be false for element 0")]
    [InlineData("cars/4/index", "7", "content/cars.json: cars[4] ('Box Truck'): index must be 4, its place in the roster")]
    [InlineData("cars/2/gears", "[10, 10]", "content/cars.json: cars[2] ('Ranger'): gears needs at least 3 entries (reverse, first, second)")]
    [InlineData("cars/5/hull/0/points", "[[0,0],[2,0],[1,0.2],[2,1],[0,1]]", "content/cars.json: cars[5] ('Heavy Truck'): hull[0].points must be a convex outline")]
    [InlineData("cars/5/hull/1/points", "[[0,0],[2,0]]", "content/cars.json: cars[5] ('Heavy Truck'): hull[1].points needs at least 3 points")]
    [InlineData("cars/3/parts/1/color", "\"red\"", "content/cars.json: cars[3] ('Hauler'): parts[1].color must be a colour like \"#RRGGBB\"")]
    [InlineData("cars/2/backWheel/x", "5", "content/cars.json: cars[2] ('Ranger'): backWheel.x must be behind (less than) frontWheel.x")]
    [InlineData("cars/5", null, "content/cars.json: cars needs at least 6 entries (element 0 and cars 1 to 5)")]
    public void A_bad_car_names_file_entry_and_field(string path, string? value, string? message)
    {
        var json = Edit("cars.json", path, value);
        if (message == null)
        {
            // A change that keeps every rule is fine.
            ContentLoader.ParseCars(json, Cars);
            return;
        }
        var error = Assert.Throws<ContentException>(() => ContentLoader.ParseCars(json, Cars));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("cars.json", "cars/2/bodyMass", null, "content/cars.json: cars[2]: bodyMass is missing")]
    [InlineData("cars.json", "cars/1/suspension", null, "content/cars.json: cars[1]: suspension is missing")]
    [InlineData("cars.json", "cars/2/trailer", "null", "content/cars.json: cars[2]: trailer is missing")]
    [InlineData("cars.json", "cars/1/suspension/frequency", null, "content/cars.json: cars[1]: suspension.frequency is missing")]
    [InlineData("cars.json", "cars/4/hull/1/points", null, "content/cars.json: cars[4]: hull[1].points is missing")]
    [InlineData("roads.json", "roads/3/label", null, "content/roads.json: roads[3]: label is missing")]
    [InlineData("roads.json", "roads", null, "content/roads.json: roads is missing")]
    public void A_missing_member_names_file_entry_and_field(string file, string path, string? value, string message)
    {
        var json = Edit(file, path, value);
        var label = "content/" + file;

        var error = Assert.Throws<ContentException>(() =>
        {
            if (file == "cars.json") ContentLoader.ParseCars(json, label);
            else ContentLoader.ParseRoads(json, label);
        });

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Members_left_out_take_the_defaults_of_a_car()
    {
        var json = Edit("cars.json", "cars/1/frontDistanceCamera", null);
        json = EditText(json, "cars/1/reverseDistanceCamera", null);
        json = EditText(json, "cars/1/wheelFriction", null);
        json = EditText(json, "cars/1/selectable", null);

        var car = ContentLoader.ParseCars(json, Cars)[1];

        Assert.Equal((-0.5f, -2.0f, 1f, true), (car.FrontDistanceCamera, car.ReverseDistanceCamera, car.WheelFriction, car.Selectable));
        Assert.Equal((10f, 25f, 100f, 250f), (car.CarNitro, car.CarBrake, car.CarFuel, car.CarPowerReverse));
        Assert.Equal([10, 10, 2.3f, 2.0f, 1.9f, 1.7f], car.Gears);
    }

    [Fact]
    public void Max_gear_up_must_also_clear_the_base_motor_speed()
    {
        var json = Edit("cars.json", "cars/2/minGearDown", "10");
        json = EditText(json, "cars/2/maxGearUp", "200");

        var error = Assert.Throws<ContentException>(() => ContentLoader.ParseCars(json, Cars));

        Assert.Equal("content/cars.json: cars[2] ('Ranger'): maxGearUp must be above carPower", error.Message);
    }

    [Theory]
    [InlineData("roads/1/finishX", "99999", "content/roads.json: roads[1] ('Road2'): finishX must lie on the profile")]
    [InlineData("roads/1/finishX", "5", "content/roads.json: roads[1] ('Road2'): finishX must lie more than 10 units right of startX")]
    [InlineData("roads/4/scene", "2", "content/roads.json: roads[4] ('Road5'): scene is used by an earlier road")]
    [InlineData("roads/0/scene", "7", "content/roads.json: roads[0] ('Road1'): scene must be 2 to 6")]
    [InlineData("roads/2/points/3", "[-1000, 0]", "content/roads.json: roads[2] ('Road3'): points[3] must lie right of the point before it")]
    [InlineData("roads/2/step", "0", "content/roads.json: roads[2] ('Road3'): step must be above 0")]
    [InlineData("roads/4", null, "content/roads.json: roads has no road for scene 6")]
    [InlineData("roads/3/label", "\"\"", "content/roads.json: roads[3] ('Road4'): label must not be empty")]
    public void A_bad_road_names_file_entry_and_field(string path, string? value, string message)
    {
        var json = Edit("roads.json", path, value);

        var error = Assert.Throws<ContentException>(() => ContentLoader.ParseRoads(json, Roads));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("{ \"cars\": [ { \"index\": 0, ", "content/cars.json: ")]
    [InlineData("{ \"cars\": [ { \"index\": 0, \"carTorqe\": 3 } ] }", "content/cars.json: $.cars[0].carTorqe")]
    [InlineData("{ \"cars\": [ { \"index\": \"one\" } ] }", "content/cars.json: $.cars[0].index")]
    [InlineData("{ }", "content/cars.json: cars is missing")]
    public void Broken_or_misspelt_json_is_reported_with_its_place(string json, string start)
    {
        var error = Assert.Throws<ContentException>(() => ContentLoader.ParseCars(json, Cars));

        Assert.StartsWith(start, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_stops_start_up_naming_it()
    {
        var dir = Directory.CreateTempSubdirectory("cargo-content-");
        try
        {
            File.Copy(Path.Combine(ShippedContent.Dir, "cars.json"), Path.Combine(dir.FullName, "cars.json"));

            var error = Assert.Throws<ContentException>(() => GameBoot.CreateStage(new Engine.Core.StageServices(), dir.FullName));

            Assert.StartsWith("content/roads.json: cannot be read", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
