/*
 * Hears how a show went; a placement that was not ready gets OnShowFailed without a start.
 */
namespace CargoRoad.Engine.Platform.Ads;

public interface IKestraShowListener
{
    void OnShowFailed(string placementId, KestraShowError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, KestraShowCompletionState state);
}
