/*
 * Carries the optional callbacks of one banner show; ServedKestraBanner keeps them for a later
 * hide.
 */
namespace CargoRoad.Engine.Platform.Ads;

public sealed class KestraBannerShowOptions
{
    public Action? ClickCallback { get; init; }
    public Action? HideCallback { get; init; }
    public Action? ShowCallback { get; init; }
}
