/*
 * Carries the callbacks of one banner load; a null one is skipped.
 */
namespace CargoRoad.Engine.Platform.Ads;

public sealed class KestraBannerLoadOptions
{
    public Action? LoadCallback { get; init; }
    public Action<string>? ErrorCallback { get; init; }
}
