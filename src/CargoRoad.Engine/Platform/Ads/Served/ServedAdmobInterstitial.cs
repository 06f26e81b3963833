/*
 * Adds an opening event to the shared full-screen flow; it is raised when the server reports the
 * ad opened, not by Show itself.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

public sealed class ServedAdmobInterstitial(IAdServer server, string unit)
    : ServedAdmobFullScreenAd(server, AdFormat.Interstitial, unit), IAdmobInterstitial
{
    public event EventHandler? OnAdOpening;

    protected override void OnOpened() => OnAdOpening?.Invoke(this, EventArgs.Empty);
}
