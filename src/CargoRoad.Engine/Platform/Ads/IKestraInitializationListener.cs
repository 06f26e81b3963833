/*
 * Receives the outcome of IKestraSdk.Initialize; ServedKestraSdk calls one of the two before
 * Initialize returns.
 */
namespace CargoRoad.Engine.Platform.Ads;

public interface IKestraInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(KestraInitializationError error, string message);
}
