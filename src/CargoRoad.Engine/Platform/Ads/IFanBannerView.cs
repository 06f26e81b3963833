/*
 * Adds showing to the shared ad contract; the edge is chosen at show time.
 */
namespace CargoRoad.Engine.Platform.Ads;

public interface IFanBannerView : IFanAd
{
    void Show(AdEdge edge);
}
