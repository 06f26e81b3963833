/*
 * Checks the wording, figures and units of the garage's panels, and that money looks the same
 * wherever it is written. Most tests open a panel by its button, run a frame so the texts are
 * refreshed, and compare them with a pattern or with text made from the car's own data. The money
 * test needs no scene and calls the formatters directly.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using Line = CargoRoad.Game.Scenes.Garage.GarageTexts.UpgradeLine;

namespace CargoRoad.Game.Tests.Garage;

/// <summary>The garage's panels say what each thing does, with its figure and unit, and money is written one way.</summary>
public sealed partial class PanelTextTests
{
    /// <summary>
    /// The first car given is the one driven and all of them are owned; with none given, car 1 is
    /// both.
    /// </summary>
    private static GarageVisit Visit(params int[] owned) => new(GarageVisit.Owning(owned.Length > 0 ? owned[0] : 1, owned.Length > 0 ? owned : [1]));

    /// <summary>
    /// The patterns are anchored at both ends, so wording and unit must match exactly and only the
    /// figure may vary.
    /// </summary>
    [Theory]
    [InlineData(Line.Speed, @"^Motor speed \+\d+ % a step$")]
    [InlineData(Line.Torque, @"^Pulling power \+\d+ % a step$")]
    [InlineData(Line.Brake, @"^Brake force \+\d+ % a step$")]
    [InlineData(Line.FuelTank, @"^Tank \+\d+ fuel a step$")]
    public void Each_upgrade_line_says_what_a_step_adds_with_its_unit(Line line, string pattern)
    {
        using var g = Visit();
        g.Rig.Click(g.Screen.UpgradeButton);
        g.Rig.Frame();

        Assert.Matches(pattern, g.Screen.Upgrade.Steps[line].Text);
    }

    [Fact]
    public void The_step_lines_follow_the_car_on_display()
    {
        using var g = Visit(1, 2, 3, 4, 5);
        // Texts builds the expected lines from a car's data and Shown reads the panel, both in
        // enum order so they can be compared as sequences.
        string[] Texts(int car) => [.. Enum.GetValues<Line>().Select(l => GarageTexts.Step(l, g.Data(car)))];
        string[] Shown() => [.. Enum.GetValues<Line>().Select(l => g.Screen.Upgrade.Steps[l].Text)];
        // A car whose figures read differently from the first one's, so following it shows.
        var other = Enumerable.Range(2, 4).First(car => !Texts(car).SequenceEqual(Texts(1)));
        g.Rig.Click(g.Screen.UpgradeButton);
        g.Rig.Frame();
        Assert.Equal(Texts(1), Shown());

        // The car chosen is the first of 2 to 5 whose lines differ from car 1's. First throws if
        // none does, so the test cannot pass on identical texts.
        g.BrowseTo(other);
        g.Rig.Frame();

        Assert.Equal(Texts(other), Shown());
    }

    // The placeholder car has no figures at all: its lines must still read, not divide by nothing.
    [Fact]
    public void A_car_without_figures_reads_zero_steps()
    {
        using var g = Visit();
        var placeholder = g.Rig.Content.Cars[0];

        // In floating point, zero divided by zero gives NaN rather than an exception, so it would
        // only show up in the text.
        Assert.All(Enum.GetValues<Line>(), line => Assert.DoesNotContain("NaN", GarageTexts.Step(line, placeholder), StringComparison.Ordinal));
        Assert.Equal("Motor speed +0 % a step", GarageTexts.Step(Line.Speed, placeholder));
    }

    [Fact]
    public void The_trailer_panel_names_and_sizes_the_trailer_on_display()
    {
        using var g = Visit();
        g.Rig.Click(g.Screen.TrailerButton);
        g.Rig.Frame();
        Assert.Equal("No trailer", g.Screen.Trailer.Name.Text);

        // With the trailer panel open the same arrow steps through trailers instead of cars, and
        // the first step leads from none to trailer 1, which is index 0 in the data.
        g.Next();
        g.Rig.Frame();

        var length = g.Data(1).Trailers[0].Length.ToString("0.00", CultureInfo.InvariantCulture);
        Assert.Equal($"Trailer 1: {length} m long", g.Screen.Trailer.Name.Text);
    }

    [Fact]
    public void Paint_and_suspension_captions_show_their_sliders_values_in_units()
    {
        using var g = Visit();
        g.Rig.Click(g.Screen.PaintButton);
        g.Screen.Paint.Red.Value = 128;
        g.Rig.Frame();
        Assert.Equal("RED  128", Caption(g.Screen.Paint.Red));
        g.Rig.Click(g.Screen.Paint.Back);

        g.Rig.Click(g.Screen.SuspensionButton);
        var s = g.Screen.Suspension;
        // Half of the slider's range from 0 to 1 must read as 50 %. Stiffness and height are only
        // matched by pattern, as their values come from the car.
        s.Damping.Value = 0.5f;
        g.Rig.Frame();

        Assert.Equal("DAMPING  50 %", Caption(s.Damping));
        Assert.Matches(@"^STIFFNESS  \d+\.\d Hz$", Caption(s.Stiffness));
        Assert.Matches(@"^REAR HEIGHT  \d+\.\d\d m$", Caption(s.Rear));
    }

    // The caption is the label built just before its slider.
    private static string Caption(UiSlider slider)
    {
        // Takes the siblings before the slider and picks the last one with a SliderReadout, so
        // other entities in between are passed over. Last throws if there is none.
        var siblings = slider.Entity.Parent!.Children.ToList();
        var i = siblings.IndexOf(slider.Entity);
        return siblings.Take(i).Last(e => e.Get<SliderReadout>() != null).Get<UiText>()!.Text;
    }

    /// <summary>
    /// Thousands are set apart by a space, so 1250 reads "$1 250" while 500 stays "$500". Each
    /// amount goes through all four writers, so none can drift from the others.
    /// </summary>
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(500, "$500")]
    [InlineData(1250, "$1 250")]
    [InlineData(25000, "$25 000")]
    public void Money_is_written_the_wallets_way_wherever_it_shows(int amount, string text)
    {
        Assert.Equal(text, Score.CoinText(amount));
        Assert.Equal(text, Money.Coins(amount));
        Assert.Equal(text, PanelText.Price(amount));
        Assert.Contains(text, new FuelOfferTexts(new FuelOffer(amount, 10)).Note, StringComparison.Ordinal);
    }

    [Fact]
    public void Upgrade_buttons_show_their_price_as_money()
    {
        using var g = Visit();
        g.Rig.Click(g.Screen.UpgradeButton);

        Assert.Matches(MoneyPattern(), g.Screen.Upgrade.Speed.Entity.Get<UiText>()!.Text);
        // The first four characters are cut off because the pattern must match from the dollar
        // sign on.
        Assert.Matches(MoneyPattern(), PaintPanel.BuyCaption[4..]);
    }

    /// <summary>
    /// One to three digits, then groups of exactly three after a space: "$25 000" matches, "$25000"
    /// does not.
    /// </summary>
    [GeneratedRegex(@"^\$\d{1,3}( \d{3})*$")]
    private static partial Regex MoneyPattern();
}
