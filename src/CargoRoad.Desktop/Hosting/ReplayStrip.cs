using System.Globalization;
using System.Numerics;
using CargoRoad.Game.Replay;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// The strip across the bottom of a replay: REPLAY with its speed and time, play/pause, slower and faster, one
/// frame forward and the time bar. It reads the keys, the pad and the pointer the host hands it and works the
/// replay's controls; the game itself hears only what was recorded. A press on the bar jumps there at once; a
/// drag shows where it would land and jumps where it is let go, as each jump back plays the game again.
/// </summary>
internal sealed class ReplayStrip(ReplayControls controls)
{
    /// <summary>Seconds the arrow keys and the pad's D-pad jump back or on.</summary>
    public const double JumpSeconds = 5;

    public const string PlayKey = "Space";
    public const string StepKey = "Period";
    public const string CloseKey = "Escape";
    public static readonly string[] SlowerKeys = ["Minus", "KpSubtract"];
    public static readonly string[] FasterKeys = ["Equal", "KpAdd"];
    public const string BackKey = "Left";
    public const string OnKey = "Right";

    public const string PlayPad = "A";
    public const string StepPad = "X";
    public const string ClosePad = "B";
    public const string SlowerPad = "LeftShoulder";
    public const string FasterPad = "RightShoulder";
    public const string BackPad = "DPadLeft";
    public const string OnPad = "DPadRight";

    public const string Hint = "Space / A play, pause    - + / LB RB speed    . / X one frame    \u2190 \u2192 / D-pad 5 s    Esc / B close";

    public ReplayControls Controls => controls;

    /// <summary>Seconds under the pointer while the bar is dragged; null otherwise.</summary>
    public double? DragSeconds { get; private set; }

    /// <summary>Esc (pad B) asked to close the replay.</summary>
    public bool CloseAsked { get; private set; }

    /// <summary>Where the parts of the strip stand on a canvas of this size.</summary>
    public static ReplayStripLayout Layout(Vector2 canvas) => ReplayStripLayout.For(canvas);

    /// <summary>Works the controls from one frame's input; a pointer press on the strip is taken, never passed on.</summary>
    public void Handle(in ReplayStripInput input, Vector2 canvas)
    {
        if (input.Key(CloseKey) || input.Pad(ClosePad)) CloseAsked = true;
        if (input.Key(PlayKey) || input.Pad(PlayPad)) TogglePause();
        if (input.Key(StepKey) || input.Pad(StepPad)) controls.Step();
        if (input.AnyKey(SlowerKeys) || input.Pad(SlowerPad)) controls.Slower();
        if (input.AnyKey(FasterKeys) || input.Pad(FasterPad)) controls.Faster();
        if (input.Key(BackKey) || input.Pad(BackPad)) controls.JumpTo(controls.Time - JumpSeconds);
        if (input.Key(OnKey) || input.Pad(OnPad)) controls.JumpTo(controls.Time + JumpSeconds);
        Pointer(input, Layout(canvas));
    }

    /// <summary>What the strip shows as its speed: ½×, 1×, 2× …</summary>
    public static string SpeedText(double speed) => speed == 0.5 ? "\u00bd\u00d7" : speed.ToString("0", CultureInfo.InvariantCulture) + "\u00d7";

    /// <summary>Minutes, seconds and tenths: 2:05.3.</summary>
    public static string TimeText(double seconds)
    {
        var tenths = (long)Math.Floor(Math.Max(0, seconds) * 10);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    private void TogglePause()
    {
        // At the end a play starts over, as a player pressing play on a finished replay expects.
        if (controls.Finished)
        {
            controls.JumpTo(0);
            controls.Paused = false;
            return;
        }
        controls.Paused = !controls.Paused;
    }

    private void Pointer(in ReplayStripInput input, ReplayStripLayout layout)
    {
        if (DragSeconds != null)
        {
            var at = SecondsAt(layout, input.Pointer.X);
            if (input.PointerDown)
            {
                DragSeconds = at;
                return;
            }
            DragSeconds = null;
            controls.JumpTo(at);
            return;
        }
        if (!input.PointerPressed) return;
        var p = input.Pointer;
        if (layout.Play.Contains(p)) TogglePause();
        else if (layout.Slower.Contains(p)) controls.Slower();
        else if (layout.Faster.Contains(p)) controls.Faster();
        else if (layout.Step.Contains(p)) controls.Step();
        else if (layout.BarHit.Contains(p))
        {
            var at = SecondsAt(layout, p.X);
            controls.JumpTo(at);
            if (input.PointerDown) DragSeconds = at;
        }
    }

    private double SecondsAt(ReplayStripLayout layout, float x)
    {
        var share = Math.Clamp((x - layout.Bar.Min.X) / layout.Bar.Size.X, 0, 1);
        return share * controls.Length;
    }
}

/// <summary>A frame's input for the strip: keys and pad buttons tapped by the game's names, and the pointer in canvas units.</summary>
internal readonly record struct ReplayStripInput(Func<string, bool> KeyTapped, Func<string, bool> PadTapped, Vector2 Pointer, bool PointerPressed, bool PointerDown)
{
    public bool Key(string name) => KeyTapped(name);

    public bool Pad(string name) => PadTapped(name);

    public bool AnyKey(string[] names)
    {
        foreach (var name in names)
        {
            if (KeyTapped(name)) return true;
        }
        return false;
    }
}

/// <summary>A box in canvas units.</summary>
internal readonly record struct StripBox(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X < Max.X && p.Y < Max.Y;
}

/// <summary>Where the strip's parts stand: one row of controls and the bar, with the keys under them.</summary>
internal readonly record struct ReplayStripLayout(StripBox Strip, StripBox Label, StripBox Play, StripBox Slower, StripBox Speed, StripBox Faster, StripBox Step, StripBox Time, StripBox Bar, StripBox BarHit, Vector2 HintAt, StripBox EndNote)
{
    public const float Margin = 8;
    public const float Height = 84;
    public const float ButtonHeight = 44;
    public const float HintSize = 16;

    public static ReplayStripLayout For(Vector2 canvas)
    {
        var strip = new StripBox(new(Margin, canvas.Y - Margin - Height), new(canvas.X - 2 * Margin, Height));
        var y = strip.Min.Y + 8;
        var x = strip.Min.X + 12;
        StripBox Next(float width, float gap = 8)
        {
            var box = new StripBox(new(x, y), new(width, ButtonHeight));
            x += width + gap;
            return box;
        }
        var label = Next(96);
        var play = Next(100);
        var slower = Next(44, 4);
        var speed = Next(52, 4);
        var faster = Next(44);
        var step = Next(80, 12);
        var time = Next(180, 12);
        var barLeft = x;
        var barRight = strip.Max.X - 20;
        var bar = new StripBox(new(barLeft, y + ButtonHeight / 2 - 6), new(MathF.Max(40, barRight - barLeft), 12));
        // The bar takes a press on the whole height of the row, not only on its thin line.
        var barHit = new StripBox(new(barLeft - 10, y), new(bar.Size.X + 20, ButtonHeight));
        var hint = new Vector2(strip.Min.X + 12, y + ButtonHeight + 6);
        var note = new StripBox(new(canvas.X / 2 - 260, strip.Min.Y - 64), new(520, 52));
        return new ReplayStripLayout(strip, label, play, slower, speed, faster, step, time, bar, barHit, hint, note);
    }

    /// <summary>The boxes a pointer can press, for checks that they stay apart and on the canvas.</summary>
    public IEnumerable<(string Name, StripBox Box)> Pressable()
    {
        yield return ("play", Play);
        yield return ("slower", Slower);
        yield return ("faster", Faster);
        yield return ("step", Step);
        yield return ("bar", BarHit);
    }
}
