using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// A seeded player who looks at what can be worked on the screen and picks something plausible: taps buttons,
/// holds pedals and crane moves (two at once now and then), drags sliders, uses shortcut keys and pad buttons,
/// pauses for a moment, and sometimes leaves the game and comes back. Everything goes in as input through the
/// UI; nothing is moved or saved from outside. Much of the time the player is out to trade (see <see cref="TradeIntent"/>).
/// </summary>
public sealed class SoakWalker(int seed, IReadOnlyList<PlaceData> places)
{
    /// <summary>Nose-up tilt at which a held pedal is let go, as a player eases off before the car goes over.</summary>
    public const float EaseOffTilt = 40;

    private const int FirstFinger = 1;
    private const int SecondFinger = 2;
    private const double FocusWeight = 0.05;
    private const double RestartWeight = 0.003;

    /// <summary>Engine heat (it overheats at 1.1) at which a player with a load lets go of the gas.</summary>
    private const float HotHeat = 0.7f;

    private readonly Random _random = new(seed);
    private int _framesLeft;
    private Action? _end;
    private bool _easesOff;
    private readonly RoadProgress _progress = new();
    private readonly GarageStay _garage = new();
    private readonly TradeIntent _trade = new(new Random(seed + 1), places);
    private readonly IReadOnlySet<string> _fuelPlaces = places.Where(p => p.Kind == PlaceKind.Fuel).Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
    private float _topSpeed = float.PositiveInfinity;
    private Func<bool>? _until;

    /// <summary>Runs the current action on, or starts the next one; returns the action begun before this frame, if any.</summary>
    public SoakAction? BeforeFrame(Stage stage, long frame)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (_framesLeft > 0)
        {
            _framesLeft--;
            if (_framesLeft == 0 || _easesOff && (RearingUp() || TooFast() || !float.IsPositiveInfinity(_topSpeed) && Hot()) || _until?.Invoke() == true) End();
            return null;
        }
        // A scene that has just come in is looked at before it is touched, so the count the growth check takes
        // then is of the scene as it loaded, not of panels a first tap happened to open.
        if (stage.Clock.TimeSinceSceneLoad < Checks.SceneGrowthCheck.SettleSeconds) return null;
        if (_progress.IsStuck(stage)) return new SoakAction(frame, SoakActions.Restart, RoadProgress.Describe(stage), 0);
        if (_garage.IsStuck(stage)) return new SoakAction(frame, SoakActions.StartOver, "stuck in the garage", 0);
        return Begin(stage, frame);
    }

    /// <summary>Lets go of whatever is held, as before the game closes.</summary>
    public void LetGo()
    {
        End();
        _framesLeft = 0;
    }

    private SoakAction Begin(Stage stage, long frame)
    {
        var trade = _trade.Look(stage);
        var screen = SoakScreen.Of(stage, _fuelPlaces, trade);
        var controls = SoakControls.Survey(stage);
        var choices = new List<(double Weight, Func<SoakAction> Act)>
        {
            (SoakWeights.Idle, () => Wait(frame, Frames(0.2, 3))),
            (FocusWeight, () => Focus(stage, frame)),
            (RestartWeight, () => new SoakAction(frame, SoakActions.Restart, "now and then", 0)),
        };
        // Out of reverse before anything else: a loaded truck backing down the road gets nowhere.
        var driving = screen.OnRoad || screen.Depot is { Loading: true };
        if (trade is { Carrying: true } && driving && ButtonManager.sliderValue < DrivingHud.StartGear
            && controls.Shortcuts.FirstOrDefault(b => b.Target.Entity.Name == "Gear slider" && b.Value > 0) is { } gearUp)
            choices.Add((TradeWeights.Strong, () => Shortcut(stage, gearUp, frame)));
        // A hot engine with a load on is left to cool rather than driven into a breakdown.
        if (trade is { Carrying: true } && screen.OnRoad && Hot()) choices.Add((TradeWeights.Strong * 5, () => Wait(frame, Frames(2, 4))));
        if (trade is { WaitsForStock: true }) choices.Add((TradeWeights.WaitForStock, () => Wait(frame, Frames(2, 5))));
        // A loaded bed keeps its cargo only when the car is driven slowly.
        _topSpeed = trade is { Carrying: true } && screen.OnRoad ? HaulTrip.LoadedTopSpeed : float.PositiveInfinity;
        foreach (var control in controls.Touchable)
            choices.Add((SoakWeights.For(screen, control), () => Touch(stage, screen, control, controls.Touchable, frame)));
        foreach (var binding in controls.Shortcuts)
            choices.Add((SoakWeights.ForShortcut(screen, binding), () => Shortcut(stage, binding, frame)));

        var roll = _random.NextDouble() * choices.Sum(c => c.Weight);
        foreach (var (weight, act) in choices)
        {
            roll -= weight;
            if (roll < 0) return act();
        }
        return choices[0].Act();
    }

    private SoakAction Touch(Stage stage, SoakScreen screen, UiControl control, IReadOnlyList<UiControl> touchable, long frame)
    {
        var ui = stage.Ui;
        var centre = control.Rect!.GetCorners().Center;
        var name = control.Entity.Name;
        if (control is UiSlider)
        {
            var from = Inside(control);
            var to = Inside(control);
            ui.PointerDown(FirstFinger, from);
            return Start(frame, SoakActions.Drag, name, Frames(0.1, 1), () =>
            {
                ui.PointerMove(FirstFinger, to);
                ui.PointerUp(FirstFinger, to);
            });
        }
        if (!SoakControls.IsHeld(control))
        {
            ui.PointerDown(FirstFinger, centre);
            ui.PointerUp(FirstFinger, centre);
            return Start(frame, SoakActions.Tap, name, Frames(0.1, 1.5), null);
        }

        ui.PointerDown(FirstFinger, centre);
        var driving = screen.OnRoad;
        var (shortest, longest) = SoakWeights.HoldSeconds(screen, control);
        // A crane move aimed at the load runs until the aim moves on, not for a guessed while.
        if (screen.CraneAim is { } aim && name.Contains(aim, StringComparison.Ordinal))
        {
            var until = Start(frame, SoakActions.Hold, name, Frames(6, 8), () => ui.PointerUp(FirstFinger, centre));
            _until = () => Soak.CraneAim.For(stage) != aim;
            return until;
        }
        var others = touchable.Where(c => c != control && SoakControls.IsHeld(c) && SoakWeights.GoTogether(screen, control, c)).ToList();
        if (others.Count > 0 && float.IsPositiveInfinity(_topSpeed) && _random.Next(3) == 0)
        {
            var second = others[_random.Next(others.Count)];
            var secondCentre = second.Rect!.GetCorners().Center;
            ui.PointerDown(SecondFinger, secondCentre);
            return Start(frame, SoakActions.Hold, name + " + " + second.Entity.Name, Frames(shortest, longest), () =>
            {
                ui.PointerUp(FirstFinger, centre);
                ui.PointerUp(SecondFinger, secondCentre);
            }, easesOff: driving);
        }
        return Start(frame, SoakActions.Hold, name, Frames(shortest, longest), () => ui.PointerUp(FirstFinger, centre), easesOff: driving);
    }

    private SoakAction Shortcut(Stage stage, InputBinding binding, long frame)
    {
        var ui = stage.Ui;
        var onPad = binding.Keys.Count == 0 || binding.GamepadButtons.Count > 0 && _random.Next(3) == 0;
        var names = onPad ? binding.GamepadButtons : binding.Keys;
        var key = names[_random.Next(names.Count)];
        Action<string> down = onPad ? ui.GamepadButtonDown : ui.KeyDown;
        Action<string> up = onPad ? ui.GamepadButtonUp : ui.KeyUp;
        down(key);
        var frames = binding.Kind == BindingKind.Hold ? Frames(0.2, 4) : Frames(0.05, 0.5);
        return Start(frame, onPad ? SoakActions.Pad : SoakActions.Key, key, frames, () => up(key), easesOff: SceneIds.IsRoad(stage.ActiveSceneIndex));
    }

    // Focus lost and found again, as when the window is switched away from for a moment.
    private SoakAction Focus(Stage stage, long frame)
    {
        stage.SetPaused(true);
        stage.SetPaused(false);
        return Wait(frame, 1, SoakActions.Focus);
    }

    private SoakAction Wait(long frame, int frames, string kind = SoakActions.Wait) => Start(frame, kind, "-", frames, null);

    private SoakAction Start(long frame, string kind, string target, int frames, Action? end, bool easesOff = false)
    {
        _framesLeft = Math.Max(frames, 1);
        _end = end;
        _easesOff = easesOff;
        return new SoakAction(frame, kind, target.Replace(' ', '_'), _framesLeft);
    }

    private void End()
    {
        var end = _end;
        _end = null;
        _until = null;
        _easesOff = false;
        _framesLeft = 0;
        end?.Invoke();
    }

    private static bool Hot() => SpeedoMeter.instance?.celciusCar >= HotHeat;

    // Only forwards: a truck rolling back down a climb needs the gas, not less of it.
    private bool TooFast() => Car.speed > _topSpeed && Car.instance is { rb: { } body } car && car.IsAlive() && body.Velocity.X > 0;

    private static bool RearingUp() => Car.instance is { } car && car.IsAlive() && RoadRun.Tilt(car.Entity.Rotation) > EaseOffTilt;

    private int Frames(double shortest, double longest) =>
        (int)Math.Round((shortest + _random.NextDouble() * (longest - shortest)) / RoadRun.FrameTime);

    private Vector2 Inside(UiControl control)
    {
        var quad = control.Rect!.GetCorners();
        return Vector2.Lerp(Vector2.Lerp(quad.TopLeft, quad.TopRight, _random.NextSingle()), Vector2.Lerp(quad.BottomLeft, quad.BottomRight, _random.NextSingle()), _random.NextSingle());
    }
}
