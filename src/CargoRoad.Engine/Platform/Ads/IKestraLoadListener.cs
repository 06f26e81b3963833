/*
 * Receives a placement load's outcome; the identifier lets one listener serve several placements.
 */
namespace CargoRoad.Engine.Platform.Ads;

public interface IKestraLoadListener
{
    void OnLoadComplete(string placementId);
    void OnLoadFailed(string placementId, KestraLoadError error, string message);
}
