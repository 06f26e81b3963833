/*
 * Holds a polygon's corners in local units and, when PhysicsWorld attaches the collider, maps them
 * into the host body's frame as a single solver shape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points in the entity's local units, shifted by <see cref="Collider.Offset"/>.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 3 || value.Count > nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
                throw new ArgumentException($"a polygon needs 3 to {nkast.Aether.Physics2D.Settings.MaxPolygonVertices} points", nameof(value));
            // Copied, so later edits to the caller's list cannot bypass the count check.
            _points = [.. value];
            Changed();
        }
    }

    internal override void BuildShapes(in ShapePlacement place, float density, List<Shape> into)
    {
        var vertices = new Vertices(_points.Length);
        // Offset goes in before mapping, so it scales and turns too: (1, 0) at scale 2 shifts by
        // 2.
        foreach (var p in _points) vertices.Add(place.Map(p + Offset));
        // Scale (-1, 1) flips the winding, so reversing restores it; (-1, -1) is only a half turn.
        if (place.Mirrors) vertices.Reverse();
        // A collapsed polygon adds nothing, leaving the collider attached without fixtures.
        if (ShapeGuard.IsUsablePolygon(vertices)) into.Add(new PolygonShape(vertices, density));
    }
}
