/*
 * Checks how a purchase looks and answers when the coins fall short, just suffice, or change while
 * its panel is open. Purchase.Of sets up one kind of purchase with a given number of coins and
 * exposes its button, price text, notice line and price state. The tests read the colours first,
 * then click, then read the notice and the coins. The helpers at the end work out contrast ratios
 * for the colours of an unavailable plate.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Purchases;

/// <summary>A purchase the coins do not cover looks unavailable and says why when clicked, and still does nothing.</summary>
public sealed class PriceStateTests
{
    /// <summary>
    /// Runs once for each kind in Purchase.Kinds, so a kind added there is covered without a new
    /// test. One coin under the price is the closest whole amount that must still be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchase.Kinds), MemberType = typeof(Purchase))]
    public void A_purchase_one_coin_short_is_drawn_unavailable_and_a_click_says_why_and_takes_nothing(string kind)
    {
        var price = Purchase.PriceOf(kind);
        using var p = Purchase.Of(kind, price - 1);

        Assert.True(p.State.Short);
        Assert.Equal(Palette.Unavailable, p.Button.Entity.Get<UiImage>()!.Color);
        Assert.Equal(Palette.ShortPrice, p.PriceText.Color);

        p.Rig.Click(p.Button);

        Assert.Equal(Money.NotEnough(price), p.Notice.Text);
        // The saved coins and the coins in memory are checked separately, as a refused purchase
        // could disturb one without the other.
        Assert.Equal(price - 1, p.SavedCoins);
        Assert.Equal(price - 1, Score.coin);
    }

    /// <summary>
    /// The exact price is the other side of the limit: coins equal to the price are enough, and the
    /// purchase leaves 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchase.Kinds), MemberType = typeof(Purchase))]
    public void A_purchase_the_coins_just_cover_looks_as_built_and_says_nothing(string kind)
    {
        var price = Purchase.PriceOf(kind);
        using var p = Purchase.Of(kind, price);

        Assert.False(p.State.Short);
        Assert.Equal(p.State.PlateColour, p.Button.Entity.Get<UiImage>()!.Color);
        Assert.Equal(p.State.LabelColour, p.PriceText.Color);
        // Guards the comparison above: if the built colour were itself the grey, matching it would
        // prove nothing.
        Assert.NotEqual(Palette.Unavailable, p.State.PlateColour);
        // Taken before the click, so the notice is compared with whatever text this panel rests
        // on, empty or not.
        var resting = p.Notice.Text;

        p.Rig.Click(p.Button);

        Assert.Equal(0f, p.SavedCoins);
        Assert.DoesNotContain("Not enough", p.Notice.Text, StringComparison.Ordinal);
        Assert.Equal(resting, p.Notice.Text);
    }

    /// <summary>
    /// Thousands are set apart by a space, so 12500 reads as $12 500, while 500 has no gap.
    /// </summary>
    [Theory]
    [InlineData(1250f, "Not enough coins: $1 250 needed")]
    [InlineData(500f, "Not enough coins: $500 needed")]
    [InlineData(12500f, "Not enough coins: $12 500 needed")]
    public void The_message_gives_the_price_in_the_wallet_format(float price, string text) =>
        Assert.Equal(text, Money.NotEnough(price));

    [Fact]
    public void The_car_a_new_player_cannot_afford_says_its_price_and_the_line_rests_again()
    {
        using var p = Purchase.Of(Purchase.Car, 500);
        p.Rig.Click(p.Button);
        Assert.Equal(Money.NotEnough(p.Rig.Content.Cars[2].Garage.Price), p.Notice.Text);

        // The extra 0.1 s carries the clock past the end of the showing time, not just up to it.
        p.Rig.Seconds(NoticeLine.ShowSeconds + 0.1);

        Assert.Equal("", p.Notice.Text);
    }

    // A sale while the panel is open lifts the grey at the next frame's end.
    [Fact]
    public void Coins_that_come_in_make_a_greyed_purchase_available_again()
    {
        using var p = Purchase.Of(Purchase.Upgrade, 0);
        Assert.True(p.State.Short);

        // Starting from 0, this brings the coins to exactly the price, the least that lifts the
        // grey.
        Score.coin += p.Price;
        Score.SaveCoins(p.Rig.Stage);
        p.Rig.FirstFrameOnly();

        Assert.False(p.State.Short);
        Assert.Equal(p.State.PlateColour, p.Button.Entity.Get<UiImage>()!.Color);
    }

    // The price label stays on the panel when the buy button goes for an owned trailer; it must not stay red.
    [Fact]
    public void Browsing_from_a_trailer_out_of_reach_to_an_owned_one_takes_the_red_off_its_price()
    {
        using var p = Purchase.Of(Purchase.Trailer, 0);
        Assert.Equal(Palette.ShortPrice, p.PriceText.Color);

        // Switches to trailer 0, the owned one. Its buy button is hidden, so the price text has to
        // be recoloured even with no purchase on offer.
        Game.Garage.TrailerButton.instance!.ButtonAktiv(0);
        p.Rig.FirstFrameOnly();

        Assert.False(p.Button.Entity.ActiveInHierarchy);
        Assert.Equal(p.State.LabelColour, p.PriceText.Color);
    }

    // A full tank is the reason a station offer does nothing, whatever the coins.
    [Fact]
    public void A_full_tank_wins_over_the_coins_at_a_station()
    {
        // Both reasons for refusal hold at once, no coins and a tank at 100, so the notice shows
        // which is given first.
        using var p = Purchase.Of(Purchase.StationFuel, 0);
        p.Rig.Prefs.SetFloat(Game.State.SavedKeys.FuelCars, 100);

        p.Rig.Click(p.Button);

        Assert.Equal(FuelStation.TankFullText, p.Notice.Text);
        Assert.Equal(0f, p.SavedCoins);
    }

    // The red price and the white caption stay readable on the grey plate: 4.5:1 at least.
    [Fact]
    public void Text_on_an_unavailable_plate_keeps_its_contrast()
    {
        Assert.True(Contrast(Palette.ShortPrice, Palette.Unavailable) >= 4.5);
        Assert.True(Contrast(Palette.Text, Palette.Unavailable) >= 4.5);
    }

    /// <summary>
    /// Puts the lighter colour on top whichever way round the two are passed. The ratio runs from 1
    /// for equal luminance to 1.05 / 0.05 = 21 for white on black.
    /// </summary>
    private static double Contrast(Engine.Rendering.Color32 a, Engine.Rendering.Color32 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0; green counts the most.
    /// </summary>
    private static double Luminance(Engine.Rendering.Color32 c) =>
        0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    /// <summary>
    /// Bytes up to 10 take the straight part of the curve and 11 upwards the power part: 10 / 255
    /// is 0.0392, just under the limit.
    /// </summary>
    private static double Channel(byte v)
    {
        var s = v / 255.0;
        return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
