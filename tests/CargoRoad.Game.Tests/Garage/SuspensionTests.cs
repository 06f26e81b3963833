/*
 * Tests the suspension panel for car 1: how its sliders open, what they move and when the tuning
 * is saved. A slider changes the wheels of the model on display at once, while the preferences
 * change only when Back is clicked, so the tests compare g.Model with Stored to tell the two
 * apart. Heights are negative anchor positions on the wheels and in storage, but the sliders show
 * them as positive sizes. Open seeds the preferences, builds the visit and clicks the suspension
 * button, and each test disposes the visit it gets back.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Garage;

public class SuspensionTests
{
    private static GarageVisit Open(Action<CargoRoad.Engine.Storage.IPreferenceStore>? saved = null)
    {
        var g = new GarageVisit(saved);
        g.Rig.Click(g.Screen.SuspensionButton);
        return g;
    }

    /// <summary>
    /// Reads car 1's saved value straight from the preferences; -1 means that nothing is stored
    /// under that key.
    /// </summary>
    private static float Stored(GarageVisit g, string prefix) => g.Prefs.GetFloat(GarageVisit.Key(prefix, 1), -1);

    private static SuspensionData Factory(GarageVisit g) => g.Data(1).Suspension;

    [Fact]
    public void A_car_never_tuned_opens_on_its_factory_values_within_its_ranges()
    {
        using var g = Open();
        var p = g.Screen.Suspension;
        var data = g.Data(1);

        Assert.Equal(MathF.Abs(data.Suspension.AnchorHeight), p.Rear.Value);
        Assert.Equal(MathF.Abs(data.Suspension.AnchorHeight), p.Front.Value);
        Assert.Equal(data.Suspension.Frequency, p.Stiffness.Value);
        // The factory frequency is also the top of the range, so a player can only soften the
        // springs, down to MinSuspension.
        Assert.Equal(p.Stiffness.Max, p.Stiffness.Value);
        Assert.Equal(data.Garage.MinSuspension, p.Stiffness.Min);
        Assert.Equal(data.Suspension.DampingRatio, p.Damping.Value);
        Assert.Equal((MathF.Abs(data.Garage.MinHeight), MathF.Abs(data.Garage.MaxHeight)), (p.Rear.Min, p.Rear.Max));
    }

    [Fact]
    public void A_height_slider_moves_its_wheel_at_once_and_stores_nothing()
    {
        using var g = Open();

        // The slider takes the size 0.4 and the rear anchor goes to -0.4. The front wheel has to
        // stay at its factory height, which shows that the two sliders are not crossed.
        g.Screen.Suspension.Rear.Value = 0.4f;

        Assert.Equal(-0.4f, g.Model.backWheels!.Anchor.Y, 5);
        Assert.Equal(Factory(g).AnchorHeight, g.Model.frontWheels!.Anchor.Y, 5);
        Assert.Equal(-1, Stored(g, SavedKeys.HeighRearCar));
    }

    [Fact]
    public void Stiffness_and_damping_move_both_springs()
    {
        using var g = Open();

        g.Screen.Suspension.Stiffness.Value = 2;
        g.Screen.Suspension.Damping.Value = 0.3f;

        // Stiffness and damping have one slider each for the whole car, unlike the heights, so
        // both wheels must take the same value.
        Assert.All(new[] { g.Model.backWheels!, g.Model.frontWheels! }, w =>
        {
            Assert.Equal(2, w.Frequency, 5);
            Assert.Equal(0.3f, w.DampingRatio, 5);
        });
    }

    [Fact]
    public void Back_stores_what_the_sliders_show_even_the_factory_values()
    {
        using var g = Open();

        g.Rig.Click(g.Screen.Suspension.Back);

        var f = Factory(g);
        // No slider was touched, yet Back writes all four values. The heights are turned negative
        // again on the way, so they equal AnchorHeight and not its size.
        Assert.Equal(f.Frequency, Stored(g, SavedKeys.CarSuspension));
        Assert.Equal(f.DampingRatio, Stored(g, SavedKeys.DampingSuspension));
        Assert.Equal(f.AnchorHeight, Stored(g, SavedKeys.HeighRearCar), 5);
        Assert.Equal(f.AnchorHeight, Stored(g, SavedKeys.HeighFrontCar), 5);
        Assert.False(g.Screen.Suspension.Root.ActiveSelf);
    }

    [Fact]
    public void Reset_then_back_stores_the_factory_values()
    {
        using var g = Open(prefs => prefs.SetFloat(GarageVisit.Key(SavedKeys.HeighRearCar, 1), -0.7f));
        Assert.Equal(0.7f, g.Screen.Suspension.Rear.Value, 5);

        // Reset puts the model on factory values but leaves -0.7 in storage; the click on Back
        // below is what overwrites it.
        g.Rig.Click(g.Screen.Suspension.Reset);
        Assert.Equal(Factory(g).AnchorHeight, g.Model.backWheels!.Anchor.Y, 5);
        Assert.Equal(-0.7f, Stored(g, SavedKeys.HeighRearCar), 5);
        g.Rig.Click(g.Screen.Suspension.Back);

        Assert.Equal(Factory(g).AnchorHeight, Stored(g, SavedKeys.HeighRearCar), 5);
    }

    [Fact]
    public void Reset_without_back_leaves_the_stored_tuning_for_the_next_showing()
    {
        using var g = Open(prefs =>
        {
            prefs.SetFloat(GarageVisit.Key(SavedKeys.HeighRearCar, 1), -0.7f);
            // The key "2" is car 2's owned flag, so the step to it and back passes through a car
            // the player has, not one for sale.
            prefs.SetString("2", StoredBool.True);
        });
        g.Rig.Click(g.Screen.Suspension.Reset);
        // Hiding the panel directly closes it without the Back click, so nothing is saved.
        g.Screen.Suspension.Root.SetActive(false);

        // Going to car 2 and back shows car 1 afresh, which makes the model take its height from
        // storage again and drop the reset.
        g.Next();
        g.Previous();

        Assert.Equal(-0.7f, g.Model.backWheels!.Anchor.Y, 5);
        Assert.Equal(-0.7f, Stored(g, SavedKeys.HeighRearCar), 5);
    }

    [Fact]
    public void A_stored_positive_height_shows_as_its_size_and_goes_back_negative()
    {
        // The sign of a stored height does not matter on reading: 0.6 shows as 0.6, and saving
        // turns it into -0.6.
        using var g = Open(prefs => prefs.SetFloat(GarageVisit.Key(SavedKeys.HeighFrontCar, 1), 0.6f));

        Assert.Equal(0.6f, g.Screen.Suspension.Front.Value, 5);
        g.Rig.Click(g.Screen.Suspension.Back);

        Assert.Equal(-0.6f, Stored(g, SavedKeys.HeighFrontCar), 5);
    }

    [Theory]
    [InlineData("A", 0, -1)]
    [InlineData("W", 1, 1)]
    [InlineData("D", 2, -1)]
    [InlineData("G", 3, -1)]
    public void Each_slider_moves_a_tenth_of_its_range_on_its_own_keys(string key, int moved, int direction)
    {
        using var g = Open();
        var p = g.Screen.Suspension;
        UiSlider[] sliders = [p.Rear, p.Front, p.Stiffness, p.Damping];
        // Mid-range, so a step either way fits.
        foreach (var s in sliders) s.Value = (s.Min + s.Max) / 2;
        var before = sliders.Select(s => s.Value).ToArray();

        // The key goes down and up before the single frame is run, so it counts as one tap and
        // moves the slider by one step.
        g.Rig.Stage.Ui.KeyDown(key);
        g.Rig.Stage.Ui.KeyUp(key);
        g.Rig.FirstFrameOnly();

        for (var i = 0; i < sliders.Length; i++)
        {
            // On a range from 0.2 to 0.8 the slider starts at 0.5 and moves by 0.06. The other
            // three must keep their values, so a key wired to two sliders fails here.
            var step = i == moved ? direction * (sliders[i].Max - sliders[i].Min) / 10 : 0;
            Assert.Equal(before[i] + step, sliders[i].Value, 4);
        }
    }
}
