using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Replay;

namespace CargoRoad.Engine.UI;

/// <summary>
/// Pointer and key input for the stage's UI. Input arrives as data (canvas reference coordinates, key names) and
/// is queued; the stage dispatches the queue once per frame after first-frame hooks and before physics, so a
/// recorded session replays exactly. A press sticks to the control it went down on: that control gets the
/// release wherever it happens, and a click only when released over it. Several pointers work at once; a control
/// held by several pointers and keys goes down with the first and up with the last. A hold never outlives its
/// control or its scene: both end it with a release and forget the pointers and keys that made it.
/// Controls bring their declared shortcuts into <see cref="Bindings"/> and take them away when destroyed, so a new
/// scene only declares its own; bindings added by hand whose control is gone are dropped at each dispatch.
/// Rebinding, the modal screen and key capture are in UiSystem.Rebinding.cs; keyboard and pad focus in UiSystem.Focus.cs.
/// </summary>
public sealed partial class UiSystem
{
    private const string KeyPrefix = "key:";
    private const string PadPrefix = "pad:";

    private readonly Stage _stage;
    private List<UiInput> _pending = [];
    private List<UiInput> _spare = [];
    private readonly Dictionary<int, UiControl> _pointers = [];
    private readonly List<UiControl> _codeHolds = [];
    private readonly Dictionary<string, List<UiControl>> _heldInputs = new(StringComparer.Ordinal);

    internal UiSystem(Stage stage) => _stage = stage;

    internal Stage Stage => _stage;

    /// <summary>Keyboard and gamepad shortcuts of the current scene; the host maps keys and shows help from it.</summary>
    public List<InputBinding> Bindings { get; } = [];

    public int PendingCount => _pending.Count;

    /// <summary>
    /// Size of every canvas in canvas units. The height stays at the reference 720; the host sets the width from
    /// the window's shape so anchored controls sit at the window's edges. Defaults to the 1280×720 reference.
    /// </summary>
    public Vector2 CanvasSize { get; set; } = UiCanvas.ReferenceSize;

    /// <summary>The least canvas a UI scale may leave with the canvases shown now: the largest any of them asks for.</summary>
    public Vector2 LeastScaledCanvas()
    {
        // The host asks every frame: one walk with a delegate made once, no list.
        _least = CanvasFit.ScaledMinimum;
        _widenLeast ??= e =>
        {
            if (e.Get<UiCanvas>() is { IsActive: true } c) _least = Vector2.Max(_least, c.LeastScaledSize);
        };
        _stage.Visit(_widenLeast);
        return _least;
    }

    private Vector2 _least;
    private Action<Entity>? _widenLeast;

    /// <summary>The window in pixels, as the host last fitted the canvas to it; the reference size headless.</summary>
    public Vector2 WindowSize { get; set; } = UiCanvas.ReferenceSize;

    /// <summary>The edge a banner shows at while one shows: the host keeps that band of the window free of screens.</summary>
    public Platform.Ads.AdEdge? BannerEdge { get; set; }

    // ---- input as data ----

    public void PointerDown(int pointerId, Vector2 canvasPoint) => Feed(new ReplayEvent(ReplayEventKind.PointerDown, pointerId, canvasPoint), new UiInput(UiInputKind.PointerDown, pointerId, canvasPoint));

    public void PointerMove(int pointerId, Vector2 canvasPoint) => Feed(new ReplayEvent(ReplayEventKind.PointerMove, pointerId, canvasPoint), new UiInput(UiInputKind.PointerMove, pointerId, canvasPoint));

    public void PointerUp(int pointerId, Vector2 canvasPoint) => Feed(new ReplayEvent(ReplayEventKind.PointerUp, pointerId, canvasPoint), new UiInput(UiInputKind.PointerUp, pointerId, canvasPoint));

    /// <summary>Presses a control as a pointer on it would (for shortcuts); ignored if it does not take input then.</summary>
    public void PressControl(UiControl control) => Queue(new UiInput(UiInputKind.Press, Control: control));

    /// <summary>Ends a press made by <see cref="PressControl"/>, with a click; a release without a press does nothing.</summary>
    public void ReleaseControl(UiControl control) => Queue(new UiInput(UiInputKind.Release, Control: control));

    /// <summary>A press and a release at once.</summary>
    public void ClickControl(UiControl control) => Queue(new UiInput(UiInputKind.Click, Control: control));

    /// <summary>Sets a slider as dragging it to that value would.</summary>
    public void SetSliderFromInput(UiSlider slider, float value) => Queue(new UiInput(UiInputKind.SliderSet, Control: slider, Value: value));

    /// <summary>Moves a slider by whole steps: one unit with whole numbers, else a tenth of its range per step.</summary>
    public void StepSliderFromInput(UiSlider slider, int steps) => Queue(new UiInput(UiInputKind.SliderStep, Control: slider, Value: steps));

    /// <summary>A key went down; the bindings that list it act. Repeats while held are ignored.</summary>
    public void KeyDown(string key) => Feed(new ReplayEvent(ReplayEventKind.KeyDown, Name: key), new UiInput(UiInputKind.KeyDown, Name: KeyPrefix + key));

    public void KeyUp(string key) => Feed(new ReplayEvent(ReplayEventKind.KeyUp, Name: key), new UiInput(UiInputKind.KeyUp, Name: KeyPrefix + key));

    public void GamepadButtonDown(string button) => Feed(new ReplayEvent(ReplayEventKind.PadDown, Name: button), new UiInput(UiInputKind.KeyDown, Name: PadPrefix + button));

    public void GamepadButtonUp(string button) => Feed(new ReplayEvent(ReplayEventKind.PadUp, Name: button), new UiInput(UiInputKind.KeyUp, Name: PadPrefix + button));

    // ---- queries ----

    /// <summary>The control a canvas point would press now, or null.</summary>
    public UiControl? HitTest(Vector2 canvasPoint) => UiHitTester.HitTest(_stage, canvasPoint);

    /// <summary>Active canvases, bottom first.</summary>
    public List<UiCanvas> CanvasesInDrawOrder() => UiHitTester.CanvasesInDrawOrder(_stage);

    /// <summary>The control a pointer is holding down, if any.</summary>
    public UiControl? PressedBy(int pointerId) => _pointers.TryGetValue(pointerId, out var c) ? c : null;

    // ---- shortcuts declared on controls ----

    internal void AddShortcuts(UiControl control)
    {
        foreach (var shortcut in control.Shortcuts) Bindings.Add(Bind(shortcut, control));
    }

    internal void RemoveShortcuts(UiControl control)
    {
        if (control.Shortcuts.Count == 0) return;
        Bindings.RemoveAll(b => b.Target == control);
    }

    // ---- letting go ----

    /// <summary>
    /// Ends every hold before a scene goes: held controls hear their release (no click) and every pointer, key and
    /// button is forgotten, so one still held acts in the new scene only once pressed again.
    /// </summary>
    internal void ReleaseAll()
    {
        var held = new HashSet<UiControl>(_pointers.Values);
        held.UnionWith(_codeHolds);
        _pointers.Clear();
        _codeHolds.Clear();
        _heldInputs.Clear();
        _capture = null;
        Modal = null;
        foreach (var control in held)
        {
            if (control.IsAlive()) control.LetGo();
        }
    }

    /// <summary>A held control is going away: its pointers and presses are dropped, and it hears its release.</summary>
    internal void Forget(UiControl control)
    {
        foreach (var (id, pressed) in _pointers)
        {
            if (pressed == control) _pointers.Remove(id);
        }
        _codeHolds.RemoveAll(c => c == control);
        foreach (var list in _heldInputs.Values) list.RemoveAll(c => c == control);
        control.LetGo();
    }

    // ---- dispatch ----

    private void Queue(UiInput input) => _pending.Add(input);

    // Only input from outside is heard: what the game raises itself it raises again when played back.
    private void Feed(in ReplayEvent heard, UiInput input)
    {
        _stage.Tap?.InputQueued(heard);
        Queue(input);
    }

    internal void DispatchPending()
    {
        Bindings.RemoveAll(b => !b.Target.IsAlive());
        if (_pending.Count == 0) return;
        // Input raised by handlers waits for the next frame.
        (_pending, _spare) = (_spare, _pending);
        try
        {
            foreach (var input in _spare) Handle(input);
        }
        finally
        {
            // A handler that throws must not get the same input again next frame.
            _spare.Clear();
        }
    }

    private void Handle(UiInput input)
    {
        switch (input.Kind)
        {
            case UiInputKind.PointerDown:
                // The mouse has taken over: the ring goes until a key brings it back.
                _focused = null;
                if (_pointers.Remove(input.PointerId, out var stale) && stale.IsAlive()) stale.DeliverUp(click: false);
                if (HitTest(input.Position) is { } hit)
                {
                    _pointers[input.PointerId] = hit;
                    hit.DeliverDown(input.Position);
                }
                break;
            case UiInputKind.PointerMove:
                if (_pointers.TryGetValue(input.PointerId, out var dragged) && dragged.IsAlive() && dragged.AcceptsInput)
                    dragged.DeliverDrag(input.Position);
                break;
            case UiInputKind.PointerUp:
                // A control that was hidden meanwhile still hears the release, so held flags clear; it gets no click.
                if (_pointers.Remove(input.PointerId, out var pressed) && pressed.IsAlive())
                    pressed.DeliverUp(click: HitTest(input.Position) == pressed);
                break;
            case UiInputKind.Press:
                Press(input.Control!);
                break;
            case UiInputKind.Release:
                Release(input.Control!);
                break;
            case UiInputKind.Click:
                if (Press(input.Control!)) Release(input.Control!);
                break;
            case UiInputKind.SliderSet:
                if (input.Control is UiSlider { } set && set.IsAlive() && set.AcceptsInput) set.Value = input.Value;
                break;
            case UiInputKind.SliderStep:
                if (input.Control is UiSlider { } slider && slider.IsAlive() && slider.AcceptsInput) Step(slider, input.Value);
                break;
            case UiInputKind.KeyDown:
                InputDown(input.Name!);
                break;
            case UiInputKind.KeyUp:
                if (_heldInputs.Remove(input.Name!, out var held))
                {
                    foreach (var c in held) Release(c);
                }
                break;
        }
    }

    private bool Press(UiControl control)
    {
        if (!control.IsAlive() || !control.AcceptsInput) return false;
        _codeHolds.Add(control);
        control.DeliverDown(null);
        return true;
    }

    private void Release(UiControl control)
    {
        if (!_codeHolds.Remove(control) || !control.IsAlive()) return;
        control.DeliverUp(click: true);
    }

    private static void Step(UiSlider slider, float steps)
    {
        var unit = slider.WholeNumbers ? 1f : (slider.Max - slider.Min) / 10f;
        slider.Value += MathF.Sign(steps) * unit;
    }

    private void InputDown(string name)
    {
        if (_heldInputs.ContainsKey(name)) return;
        var held = new List<UiControl>();
        _heldInputs[name] = held;
        var isPad = name.StartsWith(PadPrefix, StringComparison.Ordinal);
        var bare = name[(isPad ? PadPrefix.Length : KeyPrefix.Length)..];
        // A key taken for rebinding does nothing else, now or when it comes up.
        if (TakeCapture(bare, isPad)) return;
        if (Navigate(bare, isPad, held)) return;
        ActBindings(bare, isPad, held, NavigationOf(bare, isPad) != Nav.None && PanelHoldsFocus ? FocusScope(out _, out _) : null);
    }

    /// <summary>The bindings the key reaches act, those of the highest priority only; inside <paramref name="within"/> when given.</summary>
    private void ActBindings(string bare, bool isPad, List<UiControl> held, Entity? within = null)
    {
        var reached = Bindings.Where(b => Reaches(b, bare, isPad) && (within == null || IsInside(b.Target, within))).ToArray();
        if (reached.Length == 0) return;
        var top = reached.Max(b => b.Priority);
        foreach (var binding in reached)
        {
            if (binding.Priority != top || !binding.IsUsable) continue;
            var target = binding.Target;
            switch (binding.Kind)
            {
                case BindingKind.Hold:
                    if (Press(target)) held.Add(target);
                    break;
                case BindingKind.Click:
                    if (Press(target)) Release(target);
                    break;
                case BindingKind.SliderSet:
                    if (target is UiSlider set) set.Value = binding.Value;
                    break;
                case BindingKind.SliderStep:
                    if (target is UiSlider step) Step(step, binding.Value);
                    break;
            }
        }
    }

    private bool Reaches(InputBinding binding, string bare, bool isPad)
    {
        var names = isPad ? binding.GamepadButtons : binding.Keys;
        return names.Contains(bare, StringComparer.Ordinal) && binding.IsUsable && InsideModal(binding.Target);
    }
}
