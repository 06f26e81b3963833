/*
 * Turns each hook call into an entry of the form id.hook in a list owned by the test. Several
 * recorders can share one list, which then shows the order of hooks across entities.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it gets into a shared journal.</summary>
internal class Recorder : Behaviour
{
    private readonly List<string> _journal;
    private readonly string _id;

    public Recorder(List<string> journal, string id)
    {
        _journal = journal;
        _id = id;
    }

    /// <summary>
    /// Off by default, so tests that run frames are not flooded with step and frame-end entries.
    /// </summary>
    public bool RecordSteps { get; set; }

    public Action? OnCreateDo { get; set; }

    protected internal override void OnCreate()
    {
        _journal.Add($"{_id}.create");
        // Runs after the entry is written, so whatever the action logs follows the create line.
        OnCreateDo?.Invoke();
    }

    protected internal override void OnActivate() => _journal.Add($"{_id}.activate");

    protected internal override void OnFirstFrame() => _journal.Add($"{_id}.first");

    protected internal override void OnPhysicsStep()
    {
        if (RecordSteps) _journal.Add($"{_id}.step");
    }

    protected internal override void OnFrameEnd()
    {
        if (RecordSteps) _journal.Add($"{_id}.end");
    }

    protected internal override void OnDeactivate() => _journal.Add($"{_id}.deactivate");

    protected internal override void OnDestroyed() => _journal.Add($"{_id}.destroy");

    /// <summary>
    /// The bool prints with a capital, as in on.pause:True.
    /// </summary>
    protected internal override void OnPauseChange(bool paused) => _journal.Add($"{_id}.pause:{paused}");
}
