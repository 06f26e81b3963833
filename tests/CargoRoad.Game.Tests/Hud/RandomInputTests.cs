using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>
/// Long runs of random pointers, keys and pad buttons over the road HUD. Whatever order they come in, once every
/// finger, key and button has let go nothing may stay held: a stuck pedal drives the car on its own.
/// </summary>
public sealed class RandomInputTests : IDisposable
{
    private const int Events = 50_000;

    private readonly GameRig _game = new();
    private readonly Random _random;
    private readonly Dictionary<int, Vector2> _pointersDown = [];
    private readonly HashSet<string> _keysDown = new(StringComparer.Ordinal);
    private readonly HashSet<string> _padsDown = new(StringComparer.Ordinal);
    private int _nextTouch = 100;

    public RandomInputTests() => _random = new Random(20240611);

    public void Dispose() => _game.Dispose();

    private UiSystem Ui => _game.Stage.Ui;

    [Fact]
    public void After_every_source_lets_go_no_pedal_and_no_control_stays_held()
    {
        _game.Load(SceneIds.Road1Km);
        var targets = Targets();
        var keys = Ui.Bindings.Where(b => b.IsUsable).SelectMany(b => b.Keys).Distinct().ToArray();
        var pads = Ui.Bindings.Where(b => b.IsUsable).SelectMany(b => b.GamepadButtons).Distinct().ToArray();

        for (var i = 0; i < Events; i++)
        {
            switch (_random.Next(4))
            {
                case 0:
                    Pointer(targets);
                    break;
                case 1:
                    Toggle(_keysDown, keys[_random.Next(keys.Length)], Ui.KeyDown, Ui.KeyUp);
                    break;
                case 2:
                    Toggle(_padsDown, pads[_random.Next(pads.Length)], Ui.GamepadButtonDown, Ui.GamepadButtonUp);
                    break;
                default:
                    if (_random.Next(500) == 0)
                    {
                        // A new road while things are held, as after a finish or a restart.
                        _game.Load(SceneIds.Roads[_random.Next(SceneIds.Roads.Count)]);
                        targets = Targets();
                    }
                    else if (_random.Next(3) == 0)
                    {
                        _game.Frame();
                        PedalsFollowTheirControls();
                    }
                    break;
            }
        }
        foreach (var (id, at) in _pointersDown) Ui.PointerUp(id, at);
        foreach (var key in _keysDown) Ui.KeyUp(key);
        foreach (var pad in _padsDown) Ui.GamepadButtonUp(pad);
        _game.Frame();

        Assert.Equal((false, false, false), (ButtonManager.gas, ButtonManager.brake, ButtonManager.nitro));
        Assert.Empty(HeldControls());
    }

    /// <summary>A pedal drives while some source holds it, and only then.</summary>
    private void PedalsFollowTheirControls()
    {
        var hud = _game.Road.Hud;
        Assert.Equal((hud.Gas.IsPressed, hud.Brake.IsPressed, hud.Nitro.IsPressed), (ButtonManager.gas, ButtonManager.brake, ButtonManager.nitro));
    }

    private UiControl[] Targets()
    {
        // The settings panel would pause the road and offer restart and home; it has tests of its own.
        foreach (var gear in _game.Stage.Ui.Bindings.Where(b => b.Target.Entity.Name == "Settings button")) gear.Target.Interactable = false;
        var hud = _game.Road.Hud;
        return [hud.Gas, hud.Brake, hud.Nitro, hud.FrontDrive, hud.Pto, hud.Gear];
    }

    private void Pointer(UiControl[] targets)
    {
        var down = _pointersDown.Keys.ToArray();
        var roll = _random.Next(10);
        if (roll < 4 || down.Length == 0)
        {
            // Mostly the few ids a mouse and two fingers use, sometimes a fresh touch id.
            var id = _random.Next(8) == 0 ? _nextTouch++ : _random.Next(3);
            var at = Somewhere(targets);
            _pointersDown[id] = at;
            Ui.PointerDown(id, at);
        }
        else if (roll < 7)
        {
            var id = down[_random.Next(down.Length)];
            var at = Somewhere(targets);
            _pointersDown[id] = at;
            Ui.PointerMove(id, at);
        }
        else
        {
            var id = down[_random.Next(down.Length)];
            _pointersDown.Remove(id, out var at);
            Ui.PointerUp(id, _random.Next(2) == 0 ? at : Somewhere(targets));
        }
    }

    /// <summary>On a control most of the time, else anywhere on the canvas.</summary>
    private Vector2 Somewhere(UiControl[] targets)
    {
        if (_random.Next(4) == 0) return new Vector2(_random.NextSingle() * 1280, _random.NextSingle() * 720);
        var target = targets[_random.Next(targets.Length)];
        var rect = target.Rect!.GetCorners();
        return rect.Center + (new Vector2(_random.NextSingle(), _random.NextSingle()) - new Vector2(0.5f)) * 60;
    }

    private void Toggle(HashSet<string> held, string name, Action<string> down, Action<string> up)
    {
        if (held.Remove(name)) up(name);
        else if (held.Add(name)) down(name);
    }

    private List<string> HeldControls()
    {
        var held = new List<string>();
        foreach (var control in _game.Stage.Roots.SelectMany(e => e.GetAllInChildren<UiControl>(includeInactive: true)))
        {
            if (control.IsPressed) held.Add(control.Entity.Name);
        }
        return held;
    }
}
