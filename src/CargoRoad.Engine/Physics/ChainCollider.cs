using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// An open line of connected edges (terrain), or a closed loop. It has no area, so it adds no mass; keep the
/// profile smooth, since wheels can catch where two sharp edges meet.
/// </summary>
public sealed class ChainCollider : Collider
{
    private Vector2[] _points = [];
    private bool _loop;

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = [.. value];
            Changed();
        }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Changed();
        }
    }

    internal override void BuildShapes(in ShapePlacement place, float density, List<Shape> into)
    {
        var vertices = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var v = place.Map(p + Offset);
            // Coincident neighbours make a zero-length edge, which the solver cannot use.
            if (vertices.Count > 0 && ShapeGuard.TooClose(vertices[^1], v)) continue;
            vertices.Add(v);
        }
        if (_loop && vertices.Count > 2 && ShapeGuard.TooClose(vertices[^1], vertices[0])) vertices.RemoveAt(vertices.Count - 1);
        if (vertices.Count < (_loop ? 3 : 2)) return;
        into.Add(new ChainShape(vertices, _loop));
    }
}
