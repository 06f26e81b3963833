using nkast.Aether.Physics2D.Collision.Shapes;

namespace CargoRoad.Engine.Physics;

/// <summary>A circle centred on <see cref="Collider.Offset"/>; the larger scale factor of the entity sizes it.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Math.Abs(value);
            Changed();
        }
    }

    internal override void BuildShapes(in ShapePlacement place, float density, List<Shape> into)
    {
        var r = _radius * place.UniformScale;
        if (r < ShapeGuard.MinSize) return;
        into.Add(new CircleShape(r, density) { Position = place.Map(Offset) });
    }
}
