namespace CargoRoad.Game.Content;

/// <summary>
/// The ads.json file: how the ad mediation behaves in every scene (test ads, banner edge, interstitial pacing)
/// and the identifiers of the game's units on each network.
/// </summary>
public sealed class AdsData
{
    /// <summary>Every network is asked for test advertisements instead of live ones; a developer's switch, off unless set.</summary>
    public bool TestAds { get; init; }

    // The screen edges banners are asked for.
    public required bool BannerTop { get; init; }
    public required bool BannerBottom { get; init; }

    /// <summary>Interstitials are spaced out by the cool-down below.</summary>
    public required bool UseTimeInterstitial { get; init; }

    /// <summary>
    /// Seconds of game time after an interstitial closes before the next may be requested; at least a minute, so a
    /// desktop player is never shown one on every short trip.
    /// </summary>
    [Limit(60, 3600)] public required int TimeAdsInterstitial { get; init; }

    public required AdUnitsData Admob { get; init; }

    public required AdUnitsData Facebook { get; init; }

    public required KestraData KestraAds { get; init; }
}
