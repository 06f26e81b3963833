/*
 * Feeds command lines to OptionParser.Parse and checks only what comes out for the --ads option.
 * Good values must give an AdAnswers equal to the expected one, and bad values must fail with an
 * error that quotes the piece at fault.
 */
using CargoRoad.Desktop.Ads;
using CargoRoad.Desktop.CommandLine;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Tests.Ads;

public class AdsOptionTests
{
    /// <summary>
    /// AdAnswers takes its fills in the order admob, fan, kestra. In the last row fan is set to
    /// NoFill and then to ShowFail, which leaves Fill, ShowFail, Fill; the blank after the comma
    /// does no harm.
    /// </summary>
    public static TheoryData<string[], AdAnswers> GoodLines => new()
    {
        { [], AdAnswers.Everywhere(AdFill.Fill) },
        { ["--ads", "on"], AdAnswers.Everywhere(AdFill.Fill) },
        { ["--ads", "off"], AdAnswers.Everywhere(AdFill.NoFill) },
        { ["--ads", "admob=nofill,fan=fill,kestra=showfail"], new AdAnswers(AdFill.NoFill, AdFill.Fill, AdFill.ShowFail) },
        // A network left out fills; the last word on a network wins.
        { ["--ads=kestra=nofill"], new AdAnswers(AdFill.Fill, AdFill.Fill, AdFill.NoFill) },
        { ["--ads", "fan=nofill, fan=showfail"], new AdAnswers(AdFill.Fill, AdFill.ShowFail, AdFill.Fill) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void The_ads_option_sets_how_each_network_answers(string[] args, AdAnswers expected)
    {
        var result = OptionParser.Parse(args);

        Assert.True(result.Ok, result.Error);
        Assert.Equal(expected, result.Options!.Ads);
    }

    /// <summary>
    /// Network names match by exact case, and a trailing comma leaves an empty last piece that is
    /// refused, not skipped.
    /// </summary>
    [Theory]
    [InlineData("--ads", "--ads needs a value")]
    [InlineData("--ads=maybe", "'maybe' is not NETWORK=BEHAVIOUR")]
    [InlineData("--ads=google=fill", "unknown ad network 'google'")]
    [InlineData("--ads=admob=sometimes", "unknown behaviour 'sometimes' for admob")]
    [InlineData("--ads=ADMOB=fill", "unknown ad network 'ADMOB'")]
    [InlineData("--ads=admob=fill,", "'' is not NETWORK=BEHAVIOUR")]
    public void A_bad_ads_option_is_refused_naming_what_is_wrong(string arg, string expected)
    {
        var result = OptionParser.Parse([arg]);

        Assert.False(result.Ok);
        Assert.Contains(expected, result.Error);
    }
}
