using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// One answer an ad server gave, as the main loop passed it on: the slot by its number in the order the server
/// first saw slots, the network and unit it was for, what happened, and its data (the error text, whether a
/// full-screen advertisement was watched to its end).
/// </summary>
public readonly record struct AdAnswer(int Slot, string Network, string Unit, AdAnswerKind Kind, string Message = "", bool WatchedToEnd = false)
{
    public static AdAnswer For(int number, AdSlot slot, AdAnswerKind kind, string message = "", bool watchedToEnd = false)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return new AdAnswer(number, slot.Network, slot.Unit, kind, message, watchedToEnd);
    }

    /// <summary>Reports this answer to <paramref name="slot"/>, whose SDK object turns it into its own events.</summary>
    public void Deliver(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        switch (Kind)
        {
            case AdAnswerKind.Loaded: slot.ReportLoaded(); break;
            case AdAnswerKind.LoadFailed: slot.ReportLoadFailed(Message); break;
            case AdAnswerKind.Opened: slot.ReportOpened(); break;
            case AdAnswerKind.ShowFailed: slot.ReportShowFailed(Message); break;
            case AdAnswerKind.Ended: slot.ReportEnded(WatchedToEnd); break;
        }
    }

    public override string ToString() => $"slot {Slot} ({Network} {Unit}) {Kind}{(Message.Length > 0 ? ": " + Message : "")}{(Kind == AdAnswerKind.Ended ? (WatchedToEnd ? " at its end" : " early") : "")}";
}
