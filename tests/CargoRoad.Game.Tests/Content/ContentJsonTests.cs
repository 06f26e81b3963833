/*
 * Feeds text that cannot be read as content data to RefusalOf under the cars label. The whole
 * message is compared, so wording, line and column are all pinned.
 */
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ContentJsonTests
{
    /// <summary>
    /// Lines and columns count from 1. The third line of the first case has 18 characters, so the
    /// text ends at column 19; in 1.2.3 the second dot is the one refused, at column 27. A file of
    /// blanks and a comment gets no position.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"cars\": [\n    { \"index\": 0, ", "content/cars.json: line 3, column 19: the file ends before every text, list [ ] and group { } is closed")]
    [InlineData("{\n  \"cars\": [\n    { \"index\": NaN }\n  ]\n}", "content/cars.json: line 3, column 16: a value was expected: a number, text in double quotes, true, false, a list [ ] or a group { } (found 'N')")]
    [InlineData("{\n  \"cars\": [\n    { \"index\": 0 \"name\": \"A\" }\n  ]\n}", "content/cars.json: line 3, column 18: a ',' or a closing bracket is missing (found '\"')")]
    [InlineData("{ cars: [] }", "content/cars.json: line 1, column 3: a field name in double quotes was expected (found 'c')")]
    [InlineData("{ \"cars\": [] }\n}", "content/cars.json: line 2, column 1: there is more text after the end of the data (found '}')")]
    [InlineData("{ \"cars\": [ { \"index\": 1.2.3 } ] }", "content/cars.json: line 1, column 27: a number is written wrongly (found '.')")]
    [InlineData("  \n// nothing yet\n", "content/cars.json: the file is empty")]
    public void Broken_json_is_told_by_its_line_in_plain_words(string json, string message)
    {
        Assert.Equal(message, RefusalOf("cars", json));
    }
}
