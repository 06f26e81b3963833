/*
 * Holds one fill behaviour for each of the three ad networks, looked up or replaced by network
 * name, and throws on any other name.
 */
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Ads;

/// <summary>How each of the three networks answers the game.</summary>
public sealed record AdAnswers(AdFill Admob, AdFill Fan, AdFill Kestra)
{
    public static AdAnswers Everywhere(AdFill fill) => new(fill, fill, fill);

    public AdFill For(string network) => network switch
    {
        AdNetworkNames.Admob => Admob,
        AdNetworkNames.Fan => Fan,
        AdNetworkNames.Kestra => Kestra,
        _ => throw new ArgumentException($"unknown ad network '{network}'", nameof(network)),
    };

    /// <summary>
    /// Returns a changed copy, so the caller must keep the result, as AdsChoice.Parse does for each
    /// item in its list.
    /// </summary>
    public AdAnswers With(string network, AdFill fill) => network switch
    {
        AdNetworkNames.Admob => this with { Admob = fill },
        AdNetworkNames.Fan => this with { Fan = fill },
        AdNetworkNames.Kestra => this with { Kestra = fill },
        _ => throw new ArgumentException($"unknown ad network '{network}'", nameof(network)),
    };
}
