using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// Numbers slots in the order an ad server first sees them. The game asks for slots in the same order when a
/// session is played again, so a number names the same slot in the recording and in the replay.
/// </summary>
internal sealed class AdSlotNumbers(int first)
{
    private readonly Dictionary<AdSlot, int> _numbers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, AdSlot> _slots = [];

    /// <summary>The number the next new slot gets.</summary>
    public int Next { get; private set; } = first;

    /// <summary>The slot's number, giving it the next one when it is new.</summary>
    public int Of(AdSlot slot, out bool isNew)
    {
        isNew = !_numbers.TryGetValue(slot, out var number);
        if (!isNew) return number;
        number = Next++;
        _numbers.Add(slot, number);
        _slots.Add(number, slot);
        return number;
    }

    public AdSlot? Find(int number) => _slots.GetValueOrDefault(number);
}
