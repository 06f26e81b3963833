using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ContentJsonTests
{
    [Theory]
    [InlineData("cars/1/bodyMass", "\"heavy\"", "content/cars.json: cars[1]: bodyMass must be a number")]
    // JSON has no NaN or Infinity; written as text they are still not numbers.
    [InlineData("cars/1/bodyMass", "\"NaN\"", "content/cars.json: cars[1]: bodyMass must be a number")]
    [InlineData("roads/0/step", "\"Infinity\"", "content/roads.json: roads[0]: step must be a number")]
    [InlineData("cars/2/gears", "[10, null, 2]", "content/cars.json: cars[2]: gears[1] must be a number")]
    [InlineData("cars/1/index", "1.5", "content/cars.json: cars[1]: index must be a whole number")]
    [InlineData("roads/2/scene", "\"4\"", "content/roads.json: roads[2]: scene must be a whole number")]
    [InlineData("cars/1/selectable", "1", "content/cars.json: cars[1]: selectable must be true or false")]
    [InlineData("roads/1/label", "2", "content/roads.json: roads[1]: label must be text in double quotes")]
    [InlineData("cars/1/gears", "3", "content/cars.json: cars[1]: gears must be a list [ ... ]")]
    [InlineData("roads/0/points/2", "5", "content/roads.json: roads[0]: points[2] must be a list [ ... ]")]
    [InlineData("cars/1/suspension", "[]", "content/cars.json: cars[1]: suspension must be a group of fields { ... }")]
    [InlineData("cars/1", "7", "content/cars.json: cars[1] must be a group of fields { ... }")]
    [InlineData("cars/0/carTorqe", "3", "content/cars.json: cars[0]: carTorqe is not a field the game knows")]
    public void A_value_of_the_wrong_kind_is_told_in_plain_words(string path, string value, string message)
    {
        Assert.Equal(message, Refusal(path, value));
    }

    [Theory]
    [InlineData("{\n  \"cars\": [\n    { \"index\": 0, ", "content/cars.json: line 3, column 19: the file ends before every text, list [ ] and group { } is closed")]
    [InlineData("{\n  \"cars\": [\n    { \"index\": NaN }\n  ]\n}", "content/cars.json: line 3, column 16: a value was expected: a number, text in double quotes, true, false, a list [ ] or a group { } (found 'N')")]
    [InlineData("{\n  \"cars\": [\n    { \"index\": 0 \"name\": \"A\" }\n  ]\n}", "content/cars.json: line 3, column 18: a ',' or a closing bracket is missing (found '\"')")]
    [InlineData("{ cars: [] }", "content/cars.json: line 1, column 3: a field name in double quotes was expected (found 'c')")]
    [InlineData("{ \"cars\": [] }\n}", "content/cars.json: line 2, column 1: there is more text after the end of the data (found '}')")]
    [InlineData("{ \"cars\": [ { \"index\": 1.2.3 } ] }", "content/cars.json: line 1, column 27: a number is written wrongly (found '.')")]
    [InlineData("  \n", "content/cars.json: line 2, column 1: the file is empty")]
    public void Broken_json_is_told_by_its_line_in_plain_words(string json, string message)
    {
        Assert.Equal(message, RefusalOf("cars", json));
    }
}
