/*
 * Turns a size and offset into a four-corner polygon in the host body's frame, which is rebuilt on
 * each size change while the collider is in a world.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>A rectangle centred on <see cref="Collider.Offset"/>, turned with its entity.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            // A single negative side would flip the corner order built below, so only magnitudes
            // are kept.
            _size = new Vector2(Math.Abs(value.X), Math.Abs(value.Y));
            Changed();
        }
    }

    internal override void BuildShapes(in ShapePlacement place, float density, List<Shape> into)
    {
        var h = _size / 2;
        var o = Offset;
        var vertices = new Vertices(4)
        {
            place.Map(o + new Vector2(-h.X, -h.Y)),
            place.Map(o + new Vector2(h.X, -h.Y)),
            place.Map(o + new Vector2(h.X, h.Y)),
            place.Map(o + new Vector2(-h.X, h.Y)),
        };
        // Corners run counter-clockwise, from (-1, -0.5) for size (2, 1); mirroring makes that
        // clockwise, so reversing restores it.
        if (place.Mirrors) vertices.Reverse();
        if (ShapeGuard.IsUsablePolygon(vertices)) into.Add(new PolygonShape(vertices, density));
    }
}
