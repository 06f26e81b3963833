using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// The ad server of a replay: it answers nothing by itself, on no thread. The player hands it each frame's
/// recorded answers before the frame runs, and it reports them to the slots the replayed game asked for.
/// </summary>
public sealed class ReplayAdServer(ReplayRecording recording) : IAdServer
{
    private readonly AdSlotNumbers _numbers = new(recording.FirstAdSlot);

    /// <summary>How the networks were set to answer when the session was recorded.</summary>
    public string Setting => recording.AdsSetting;

    /// <summary>Answers that came for slots made before the recording starts, which this game never made.</summary>
    public int Unmatched { get; private set; }

    public void Load(AdSlot slot) => Number(slot);

    public void Show(AdSlot slot) => Number(slot);

    public void Hide(AdSlot slot) => Number(slot);

    public void Remove(AdSlot slot) => Number(slot);

    /// <exception cref="ReplayDivergedException">The game asked for other slots than the recorded one did.</exception>
    public void Answer(IReadOnlyList<AdAnswer> answers, int frame)
    {
        ArgumentNullException.ThrowIfNull(answers);
        foreach (var answer in answers)
        {
            if (answer.Slot < recording.FirstAdSlot)
            {
                Unmatched++;
                continue;
            }
            var slot = _numbers.Find(answer.Slot);
            if (slot == null || slot.Network != answer.Network || slot.Unit != answer.Unit)
            {
                var found = slot == null ? "the game has not asked for that slot" : $"the game's slot {answer.Slot} is {slot.Network} {slot.Unit}";
                throw new ReplayDivergedException($"the replay went another way at frame {frame}: the recording answers {answer}, but {found}");
            }
            answer.Deliver(slot);
        }
    }

    private void Number(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _ = _numbers.Of(slot, out _);
    }
}
