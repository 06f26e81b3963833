using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>
/// Metres driven since the scene's first frame and metres left to the finish object, beside the progress bar.
/// The bar stops a little short of the finish; these count to the finish itself.
/// </summary>
public sealed class TripReadout : Behaviour
{
    private float _startX;
    private bool _started;
    private int _drivenShown = -1;
    private int _leftShown = -1;
    private Entity? _car;
    private Entity? _finish;

    // Every whole-metre text of the road, made on the first frame, so driving allocates nothing.
    private string[] _texts = [];

    public UiText? Driven { get; set; }

    public UiText? Left { get; set; }

    /// <summary>"2 880 m": whole metres, thousands set apart by a space as the game writes amounts.</summary>
    public static string Metres(float metres)
    {
        // Formatted in place, so a new number costs the one string it shows.
        Span<char> buffer = stackalloc char[24];
        ((int)MathF.Max(metres, 0)).TryFormat(buffer, out var length, "#,0", CultureInfo.InvariantCulture);
        buffer[..length].Replace(',', ' ');
        " m".CopyTo(buffer[length..]);
        return new string(buffer[..(length + 2)]);
    }

    protected override void OnFirstFrame()
    {
        if (Stage.FindWithTag(Tags.Car, ref _car) is not { } car) return;
        _startX = car.Position.X;
        _started = true;
        var length = Stage.FindWithTag(Tags.Finish, ref _finish) is { } finish ? finish.Position.X - _startX : 0;
        _texts = new string[(int)Math.Clamp(length, 0, MaxTableMetres) + 1];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = Metres(i);
    }

    private const float MaxTableMetres = 20_000;

    protected override void OnFrameEnd()
    {
        if (!_started || Stage.FindWithTag(Tags.Car, ref _car) is not { } car) return;
        var x = car.Position.X;
        Show(Driven, x - _startX, ref _drivenShown);
        if (Stage.FindWithTag(Tags.Finish, ref _finish) is { } finish) Show(Left, finish.Position.X - x, ref _leftShown);
    }

    private void Show(UiText? text, float metres, ref int shown)
    {
        var whole = (int)MathF.Max(metres, 0);
        if (text == null || whole == shown) return;
        shown = whole;
        text.Text = whole < _texts.Length ? _texts[whole] : Metres(whole);
    }
}
