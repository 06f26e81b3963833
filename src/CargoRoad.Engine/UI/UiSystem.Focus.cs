using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>
/// Keyboard and pad focus, built once for every screen. The scope is the modal entity when one is open, else the
/// topmost active canvas with a control that takes input, or the last shown <see cref="UiFocusScope"/> panel in
/// it; the order is tree order inside the scope. A scope above the bottom canvas with controls, a marked panel or
/// a modal is a panel: it holds the focus, so the arrows, the D-pad, Enter, Space and pads A and B act on it and
/// never reach a binding outside it (pad B does what Esc does; with nothing focused, an Enter or A the panel has
/// no use for shows where the focus starts). On the bottom screen Tab starts the focus, and a key a shortcut there
/// uses stays the shortcut's (the arrows still drive), except Left and Right on a focused slider and Enter on any
/// focused control.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<UiControl> _order = [];
    private readonly List<UiCanvas> _canvases = [];
    private UiControl? _focused;
    private int _focusIndex;
    private object? _focusScope;
    private Action<Entity>? _collectCanvas;

    /// <summary>Colour of the ring the host draws round the focused control; the game sets it in its kit's look.</summary>
    public Color32 FocusRingColor { get; set; } = new(255, 200, 60);

    /// <summary>Thickness of that ring, in canvas units.</summary>
    public float FocusRingWidth { get; set; } = 3;

    /// <summary>
    /// The control keys and the pad act on, or null. A focused control that is destroyed, hidden or left out of the
    /// scope hands the focus to the one that now stands in its place in the order.
    /// </summary>
    public UiControl? Focused
    {
        get
        {
            Revalidate();
            return _focused;
        }
    }

    /// <summary>Whether an open panel (or the modal) holds the focus now, so navigation keys stay inside it.</summary>
    public bool PanelHoldsFocus => FocusScope(out _, out var isPanel) != null && isPanel;

    /// <summary>The focus order of the current scope: visible controls that take input, in tree order.</summary>
    public IReadOnlyList<UiControl> FocusOrder()
    {
        var scope = FocusScope(out _, out _);
        CollectOrder(scope);
        return _order;
    }

    /// <summary>Puts the focus on a control of the current scope; anything else clears it.</summary>
    public void Focus(UiControl? control)
    {
        var order = FocusOrder();
        var index = control == null ? -1 : IndexOf(order, control);
        _focused = index >= 0 ? control : null;
        _focusIndex = Math.Max(index, 0);
        _focusScope = FocusScopeKey();
    }

    /// <summary>Moves the focus by whole places in the order, wrapping; with no focus, forward starts at the first.</summary>
    public void MoveFocus(int places)
    {
        var order = FocusOrder();
        if (order.Count == 0)
        {
            _focused = null;
            return;
        }
        var current = Focused;
        int next;
        if (current == null) next = places > 0 ? 0 : order.Count - 1;
        else next = ((IndexOf(order, current) + places) % order.Count + order.Count) % order.Count;
        _focused = order[next];
        _focusIndex = next;
        _focusScope = FocusScopeKey();
    }

    private void Revalidate()
    {
        if (_focused == null) return;
        var scope = FocusScope(out _, out _);
        // A new panel or screen starts without a focus: the old one is not part of it.
        if (!ReferenceEquals(scope, _focusScope))
        {
            _focused = null;
            _focusScope = scope;
            return;
        }
        CollectOrder(scope);
        if (_focused.IsAlive() && IndexOf(_order, _focused) is var i and >= 0)
        {
            _focusIndex = i;
            return;
        }
        if (_order.Count == 0)
        {
            _focused = null;
            return;
        }
        _focusIndex = Math.Min(_focusIndex, _order.Count - 1);
        _focused = _order[_focusIndex];
    }

    private object? FocusScopeKey() => FocusScope(out _, out _);

    /// <summary>The entity whose controls make the order: the modal, else the topmost canvas with a control.</summary>
    private Entity? FocusScope(out UiCanvas? canvas, out bool isPanel)
    {
        canvas = null;
        isPanel = false;
        if (Modal is { } modal && modal.IsAlive() && modal.ActiveInHierarchy)
        {
            isPanel = true;
            return modal;
        }
        _canvases.Clear();
        _collectCanvas ??= e =>
        {
            if (e.Get<UiCanvas>() is { IsActive: true } c) _canvases.Add(c);
        };
        // Read every frame while a ring is drawn, so found without a list or a sort that allocates.
        _stage.Visit(_collectCanvas);
        SortByOrder(_canvases);
        var withControls = 0;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            CollectOrder(c.Entity);
            if (_order.Count > 0) _canvases[withControls++] = c;
        }
        _canvases.RemoveRange(withControls, _canvases.Count - withControls);
        if (_canvases.Count == 0) return null;
        canvas = _canvases[^1];
        isPanel = _canvases.Count > 1 && canvas.SortingOrder > _canvases[0].SortingOrder;
        if (LastFocusScope(canvas.Entity, isRoot: true) is { } panel)
        {
            isPanel = true;
            return panel;
        }
        return canvas.Entity;
    }

    // The panel drawn last among the shown ones that hold the focus and have a control to take it.
    private Entity? LastFocusScope(Entity e, bool isRoot)
    {
        if (!e.ActiveSelf || (!isRoot && e.Get<UiCanvas>() != null)) return null;
        var children = e.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (LastFocusScope(children[i], isRoot: false) is { } inner) return inner;
        }
        if (isRoot || e.Get<UiFocusScope>() is not { IsActive: true }) return null;
        CollectOrder(e);
        return _order.Count > 0 ? e : null;
    }

    // Stable, as the hit tester's order is: equal orders keep scene order.
    private static void SortByOrder(List<UiCanvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortingOrder > c.SortingOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = c;
        }
    }

    private void CollectOrder(Entity? scope)
    {
        _order.Clear();
        if (scope != null) Collect(scope, isRoot: true);
    }

    private void Collect(Entity e, bool isRoot)
    {
        if (!e.ActiveSelf) return;
        // A nested canvas is a scope of its own.
        if (!isRoot && e.Get<UiCanvas>() != null) return;
        if (e.Get<UiControl>() is { AcceptsInput: true, Focusable: true } control && control.Rect != null) _order.Add(control);
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], isRoot: false);
    }

    private static int IndexOf(IReadOnlyList<UiControl> order, UiControl control)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == control) return i;
        }
        return -1;
    }

    /// <summary>
    /// Gives a navigation key its meaning, if it has one now. True when the key was used (or must not go further,
    /// as an arrow under a panel); then no binding hears it.
    /// </summary>
    private bool Navigate(string bare, bool isPad, List<UiControl> held)
    {
        var nav = NavigationOf(bare, isPad);
        if (nav == Nav.None) return false;
        var scope = FocusScope(out _, out var isPanel);
        if (scope == null) return false;
        var focused = Focused;
        var boundHere = HasBindingInside(bare, isPad, isPanel ? scope : null);
        switch (nav)
        {
            case Nav.Next or Nav.Previous when bare == "Tab":
                MoveFocus(nav == Nav.Next && !ShiftHeld() ? 1 : -1);
                return true;
            case Nav.Next or Nav.Previous:
                if (focused is UiSlider slider && IsSideways(bare))
                {
                    if (slider.AcceptsInput) Step(slider, nav == Nav.Next ? 1 : -1);
                    return true;
                }
                if (!isPanel && boundHere) return false;
                MoveFocus(nav == Nav.Next ? 1 : -1);
                return true;
            case Nav.Press:
                if (focused != null && (isPanel || bare is "Enter" or "KpEnter" || !boundHere))
                {
                    if (focused is UiSlider) return true;
                    if (Press(focused)) held.Add(focused);
                    return true;
                }
                // With nothing focused a panel's own Enter shortcut still acts; else the press shows where the focus
                // starts, pressing nothing, and keys outside the panel hear none of it.
                if (!isPanel || boundHere) return false;
                MoveFocus(1);
                return true;
            case Nav.Back:
                if (!isPad || (!isPanel && boundHere)) return false;
                // Pad B does what Esc does, unless the bare screen gives it a use of its own (the road's brake).
                ActBindings("Escape", isPad: false, held);
                return true;
        }
        return false;
    }

    private enum Nav { None, Next, Previous, Press, Back }

    private static Nav NavigationOf(string bare, bool isPad) => isPad
        ? bare switch
        {
            "DPadDown" or "DPadRight" => Nav.Next,
            "DPadUp" or "DPadLeft" => Nav.Previous,
            "A" => Nav.Press,
            "B" => Nav.Back,
            _ => Nav.None,
        }
        : bare switch
        {
            "Tab" or "Down" or "Right" => Nav.Next,
            "Up" or "Left" => Nav.Previous,
            "Enter" or "KpEnter" or "Space" => Nav.Press,
            _ => Nav.None,
        };

    private static bool IsSideways(string bare) => bare is "Left" or "Right" or "DPadLeft" or "DPadRight";

    private bool ShiftHeld() =>
        _heldInputs.ContainsKey(KeyPrefix + "LeftShift") || _heldInputs.ContainsKey(KeyPrefix + "RightShift");

    private bool HasBindingInside(string bare, bool isPad, Entity? scope)
    {
        foreach (var b in Bindings)
        {
            if (!Reaches(b, bare, isPad)) continue;
            if (scope == null || IsInside(b.Target, scope)) return true;
        }
        return false;
    }

    private static bool IsInside(UiControl control, Entity scope)
    {
        for (var e = control.Entity; e != null; e = e.Parent)
        {
            if (e == scope) return true;
        }
        return false;
    }
}
