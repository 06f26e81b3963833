using System.Collections.Concurrent;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// Stands between the game's SDKs and a real ad server while a session is recorded. The server gets a stand-in
/// for each slot and may answer it from any thread, at any time; the answers wait here until the recorder hands
/// them to the real slots at the start of a frame, on the main loop, and writes them into that frame. So the game
/// hears each answer at a point a replay can give it again.
/// </summary>
public sealed class RecordingAdServer(IAdServer inner, string setting) : IAdServer
{
    private readonly ConcurrentQueue<AdAnswer> _answers = new();
    private readonly AdSlotNumbers _numbers = new(0);
    private readonly Dictionary<AdSlot, StandIn> _standIns = new(ReferenceEqualityComparer.Instance);

    /// <summary>How the networks were set to answer, in the host's words; the replay shows it.</summary>
    public string Setting { get; } = setting;

    /// <summary>The number the next new slot gets; a recording that starts now counts from here.</summary>
    public int NextSlot => _numbers.Next;

    public void Load(AdSlot slot) => inner.Load(StandInFor(slot));

    public void Show(AdSlot slot) => inner.Show(StandInFor(slot));

    public void Hide(AdSlot slot) => inner.Hide(StandInFor(slot));

    public void Remove(AdSlot slot) => inner.Remove(StandInFor(slot));

    /// <summary>Hands every answer that has come in to its slot, in order; call on the main loop.</summary>
    public IReadOnlyList<AdAnswer> DeliverAnswers()
    {
        if (_answers.IsEmpty) return [];
        var delivered = new List<AdAnswer>();
        // Answers that come in while these are handed on wait for the next frame.
        for (var n = _answers.Count; n > 0 && _answers.TryDequeue(out var answer); n--)
        {
            answer.Deliver(_numbers.Find(answer.Slot)!);
            delivered.Add(answer);
        }
        return delivered;
    }

    private StandIn StandInFor(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var number = _numbers.Of(slot, out var isNew);
        if (isNew) _standIns.Add(slot, new StandIn(slot, number, _answers));
        var standIn = _standIns[slot];
        standIn.CopyFrom(slot);
        return standIn;
    }

    /// <summary>What the real server sees of a slot: its reports are queued instead of acted on.</summary>
    private sealed class StandIn(AdSlot slot, int number, ConcurrentQueue<AdAnswer> answers) : AdSlot(slot.Network, slot.Format, slot.Unit)
    {
        public void CopyFrom(AdSlot real)
        {
            Edge = real.Edge;
            Keywords = real.Keywords;
        }

        protected override void OnLoaded() => Queue(AdAnswerKind.Loaded);

        protected override void OnLoadFailed(string message) => Queue(AdAnswerKind.LoadFailed, message);

        protected override void OnOpened() => Queue(AdAnswerKind.Opened);

        protected override void OnShowFailed(string message) => Queue(AdAnswerKind.ShowFailed, message);

        protected override void OnEnded(bool watchedToEnd) => Queue(AdAnswerKind.Ended, watchedToEnd: watchedToEnd);

        private void Queue(AdAnswerKind kind, string message = "", bool watchedToEnd = false) =>
            answers.Enqueue(AdAnswer.For(number, slot, kind, message ?? "", watchedToEnd));
    }
}
