using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// A UI element that takes pointer input: the stage's UiSystem delivers presses, drags and releases to it.
/// Pointer down/up and click go to the C# events and to every behaviour of the entity that implements
/// <see cref="IPointerDownHandler"/>, <see cref="IPointerUpHandler"/> or <see cref="IClickHandler"/>.
/// </summary>
public abstract class UiControl : Behaviour
{
    private int _holds;

    /// <summary>A control that is not interactable is skipped by hit-testing and by bindings.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether Tab, the arrows and the D-pad stop on this control; a control reached only by pointer says false.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>True while at least one pointer, key or code press holds the control down.</summary>
    public bool IsPressed => _holds > 0;

    public event Action? PointerDown;

    public event Action? PointerUp;

    public event Action? Click;

    /// <summary>
    /// Keyboard and gamepad shortcuts of this control. They are read when the control joins the stage (its first
    /// activation there) and leave the stage's bindings when it is destroyed.
    /// </summary>
    public IReadOnlyList<UiShortcut> Shortcuts { get; init; } = [];

    public UiRect? Rect => Entity.Get<UiRect>();

    /// <summary>Active in the tree, enabled and interactable.</summary>
    public bool AcceptsInput => IsActive && Interactable;

    /// <summary>Whether a canvas point falls inside the control as drawn.</summary>
    public bool IsOver(Vector2 canvasPoint) => Rect is { } r && r.Contains(canvasPoint);

    protected internal override void OnCreate() => Stage.Ui.AddShortcuts(this);

    protected internal override void OnDestroyed()
    {
        Stage.Ui.RemoveShortcuts(this);
        if (IsPressed) Stage.Ui.Forget(this);
    }

    internal void DeliverDown(Vector2? at)
    {
        _holds++;
        Pressed(at);
        // Held by a key and a finger at once, the control went down once and goes up once.
        if (_holds > 1) return;
        Raise(PointerDown);
        foreach (var b in Entity.Behaviours.ToArray())
        {
            if (b is IPointerDownHandler h && !b.IsDestroyed) Guard(b, () => h.OnPointerDown(this), "pointer down");
        }
    }

    internal void DeliverDrag(Vector2 at) => Dragged(at);

    /// <summary>One source lets go; the release is heard when it was the last, a click whenever asked for.</summary>
    internal void DeliverUp(bool click)
    {
        if (_holds == 0) return;
        _holds--;
        if (_holds == 0) RaiseUp();
        if (!click || !AcceptsInput) return;
        Clicked();
        Raise(Click);
        foreach (var b in Entity.Behaviours.ToArray())
        {
            if (b is IClickHandler h && !b.IsDestroyed) Guard(b, () => h.OnClick(this), "click");
        }
    }

    /// <summary>Every source lets go at once, as when the scene goes: the release is heard, with no click.</summary>
    internal void LetGo()
    {
        if (_holds == 0) return;
        _holds = 0;
        RaiseUp();
    }

    private void RaiseUp()
    {
        Raise(PointerUp);
        foreach (var b in Entity.Behaviours.ToArray())
        {
            if (b is IPointerUpHandler h && !b.IsDestroyed) Guard(b, () => h.OnPointerUp(this), "pointer up");
        }
    }

    /// <summary>A press began; <paramref name="at"/> is the canvas point, or null for a key or code press.</summary>
    private protected virtual void Pressed(Vector2? at) { }

    private protected virtual void Dragged(Vector2 at) { }

    private protected virtual void Clicked() { }

    /// <summary>Runs an event's handlers under the stage's error policy.</summary>
    private protected void Raise(Action? handlers)
    {
        if (handlers != null) Guard(this, handlers, "control event");
    }

    private protected void Raise<T>(Action<T>? handlers, T value)
    {
        if (handlers != null) RaiseNow(handlers, value);
    }

    // Apart from the check above: the captured arguments would otherwise be boxed up on every call, handlers or not.
    private void RaiseNow<T>(Action<T> handlers, T value) => Guard(this, () => handlers(value), "control event");

    private void Guard(Behaviour owner, Action call, string what)
    {
        if (Entity?.Stage is { } stage) stage.InvokeHook(owner, _ => call(), what);
        else call();
    }
}
