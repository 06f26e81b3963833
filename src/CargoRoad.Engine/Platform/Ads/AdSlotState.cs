/*
 * Tracks one AdSlot's life; MarkShowing accepts only Loaded, and MarkHidden returns Showing to
 * Loaded.
 */
namespace CargoRoad.Engine.Platform.Ads;

public enum AdSlotState
{
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Ended,
    Removed,
}
