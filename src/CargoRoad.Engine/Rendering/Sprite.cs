using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Rendering;

/// <summary>
/// A flat shape drawn in world space with its entity's world pose and lossy scale. Size and points are in the
/// entity's local units; a circle's diameter is Size.X. The host draws active sprites by SortingOrder, then scene order.
/// </summary>
public sealed class Sprite : Behaviour
{
    public SpriteShape Shape { get; set; } = SpriteShape.Rectangle;

    /// <summary>Width and height in local units, centred on Offset.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Shift of the shape's centre from the entity's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Outline for Polygon, in local units around Offset, in order.</summary>
    public Vector2[] Points { get; set; } = [];

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    public Color32 OutlineColor { get; set; } = Color32.Black;

    /// <summary>Outline thickness in local units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A local point of the shape (relative to Offset) in world space.</summary>
    public Vector2 ToWorld(Vector2 shapePoint)
    {
        var world = Entity.TransformPoint(new Vector3(shapePoint + Offset, 0));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The shape's outline in world space: rectangle corners, polygon points; empty for circles.</summary>
    public Vector2[] GetWorldOutline()
    {
        switch (Shape)
        {
            case SpriteShape.Polygon:
                var points = new Vector2[Points.Length];
                for (var i = 0; i < points.Length; i++) points[i] = ToWorld(Points[i]);
                return points;
            case SpriteShape.Circle:
                return [];
            default:
                var h = Size / 2;
                return [ToWorld(new Vector2(-h.X, -h.Y)), ToWorld(new Vector2(h.X, -h.Y)), ToWorld(new Vector2(h.X, h.Y)), ToWorld(new Vector2(-h.X, h.Y))];
        }
    }
}
