using System.Numerics;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.UI;
using Raylib_cs;

namespace CargoRoad.Desktop.Input;

/// <summary>
/// Reads the mouse, touches, keyboard and gamepads once per frame and hands them to the stage's UI as data:
/// the left mouse button is pointer 0, extra touches are further pointers, and keys and pad buttons named by
/// the scene's bindings go in as key and button events. Quick mouse taps raylib missed come in as pointer 1, from
/// the X server's raw button events where it offers them.
/// </summary>
public sealed class InputRouter(ILog log) : IDisposable
{
    private const int MaxGamepads = 4;
    private const int TapPointer = 1;
    private const int TouchPointerBase = 100;

    private readonly ButtonStates _keys = new();
    private readonly ButtonStates _pads = new();
    private readonly HashSet<string> _unknownNames = [];
    private readonly HashSet<string> _boundKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> _boundPads = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector2> _touches = [];
    private readonly HashSet<int> _seenTouches = [];
    private readonly List<int> _liftedTouches = [];
    private readonly X11RawButtons? _rawButtons = X11RawButtons.TryOpen(Environment.GetEnvironmentVariable("DISPLAY"), log);
    private readonly MissedTaps _missedTaps = new();
    private readonly SwallowedKeys _swallowedKeys = new();
    private readonly SwallowedKeys _swallowedPads = new();

    /// <summary>Keys the UI's focus uses on every screen, bound or not: they move, press and go back.</summary>
    public static readonly IReadOnlyList<string> NavigationKeys = ["Tab", "LeftShift", "RightShift", "Up", "Down", "Left", "Right", "Enter", "KpEnter", "Space", "Escape"];

    /// <summary>Pad buttons the UI's focus uses on every screen.</summary>
    public static readonly IReadOnlyList<string> NavigationPadButtons = ["DPadUp", "DPadDown", "DPadLeft", "DPadRight", "A", "B"];
    private bool _mouseDown;
    private Vector2 _lastMouse;
    private UiEvents? _events;

    /// <summary>The UI's key and button entry points as delegates, made once per UI rather than every frame.</summary>
    private sealed record UiEvents(UiSystem Ui, Action<string> KeyDown, Action<string> KeyUp, Action<string> PadDown, Action<string> PadUp)
    {
        public static UiEvents For(UiSystem ui) => new(ui, ui.KeyDown, ui.KeyUp, ui.GamepadButtonDown, ui.GamepadButtonUp);
    }

    private UiEvents EventsOf(UiSystem ui) => _events is { } known && known.Ui == ui ? known : _events = UiEvents.For(ui);

    /// <summary>Feeds this frame's input to the stage. <paramref name="tapped"/> holds keys pressed since the last frame.</summary>
    public void Poll(Stage stage, CanvasViewport viewport, IReadOnlySet<KeyboardKey> tapped)
    {
        var events = EventsOf(stage.Ui);
        PollMouse(stage, viewport);
        PollTouches(stage, viewport);
        CollectBoundNames(stage, tapped);

        foreach (var name in _boundKeys)
        {
            if (!KeyNames.TryKey(name, out var key))
            {
                ReportUnknown("key", name);
                continue;
            }
            if (_swallowedKeys.Holds(name, Raylib.IsKeyDown(key))) continue;
            _keys.Read(name, Raylib.IsKeyDown(key), tapped.Contains(key), events.KeyDown, events.KeyUp);
        }
        _keys.ReleaseAllExcept(_boundKeys, events.KeyUp);

        foreach (var name in _boundPads)
        {
            if (!KeyNames.TryPadButton(name, out var button))
            {
                ReportUnknown("gamepad button", name);
                continue;
            }
            var down = false;
            for (var pad = 0; pad < MaxGamepads && !down; pad++)
            {
                down = Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonDown(pad, button);
            }
            if (_swallowedPads.Holds(name, down)) continue;
            _pads.Read(name, down, tapped: false, events.PadDown, events.PadUp);
        }
        _pads.ReleaseAllExcept(_boundPads, events.PadUp);
    }

    /// <summary>A key a host layer (the ad card, the help) used this frame; see <see cref="SwallowedKeys"/>.</summary>
    public void Swallow(string keyName) => _swallowedKeys.Take(keyName);

    public void SwallowPad(string buttonName) => _swallowedPads.Take(buttonName);

    /// <summary>A frame the game does not read input in: taps made meanwhile are not kept for later.</summary>
    public void Skip()
    {
        _rawButtons?.Drain();
        _missedTaps.Reset();
    }

    /// <summary>For a frame the game does not read: whether the left button went down, quick taps raylib missed included.</summary>
    public bool Clicked()
    {
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (_rawButtons == null) return pressed;
        return _missedTaps.Read(_rawButtons.Drain(), pressed, Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen()) > 0 || pressed;
    }

    public void Dispose() => _rawButtons?.Dispose();

    /// <summary>Lets go of everything held, as when the window loses focus; keys must not stay stuck down.</summary>
    public void ReleaseAll(Stage stage)
    {
        var ui = stage.Ui;
        var events = EventsOf(ui);
        _keys.ReleaseAllExcept(null, events.KeyUp);
        _pads.ReleaseAllExcept(null, events.PadUp);
        if (_mouseDown)
        {
            _mouseDown = false;
            ui.PointerUp(0, _lastMouse);
        }
        foreach (var (id, at) in _touches) ui.PointerUp(id, at);
        _touches.Clear();
    }

    private void PollMouse(Stage stage, CanvasViewport viewport)
    {
        var ui = stage.Ui;
        var at = viewport.ToCanvas(Raylib.GetMousePosition());
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (pressed)
        {
            if (_mouseDown) ui.PointerUp(0, _lastMouse);
            ui.PointerDown(0, at);
            _mouseDown = true;
        }
        else if (_mouseDown && at != _lastMouse)
        {
            ui.PointerMove(0, at);
        }
        if (_mouseDown && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            ui.PointerUp(0, at);
            _mouseDown = false;
        }
        _lastMouse = at;
        if (_rawButtons == null) return;
        var taps = _missedTaps.Read(_rawButtons.Drain(), pressed, Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        for (var i = 0; i < taps; i++)
        {
            // Down and up in one frame's queue: the control under the pointer gets its click.
            ui.PointerDown(TapPointer, at);
            ui.PointerUp(TapPointer, at);
        }
    }

    private void PollTouches(Stage stage, CanvasViewport viewport)
    {
        var ui = stage.Ui;
        var count = Raylib.GetTouchPointCount();
        _seenTouches.Clear();
        // The window reports the mouse as touch 0; only further touches are extra pointers.
        for (var i = 1; i < count; i++)
        {
            var id = TouchPointerBase + Raylib.GetTouchPointId(i);
            var at = viewport.ToCanvas(Raylib.GetTouchPosition(i));
            _seenTouches.Add(id);
            if (!_touches.TryGetValue(id, out var last)) ui.PointerDown(id, at);
            else if (last != at) ui.PointerMove(id, at);
            _touches[id] = at;
        }
        _liftedTouches.Clear();
        foreach (var id in _touches.Keys)
        {
            if (!_seenTouches.Contains(id)) _liftedTouches.Add(id);
        }
        foreach (var id in _liftedTouches)
        {
            ui.PointerUp(id, _touches[id]);
            _touches.Remove(id);
        }
    }

    private void CollectBoundNames(Stage stage, IReadOnlySet<KeyboardKey> tapped)
    {
        _boundKeys.Clear();
        _boundPads.Clear();
        if (stage.Ui.IsCapturing)
        {
            // A key being chosen for a control may be any key or button, bound or not.
            foreach (var key in tapped) _boundKeys.Add(KeyNames.NameOf(key));
            foreach (var button in KeyNames.PadButtonNames) _boundPads.Add(button);
        }
        for (var i = 0; i < NavigationKeys.Count; i++) _boundKeys.Add(NavigationKeys[i]);
        for (var i = 0; i < NavigationPadButtons.Count; i++) _boundPads.Add(NavigationPadButtons[i]);
        // Indexed loops: a foreach over the read-only lists boxes an enumerator per binding, every frame.
        var bindings = stage.Ui.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var keys = bindings[i].Keys;
            for (var k = 0; k < keys.Count; k++) _boundKeys.Add(keys[k]);
            var buttons = bindings[i].GamepadButtons;
            for (var b = 0; b < buttons.Count; b++) _boundPads.Add(buttons[b]);
        }
    }

    private void ReportUnknown(string what, string name)
    {
        if (_unknownNames.Add(what + ":" + name)) log.Write($"Input: no {what} named '{name}'; that binding has no key");
    }
}
