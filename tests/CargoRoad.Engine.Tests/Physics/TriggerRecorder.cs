/*
 * Records trigger events for tests and lets them react from within a hook. Several recorders may
 * share one journal, which then shows the order of events across entities.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Physics;

/// <summary>Writes every trigger hook as "id.enter:other" into a shared journal; stays can be left out.</summary>
internal sealed class TriggerRecorder(List<string> journal, string id, bool recordStays = true) : Behaviour
{
    public Action<Entity>? OnEnterDo { get; set; }

    public Action<Entity>? OnExitDo { get; set; }

    /// <summary>
    /// Counted even when stays are left out of the journal.
    /// </summary>
    public int Stays { get; private set; }

    protected internal override void OnTriggerEnter(Entity other)
    {
        journal.Add($"{id}.enter:{other.Name}");
        // Runs after the journal entry, so events caused by the reaction are listed later.
        OnEnterDo?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Entity other)
    {
        Stays++;
        if (recordStays) journal.Add($"{id}.stay:{other.Name}");
    }

    protected internal override void OnTriggerExit(Entity other)
    {
        journal.Add($"{id}.exit:{other.Name}");
        OnExitDo?.Invoke(other);
    }
}
