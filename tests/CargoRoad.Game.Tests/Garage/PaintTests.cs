/*
 * Tests the paint panel on car 1: slider previews, buying, the free reset and the keyboard steps.
 * Open loads the garage with a given number of coins and clicks the paint button, and the tests
 * then work the panel's own controls. A preview changes just the model and the swatch, so the
 * tests compare the colour on the car with the channel values in the preferences.
 */
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Garage;

public class PaintTests
{
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>
    /// The default of 500 coins is exactly the price of one paint job. The extra setup runs after
    /// the coins are written and before the scene loads.
    /// </summary>
    private static GarageVisit Open(float coins = 500, Action<CargoRoad.Engine.Storage.IPreferenceStore>? more = null)
    {
        var g = new GarageVisit(prefs =>
        {
            prefs.SetFloat(SavedKeys.Coins, coins);
            more?.Invoke(prefs);
        });
        g.Rig.Click(g.Screen.PaintButton);
        return g;
    }

    private static Color32 Body(GarageVisit g) => g.Model.childColor[0].Color;

    /// <summary>
    /// The fallback of -1 lies outside the 0 to 255 range, so it marks a channel that was never
    /// stored.
    /// </summary>
    private static float Stored(GarageVisit g, string prefix) => g.Prefs.GetFloat(GarageVisit.Key(prefix, 1), -1);

    [Fact]
    public void A_car_never_painted_opens_white_with_every_slider_at_the_top()
    {
        using var g = Open();

        Assert.True(g.Screen.Paint.Root.ActiveSelf);
        Assert.False(g.Screen.Buttons.ActiveSelf, "the bottom row waits while the paint is open");
        Assert.All(new[] { g.Screen.Paint.Red, g.Screen.Paint.Green, g.Screen.Paint.Blue }, s => Assert.Equal(255, s.Value));
        Assert.All(g.Model.childColor, s => Assert.Equal(White, s.Color));
    }

    [Fact]
    public void A_slider_previews_on_the_car_and_its_swatch_and_back_puts_the_stored_colour_back()
    {
        using var g = Open();

        g.Screen.Paint.Red.Value = 128;

        Assert.Equal(new Color32(128, 255, 255, 255), Body(g));
        // The swatch shows its own channel alone, with the other two at 0, unlike the car, which
        // gets the mixed colour.
        Assert.Equal(new Color32(128, 0, 0, 255), g.Screen.Paint.Menu.redBackground!.Color);
        Assert.Equal(-1, Stored(g, SavedKeys.RedColor));
        g.Rig.Click(g.Screen.Paint.Back);
        Assert.Equal(White, Body(g));
        Assert.False(g.Screen.Paint.Root.ActiveSelf);
        Assert.True(g.Screen.Buttons.ActiveSelf);
    }

    /// <summary>
    /// The first case has enough coins but no change, so nothing is charged; the last has a change
    /// but is one coin short.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 500)]
    [InlineData(true, 500, 0)]
    [InlineData(true, 499, 499)]
    public void Buying_costs_500_and_only_for_a_colour_not_stored_yet(bool changed, float coins, float left)
    {
        using var g = Open(coins);
        if (changed) g.Screen.Paint.Green.Value = 40;

        g.Rig.Click(g.Screen.Paint.Buy);

        Assert.Equal(left, Score.coin);
        // A purchase is recognised by the coins going down. It stores the untouched red channel at
        // 255 along with the changed green one.
        var bought = left < coins;
        Assert.Equal(bought ? 40 : -1, Stored(g, SavedKeys.GreenColor));
        Assert.Equal(bought ? 255 : -1, Stored(g, SavedKeys.RedColor));
    }

    [Fact]
    public void Reset_paints_white_and_stores_it_for_free()
    {
        // Just blue is stored beforehand, yet the reset must write all three channels, and the 500
        // coins must stay.
        using var g = Open(more: prefs => prefs.SetFloat(GarageVisit.Key(SavedKeys.BlueColor, 1), 10));
        Assert.Equal(10, g.Screen.Paint.Blue.Value);

        g.Rig.Click(g.Screen.Paint.Reset);

        Assert.Equal(White, Body(g));
        Assert.Equal(500, Score.coin);
        Assert.All(new[] { SavedKeys.RedColor, SavedKeys.GreenColor, SavedKeys.BlueColor }, k => Assert.Equal(255, Stored(g, k)));
    }

    [Fact]
    public void A_slider_value_is_stored_as_it_stands_and_shown_truncated()
    {
        using var g = Open();
        // 127.6 tells truncating from rounding: the colour byte must be 127, where rounding would
        // give 128, while the store keeps the fraction.
        g.Screen.Paint.Red.Value = 127.6f;

        g.Rig.Click(g.Screen.Paint.Buy);

        Assert.Equal(127.6f, Stored(g, SavedKeys.RedColor));
        Assert.Equal(127, Body(g).R);
        Assert.Equal(new Color32(127, 0, 0, 255), g.Screen.Paint.Menu.redBackground!.Color);
    }

    /// <summary>
    /// A key moves its slider by a tenth of the range: 255 - 25.5 = 229.5. Q steps upwards, so at
    /// 255 it changes nothing.
    /// </summary>
    [Theory]
    [InlineData("A", 229.5f, 255f, 255f)]
    [InlineData("S", 255f, 229.5f, 255f)] // S also opens the suspension, but not while the paint is open
    [InlineData("D", 255f, 255f, 229.5f)]
    [InlineData("Q", 255f, 255f, 255f)] // already at the top
    public void Each_channel_has_a_key_down_and_a_key_up(string key, float red, float green, float blue)
    {
        using var g = Open();

        g.Rig.Stage.Ui.KeyDown(key);
        g.Rig.Stage.Ui.KeyUp(key);
        // The key is pressed and released before this frame runs, and the expected result is a
        // single step.
        g.Rig.FirstFrameOnly();

        Assert.Equal((red, green, blue), (g.Screen.Paint.Red.Value, g.Screen.Paint.Green.Value, g.Screen.Paint.Blue.Value));
        Assert.False(g.Screen.Suspension.Root.ActiveSelf);
        Assert.Equal((byte)red, Body(g).R);
    }
}
