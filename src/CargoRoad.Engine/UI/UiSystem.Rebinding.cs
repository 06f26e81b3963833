using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

public sealed partial class UiSystem
{
    private readonly Dictionary<string, ActionKeys> _rebinds = new(StringComparer.Ordinal);
    private Action<CapturedInput>? _capture;

    /// <summary>Actions the player gave other keys, by action name; the rest keep the keys their shortcuts declare.</summary>
    public IReadOnlyDictionary<string, ActionKeys> Rebinds => _rebinds;

    /// <summary>
    /// While set, keys and buttons reach only bindings of controls inside this entity: an open settings screen
    /// keeps the scene's shortcuts from acting under it. Cleared when a scene goes.
    /// </summary>
    public Entity? Modal { get; set; }

    /// <summary>True while the next key or button down is to be handed to a capture instead of the bindings.</summary>
    public bool IsCapturing => _capture != null;

    /// <summary>
    /// Gives an action other keys and buttons. Bindings serving it now change at once, and shortcuts declared
    /// with that action later (in the next scene) take them too.
    /// </summary>
    public void Rebind(string action, ActionKeys keys)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(keys);
        _rebinds[action] = keys;
        Refresh(action);
    }

    /// <summary>Every action goes back to the keys its shortcuts declare.</summary>
    public void ClearRebinds()
    {
        var actions = _rebinds.Keys.ToArray();
        _rebinds.Clear();
        foreach (var action in actions) Refresh(action);
    }

    /// <summary>The next key or gamepad button that goes down is handed to <paramref name="onInput"/> and does nothing else.</summary>
    public void CaptureNext(Action<CapturedInput> onInput)
    {
        ArgumentNullException.ThrowIfNull(onInput);
        _capture = onInput;
    }

    public void CancelCapture() => _capture = null;

    private InputBinding Bind(UiShortcut shortcut, UiControl control) =>
        shortcut.BindTo(control, shortcut.Action is { } action && _rebinds.TryGetValue(action, out var keys) ? keys : null);

    private void Refresh(string action)
    {
        for (var i = 0; i < Bindings.Count; i++)
        {
            var binding = Bindings[i];
            if (binding.Source is { } source && source.Action == action) Bindings[i] = Bind(source, binding.Target);
        }
    }

    private bool TakeCapture(string name, bool isPad)
    {
        if (_capture is not { } capture) return false;
        _capture = null;
        capture(new CapturedInput(name, isPad));
        return true;
    }

    private bool InsideModal(UiControl control)
    {
        if (Modal is not { } modal || !modal.IsAlive() || !modal.ActiveInHierarchy) return true;
        for (var e = control.Entity; e != null; e = e.Parent)
        {
            if (e == modal) return true;
        }
        return false;
    }
}
