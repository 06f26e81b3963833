using System.Numerics;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// A road's ground line: a smooth curve through the control points (cubic Hermite). A point higher or lower than
/// both neighbours is a crest or dip with a level top; points in a row keep the slope running, so a long climb
/// stays a climb. The curve never overshoots the points and its slope never jumps (wheels would catch on a kink).
/// The ends are level.
/// </summary>
public sealed class TerrainProfile
{
    private readonly Vector2[] _controls;
    private readonly float[] _slopes;

    public TerrainProfile(IReadOnlyList<Vector2> controls, float step)
    {
        if (controls.Count < 2) throw new ArgumentException("a profile needs at least two points", nameof(controls));
        if (!(step > 0)) throw new ArgumentOutOfRangeException(nameof(step), step, "step must be above 0");
        _controls = [.. controls];
        _slopes = Slopes(_controls);
        Points = Sample(step);
    }

    public static TerrainProfile From(RoadData road)
    {
        ArgumentNullException.ThrowIfNull(road);
        var controls = road.Points!.Select(p => new Vector2(p[0], p[1])).ToArray();
        return new TerrainProfile(controls, road.Step);
    }

    /// <summary>The sampled ground line, left to right, both ends included.</summary>
    public Vector2[] Points { get; }

    public float MinX => _controls[0].X;

    public float MaxX => _controls[^1].X;

    /// <summary>Ground height at x; clamped to the end heights outside the profile.</summary>
    public float HeightAt(float x)
    {
        if (x <= _controls[0].X) return _controls[0].Y;
        if (x >= _controls[^1].X) return _controls[^1].Y;
        var hi = 1;
        while (_controls[hi].X < x) hi++;
        return Ease(hi - 1, x);
    }

    /// <summary>Lowest ground height anywhere on the profile.</summary>
    public float MinHeight => _controls.Min(p => p.Y);

    public float MaxHeight => _controls.Max(p => p.Y);

    private float Ease(int i, float x)
    {
        var a = _controls[i];
        var b = _controls[i + 1];
        var w = b.X - a.X;
        var t = (x - a.X) / w;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Y + (t3 - 2 * t2 + t) * w * _slopes[i] + (-2 * t3 + 3 * t2) * b.Y + (t3 - t2) * w * _slopes[i + 1];
    }

    /// <summary>
    /// Slope at each control point: level at the ends and at crests and dips, elsewhere the harmonic mean of the
    /// two neighbouring gradients, which keeps each piece between its two points.
    /// </summary>
    private static float[] Slopes(Vector2[] p)
    {
        var slopes = new float[p.Length];
        for (var i = 1; i < p.Length - 1; i++)
        {
            var before = (p[i].Y - p[i - 1].Y) / (p[i].X - p[i - 1].X);
            var after = (p[i + 1].Y - p[i].Y) / (p[i + 1].X - p[i].X);
            if (before * after <= 0) continue;
            var wBefore = 2 * (p[i + 1].X - p[i].X) + (p[i].X - p[i - 1].X);
            var wAfter = (p[i + 1].X - p[i].X) + 2 * (p[i].X - p[i - 1].X);
            slopes[i] = (wBefore + wAfter) / (wBefore / before + wAfter / after);
        }
        return slopes;
    }

    private Vector2[] Sample(float step)
    {
        var points = new List<Vector2> { _controls[0] };
        for (var i = 0; i + 1 < _controls.Length; i++)
        {
            var a = _controls[i];
            var b = _controls[i + 1];
            var n = Math.Max(1, (int)MathF.Ceiling((b.X - a.X) / step));
            for (var j = 1; j <= n; j++)
            {
                var x = a.X + (b.X - a.X) * j / n;
                points.Add(new Vector2(x, j == n ? b.Y : Ease(i, x)));
            }
        }
        return [.. points];
    }
}
