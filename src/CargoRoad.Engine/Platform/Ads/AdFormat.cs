/*
 * Tells an ad slot and its server which kind of advertisement is wanted.
 */
namespace CargoRoad.Engine.Platform.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
