using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Settings;

public sealed class UiScaleChoiceTests
{
    [Theory]
    // 16:9 and wider carry 125 %: the canvas keeps 960 across and gives up height (1024 x 576).
    [InlineData(1280, 720, 125, null)]
    [InlineData(960, 540, 125, null)]
    [InlineData(1920, 1080, 125, null)]
    // 150 % leaves two thirds of the height: only a window about 2:1 or wider keeps 960 across.
    [InlineData(1920, 1080, 150, "150 % needs a wider window: the screens need 960 units across, it would leave 853.")]
    [InlineData(2560, 1080, 150, null)]
    // 4:3 and narrower have no width to spare.
    [InlineData(1024, 768, 125, "125 % needs a wider window: the screens need 960 units across, it would leave 768.")]
    [InlineData(960, 1080, 125, "125 % needs a wider window: the screens need 960 units across, it would leave 768.")]
    // Very wide but short: the height runs out first.
    [InlineData(3000, 720, 150, null)]
    [InlineData(1280, 720, 100, null)]
    public void A_scale_is_refused_with_its_reason_where_the_window_cannot_carry_it(int w, int h, int percent, string? reason)
    {
        Assert.Equal(reason, UiScaleChoice.Refusal(percent, new Vector2(w, h), null));
        if (reason == null) Assert.True(CanvasFit.For(new Vector2(w, h), percent / 100f, null).Carries);
    }

    [Fact]
    public void The_banner_s_band_counts_against_the_room_a_scale_needs()
    {
        var ultraWide = new Vector2(2560, 1080);

        Assert.Null(UiScaleChoice.Refusal(150, ultraWide, null));
        Assert.Equal("150 % needs a taller window: the screens need 480 units down, it would leave 463.", UiScaleChoice.Refusal(150, ultraWide, AdEdge.Bottom));
    }

    [Theory]
    [InlineData(150, 2560, 1080, 150)]
    [InlineData(150, 1920, 1080, 125)]  // the largest below it that fits, meanwhile
    [InlineData(125, 1024, 768, 100)]
    [InlineData(100, 2560, 1080, 100)]
    public void A_chosen_scale_waits_at_the_largest_the_window_carries(int chosen, int w, int h, int applied)
    {
        Assert.Equal(applied, UiScaleChoice.Applied(chosen, new Vector2(w, h), null));
    }

    [Theory]
    [InlineData(100, 2560, 1080, 125, 0)]
    [InlineData(125, 2560, 1080, 150, 0)]
    [InlineData(150, 2560, 1080, 100, 0)]
    [InlineData(125, 1920, 1080, 100, 1)]   // 150 is skipped, with its reason
    [InlineData(100, 1024, 768, 100, 2)]    // neither fits: back to 100, both reasons
    public void The_button_steps_to_the_next_scale_the_window_carries(int current, int w, int h, int next, int skipped)
    {
        var (percent, reasons) = UiScaleChoice.Next(current, new Vector2(w, h), null);

        Assert.Equal(next, percent);
        Assert.Equal(skipped, reasons.Count);
    }

    [Theory]
    [InlineData(null, 100)]
    [InlineData(125, 125)]
    [InlineData(150, 150)]
    [InlineData(110, 100)]   // not one offered: read as 100, nothing lost
    [InlineData(-5, 100)]
    public void The_saved_scale_is_read_back_and_an_odd_value_counts_as_100(int? stored, int expected)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored is { } value) prefs.SetInt(SavedKeys.UiScale, value);

        Assert.Equal(expected, UiScaleChoice.Saved(prefs));
    }
}
