using System.Numerics;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// A road's ground line: control points eased into each other with a cosine curve, so every control point is a
/// smooth crest or dip and the slope never jumps (wheels would catch on a kink).
/// </summary>
public sealed class TerrainProfile
{
    private readonly Vector2[] _controls;

    public TerrainProfile(IReadOnlyList<Vector2> controls, float step)
    {
        if (controls.Count < 2) throw new ArgumentException("a profile needs at least two points", nameof(controls));
        if (!(step > 0)) throw new ArgumentOutOfRangeException(nameof(step), step, "step must be above 0");
        _controls = [.. controls];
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
        return Ease(_controls[hi - 1], _controls[hi], x);
    }

    /// <summary>Lowest ground height anywhere on the profile.</summary>
    public float MinHeight => _controls.Min(p => p.Y);

    public float MaxHeight => _controls.Max(p => p.Y);

    private static float Ease(Vector2 a, Vector2 b, float x)
    {
        var t = (x - a.X) / (b.X - a.X);
        var k = (1 - MathF.Cos(MathF.PI * t)) / 2;
        return a.Y + (b.Y - a.Y) * k;
    }

    private Vector2[] Sample(float step)
    {
        var points = new List<Vector2> { _controls[0] };
        for (var i = 1; i < _controls.Length; i++)
        {
            var a = _controls[i - 1];
            var b = _controls[i];
            var n = Math.Max(1, (int)MathF.Ceiling((b.X - a.X) / step));
            for (var j = 1; j <= n; j++)
            {
                var x = a.X + (b.X - a.X) * j / n;
                points.Add(new Vector2(x, j == n ? b.Y : Ease(a, b, x)));
            }
        }
        return [.. points];
    }
}
