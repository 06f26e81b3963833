/*
 * Tests what the dashboard and top band show: needle angles, digital speed, trip metres, the road
 * name and the help notes. HudScene supplies a stage with the HUD and a car. A test sets the car's
 * position or the static fields in Car and FuelBar, runs a frame so that the HUD reads them, and
 * then checks texts or rotations. The dial test works by geometry, comparing where a number lies
 * around the face with where the needle points, so it holds without fixed angles.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>What the dashboard and the top band tell the driver in numbers and words.</summary>
public sealed class DashboardReadoutTests : IDisposable
{
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private DrivingHudParts Hud => _scene.Hud;

    private string Text(string name) => _scene.Stage.FindByName(name)!.Get<UiText>()!.Text;

    /// <summary>
    /// Gives the angle in degrees, counter-clockwise from the right, at which one element lies from
    /// the centre of the face. Y is negated to match needle rotations: an offset of (0, -10) gives
    /// 90.
    /// </summary>
    private static float Direction(Entity face, Entity of)
    {
        var d = of.Get<UiRect>()!.GetCorners().Center - face.Get<UiRect>()!.GetCorners().Center;
        return MathF.Atan2(-d.Y, d.X) * (180f / MathF.PI);
    }

    // How far an angle lies from a sweep running clockwise from `from` down to `to`; 0 inside it.
    private static float OutsideSweep(float angle, float from, float to)
    {
        // Turns the angle into its distance above `to`, between 0 and 360. The second remainder is
        // needed because % keeps the sign of a negative number in C#. For a sweep from 210 to -30,
        // 90 gives 120, inside the span of 240; 270 gives 300, which is 60 outside from either
        // end.
        var a = ((angle - to) % 360 + 360) % 360;
        var span = from - to;
        return a <= span ? 0 : MathF.Min(a - span, 360 - a);
    }

    public static TheoryData<string, string, string> Dials => new()
    {
        { "Speed gauge", "0", "100" },
        { "Rpm gauge", "0", "10" },
        { "Heat gauge", "C", "H" },
        { "Fuel gauge", "E", "F" },
    };

    [Theory]
    [MemberData(nameof(Dials))]
    public void Each_needle_sweeps_from_its_first_number_to_its_last_and_never_over_its_caption(string dial, string first, string last)
    {
        var face = _scene.Stage.FindByName(dial)!.Children.Single(c => c.Name == "Face");
        var needle = face.Children.Single(c => c.Name == "Needle");
        var at = new List<float>();
        foreach (var full in new[] { false, true })
        {
            // All four readings are set on each pass, so the same loop serves any dial. The full
            // speed of 250 is well past the last number, 100, so the needle has to stop at its
            // end.
            Car.speed = full ? 250 : 0;
            Car.rpm = full ? 3000 : 0;
            Hud.Dashboard.celciusCar = full ? 1.2f : 0;
            FuelBar.fuelValue = full ? 150 : 0;
            _scene.Frame();
            at.Add(needle.LocalRotation);
        }
        var (from, to) = (at[0], at[1]);

        // A sweep from one degree above to one degree below the needle's end acts as a tolerance:
        // the number must lie within about a degree of where the needle rests.
        Assert.Equal(0, OutsideSweep(Direction(face, Number(face, first)), from + 1, from - 1), 1);
        Assert.Equal(0, OutsideSweep(Direction(face, Number(face, last)), to + 1, to - 1), 1);
        var caption = Direction(face, face.Children.Single(c => c.Name == "Caption"));
        // The caption must lie at least 30 degrees outside the sweep, so the needle never comes
        // near it.
        Assert.True(OutsideSweep(caption, from, to) >= 30, $"{dial} caption at {caption} degrees, needle sweeps {from} to {to}");
    }

    private static Entity Number(Entity face, string text) => face.Children.Single(c => c.Name == "Number " + text);

    [Fact]
    public void Full_heat_points_at_H_in_the_hot_zone_and_lights_the_warning()
    {
        Hud.Dashboard.celciusCar = 1.05f;
        _scene.Frame();
        Assert.Equal(DrivingHud.HeatHot, Hud.Dashboard.needleCelsius!.LocalRotation);
        Assert.True(Hud.Dashboard.HighCelOn!.ActiveSelf);
        Assert.True(SpeedoMeter.overHeatSmoke);
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(42.4f, "42")]
    [InlineData(99.6f, "100")]
    [InlineData(137f, "137")]
    public void Digital_speed_shows_whole_km_per_hour_past_the_end_of_the_dial(float speed, string shown)
    {
        // Speed is rounded to the nearest whole number, so 99.6 shows as 100, and it is not held
        // to the dial's end at 100.
        Car.speed = speed;
        _scene.Frame();
        Assert.Equal(shown, Text("Speed readout"));
    }

    [Theory]
    [InlineData(0f, "0 m", "100 m")]
    [InlineData(47.6f, "47 m", "52 m")]
    [InlineData(140f, "140 m", "0 m")]
    [InlineData(-5f, "0 m", "105 m")]
    public void Trip_shows_metres_driven_from_the_start_and_left_to_the_finish(float carX, string driven, string left)
    {
        // The start is at 0 and the finish at 100. Both figures are cut down, not rounded, so at
        // 47.6 they read 47 and 52 and add up to 99. Neither goes below zero: behind the start
        // nothing is driven but 105 are left, and past the finish 0 are left.
        _scene.Car.Position = new Vector3(carX, 0, 0);
        _scene.Frame();
        Assert.Equal(driven, Text("Driven metres"));
        Assert.Equal(left, Text("To go metres"));
    }

    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(2880.9f, "2 880 m")]
    [InlineData(1234567f, "1 234 567 m")]
    public void Metres_are_whole_and_grouped_by_thousands_with_spaces(float metres, string text) =>
        Assert.Equal(text, TripReadout.Metres(metres));

    [Fact]
    public void The_road_name_is_on_its_plate() => Assert.Equal("3 KM", Hud.RoadName!.Text);

    /// <summary>
    /// Notes of hidden badges stay in the tree, so only those active along with all their parents
    /// count. The righting note is left out because it does not belong to the lights and badges
    /// tested here.
    /// </summary>
    private List<string> VisibleNotes() =>
        Hud.Root.GetAllInChildren<UiHelpNote>().Where(n => n.Entity.ActiveInHierarchy && n.Text != DrivingHud.RightingNote).Select(n => n.Text).ToList();

    [Fact]
    public void Help_notes_explain_the_fuel_rate_badge_that_is_shown_and_the_hot_light()
    {
        // Front drive starts on, which shows the double fuel badge; the F key below turns it off
        // and swaps the badge along with its note.
        Assert.True(ButtonManager.FrontDrive);
        Assert.Equal([DrivingHud.HotLightNote, DrivingHud.DoubleFuelNote], VisibleNotes());

        _scene.Stage.Ui.KeyDown("F");
        _scene.Frame();
        Assert.Equal([DrivingHud.HotLightNote, DrivingHud.NormalFuelNote], VisibleNotes());
    }
}
