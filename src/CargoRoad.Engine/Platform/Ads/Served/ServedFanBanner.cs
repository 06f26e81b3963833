namespace CargoRoad.Engine.Platform.Ads.Served;

public sealed class ServedFanBanner(IAdServer server, string placement) : ServedFanAd(server, AdFormat.Banner, placement), IFanBannerView
{
    public void Show(AdEdge edge)
    {
        // The edge is stored first so that the show begins with the new one on the slot.
        Edge = edge;
        StartShow();
    }
}
