/*
 * Pins the ranges, kinds and list sizes that content values must keep, by changing a shipped file
 * and comparing the refusal text. Refusal takes a path and a JSON value and gives the message, or
 * null when the change is accepted; where a case needs several edits, Edit and EditText build the
 * text and RefusalOf judges it. The reflection test at the end catches a number or array declared
 * without a limit, even when no case here names it.
 */
using System.Globalization;
using System.Reflection;
using CargoRoad.Game.Content;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ContentLimitsTests
{
    /// <summary>
    /// Paths count entries from 0. A value out of range is told with the entry's name, a value of
    /// the wrong kind or an unknown field with its index alone. [10, 10, 0] has the three gears
    /// that the count rule asks for, so it is the 0 that is refused.
    /// </summary>
    [Theory]
    [InlineData("cars/1/bodyMass", "0", "content/cars.json: cars[1] ('Pickup'): bodyMass must be between 0.05 and 50")]
    [InlineData("cars/1/carTorque", "0", "content/cars.json: cars[1] ('Pickup'): carTorque must be between 0.1 and 100")]
    [InlineData("cars/1/suspension/frequency", "30", "content/cars.json: cars[1] ('Pickup'): suspension.frequency must be between 0.5 and 15")]
    [InlineData("cars/2/frontWheel/radius", "5", "content/cars.json: cars[2] ('Ranger'): frontWheel.radius must be between 0.1 and 2")]
    [InlineData("cars/3/exhaust/y", "-40", "content/cars.json: cars[3] ('Hauler'): exhaust.y must be between -10 and 10")]
    [InlineData("cars/4/trailers/1/mass", "60", "content/cars.json: cars[4] ('Box Truck'): trailers[1].mass must be between 0.05 and 50")]
    [InlineData("cars/2/gears", "[10, 10, 0]", "content/cars.json: cars[2] ('Ranger'): gears[2] must be between 0.1 and 100")]
    [InlineData("cars/5/hull/0/points/1", "[2.45, 11]", "content/cars.json: cars[5] ('Heavy Truck'): hull[0].points[1].y must be between -10 and 10")]
    [InlineData("cars/4/index", "-1", "content/cars.json: cars[4] ('Box Truck'): index must be between 0 and 63")]
    [InlineData("roads/1/step", "0.000001", "content/roads.json: roads[1] ('Road2'): step must be between 0.1 and 5")]
    [InlineData("roads/0/points/14", "[10000000, 0]", "content/roads.json: roads[0] ('Road1'): points[14].x must be between -1000 and 20000")]
    [InlineData("roads/0/points/5", "[149.58, 5000]", "content/roads.json: roads[0] ('Road1'): points[5].y must be between -2000 and 2000")]
    [InlineData("roads/1/finishX", "99999", "content/roads.json: roads[1] ('Road2'): finishX must be between -1000 and 20000")]
    [InlineData("roads/0/scene", "7", "content/roads.json: roads[0] ('Road1'): scene must be between 2 and 6")]
    // Too big for a float, the reader makes it infinite; too small, it makes it 0.
    [InlineData("cars/1/bodyMass", "1e39", "content/cars.json: cars[1] ('Pickup'): bodyMass must be between 0.05 and 50")]
    [InlineData("roads/1/step", "1e-50", "content/roads.json: roads[1] ('Road2'): step must be between 0.1 and 5")]
    // The ends of a range are inside it, even where the float is a hair off the written number.
    [InlineData("roads/1/step", "0.1", null)]
    [InlineData("cars/1/suspension/frequency", "15", null)]
    // A value of the wrong kind is told in plain words, before any range.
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
    public void A_bad_value_is_refused_saying_what_it_must_be(string path, string value, string? message)
    {
        Assert.Equal(message, Refusal(path, value));
    }

    /// <summary>
    /// The sizes sit just outside their bounds: 10,001 points against 10,000, two gears or hull
    /// points against three, no parts against one. The long road runs from x = 0 to 10000, inside
    /// the range for x, so its count is what refuses it.
    /// </summary>
    public static TheoryData<string, string, string> WrongSizes => new()
    {
        { "cars/5", "", "content/cars.json: cars must have between 6 and 64 entries" },
        { "cars/2/gears", "[10, 10]", "content/cars.json: cars[2] ('Ranger'): gears must have between 3 and 12 entries" },
        { "cars/5/hull/1/points", "[[0,0],[2,0]]", "content/cars.json: cars[5] ('Heavy Truck'): hull[1].points must have between 3 and 8 entries" },
        { "cars/1/parts", "[]", "content/cars.json: cars[1] ('Pickup'): parts must have between 1 and 64 entries" },
        { "roads/0/points", Points(10_001, 1), "content/roads.json: roads[0] ('Road1'): points must have between 2 and 10000 entries" },
        { "roads/0/points/2", "[25, 0, 1]", "content/roads.json: roads[0] ('Road1'): points[2] must be a pair [x, y]" },
    };

    [Theory]
    [MemberData(nameof(WrongSizes))]
    public void A_list_of_the_wrong_size_is_refused(string path, string value, string message)
    {
        // The theory data holds non-null strings, so a value of length zero stands for null, which
        // takes the entry at the path out of the file.
        Assert.Equal(message, Refusal(path, value.Length == 0 ? null : value));
    }

    /// <summary>
    /// The expected counts equal length divided by step, plus the number of control points. Two
    /// points 20000 apart at 0.1 give 200000 + 2 = 200002. 10,000 points 2 apart span 19998, so
    /// 99990 + 10000 = 109990. 5,000 points 1 apart at 0.25 give 19996 + 5000 = 24996, which
    /// passes.
    /// </summary>
    [Theory]
    // Every value in range, but the ground would be huge.
    [InlineData(2, 20000, 0.1f, "content/roads.json: roads[0] ('Road1'): step is too fine for the road's length: it makes 200002 ground samples, at most 100000 are allowed")]
    // Length over step alone stays under the limit; the control points tip it over.
    [InlineData(10_000, 2, 0.2f, "content/roads.json: roads[0] ('Road1'): step is too fine for the road's length: it makes 109990 ground samples, at most 100000 are allowed")]
    // Room for what the roads are growing into: 5 km at a quarter-unit step with thousands of control points.
    [InlineData(5_000, 1, 0.25f, null)]
    public void The_ground_a_road_makes_stays_below_its_sample_limit(int count, float spacing, float step, string? message)
    {
        var json = Edit("roads.json", "roads/0/points", Points(count, spacing));
        // The invariant culture keeps the decimal point; a comma from the machine's own culture
        // would break the JSON number.
        json = EditText(json, "roads/0/step", step.ToString(CultureInfo.InvariantCulture));
        // The finish must lie on the profile and more than 10 units right of the start. 20 is on
        // all three profiles, so the sample limit is the rule left to decide.
        json = EditText(json, "roads/0/finishX", "20");

        Assert.Equal(message, RefusalOf("roads", json));
    }

    [Fact]
    public void Every_number_and_list_of_every_content_type_carries_its_limits()
    {
        // Types are found by the loader's namespace, so a content type placed in another namespace
        // is not looked at.
        var types = typeof(ContentLoader).Assembly.GetTypes()
            .Where(t => t.IsPublic && t.Namespace == typeof(ContentLoader).Namespace && !t.IsSubclassOf(typeof(Exception)));
        var members = types.SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => (Type: t, Member: p)));

        // An array of numbers needs both attributes, Limit for its values and Count for its
        // length. An array of anything else needs Count alone.
        var unbounded = members
            .Where(m => (IsNumber(m.Member.PropertyType) && m.Member.GetCustomAttribute<LimitAttribute>() == null)
                || (m.Member.PropertyType.IsArray && m.Member.GetCustomAttribute<CountAttribute>() == null))
            .Select(m => $"{m.Type.Name}.{m.Member.Name}");

        Assert.Empty(unbounded);
    }

    /// <summary>
    /// Strips arrays down to their element type first, so float[] and float[][] both count as
    /// numbers and need a limit.
    /// </summary>
    private static bool IsNumber(Type type)
    {
        while (type.IsArray) type = type.GetElementType()!;
        return type == typeof(float) || type == typeof(int) || type == typeof(double);
    }

    /// <summary>A flat profile of evenly spaced control points from x = 0.</summary>
    private static string Points(int count, float spacing) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => string.Create(CultureInfo.InvariantCulture, $"[{i * spacing}, 0]"))) + "]";
}
