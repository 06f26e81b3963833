using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Ads;

/// <summary>
/// How each network answers, from the command line: "on" (every network fills), "off" (none does, as offline),
/// or a list such as "admob=nofill,fan=fill,kestra=showfail" (networks left out fill).
/// </summary>
public static class AdsChoice
{
    public const string Help = "on, off, or NETWORK=fill|nofill|showfail,... for admob, fan and kestra";

    private static readonly Dictionary<string, AdFill> Behaviours = new(StringComparer.Ordinal)
    {
        ["fill"] = AdFill.Fill,
        ["nofill"] = AdFill.NoFill,
        ["showfail"] = AdFill.ShowFail,
    };

    /// <summary>The answers in the list form <see cref="Parse"/> reads back, as a recording keeps them.</summary>
    public static string Describe(AdAnswers answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        return string.Join(',', AdNetworkNames.All.Select(n => n + "=" + Behaviours.First(b => b.Value == answers.For(n)).Key));
    }

    /// <summary>The answers asked for, or null with <paramref name="error"/> naming what was not understood.</summary>
    public static AdAnswers? Parse(string value, out string error)
    {
        ArgumentNullException.ThrowIfNull(value);
        error = "";
        switch (value)
        {
            case "on": return AdAnswers.Everywhere(AdFill.Fill);
            case "off": return AdAnswers.Everywhere(AdFill.NoFill);
        }
        var answers = AdAnswers.Everywhere(AdFill.Fill);
        foreach (var item in value.Split(','))
        {
            var pair = item.Split('=');
            if (pair.Length != 2 || pair[0].Length == 0)
            {
                error = $"--ads needs {Help}; '{item}' is not NETWORK=BEHAVIOUR";
                return null;
            }
            var (network, behaviour) = (pair[0].Trim(), pair[1].Trim());
            if (!AdNetworkNames.All.Contains(network))
            {
                error = $"--ads: unknown ad network '{network}' (known: {string.Join(", ", AdNetworkNames.All)})";
                return null;
            }
            if (!Behaviours.TryGetValue(behaviour, out var fill))
            {
                error = $"--ads: unknown behaviour '{behaviour}' for {network} (known: {string.Join(", ", Behaviours.Keys)})";
                return null;
            }
            answers = answers.With(network, fill);
        }
        return answers;
    }
}
