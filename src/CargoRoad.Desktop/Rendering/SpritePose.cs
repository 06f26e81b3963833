using System.Numerics;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// A sprite's local-to-window mapping, worked out once per frame: the entity's world pose is a walk up its
/// parents, too dear to repeat for every point of a long terrain outline.
/// </summary>
public readonly struct SpritePose
{
    private readonly Vector2 _origin;
    private readonly Vector2 _scale;
    private readonly Vector2 _offset;
    private readonly float _cos;
    private readonly float _sin;
    private readonly WorldView _view;

    public SpritePose(Sprite sprite, WorldView view)
    {
        var e = sprite.Entity;
        var position = e.Position;
        var scale = e.LossyScale;
        var radians = e.Rotation * (MathF.PI / 180f);
        _origin = new Vector2(position.X, position.Y);
        _scale = new Vector2(scale.X, scale.Y);
        _offset = sprite.Offset;
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);
        _view = view;
    }

    /// <summary>Window pixels per local unit along x (for outline widths and radii).</summary>
    public float PixelsPerUnitX => MathF.Abs(_scale.X) * _view.PixelsPerUnit;

    public float PixelsPerUnitY => MathF.Abs(_scale.Y) * _view.PixelsPerUnit;

    /// <summary>Whether a shape of this size round the sprite's offset lies wholly outside the window.</summary>
    public bool IsOffScreen(Vector2 size)
    {
        var reach = (size.Length() / 2 + _offset.Length()) * MathF.Max(PixelsPerUnitX, PixelsPerUnitY);
        var at = _view.ToScreen(_origin);
        return at.X + reach < 0 || at.X - reach > _view.Width || at.Y + reach < 0 || at.Y - reach > _view.Height;
    }

    /// <summary>Whether a box of local shape points, from its lowest corner to its highest, lies wholly outside the window.</summary>
    public bool IsOffScreen(Vector2 min, Vector2 max)
    {
        var a = ToWindow(min);
        var b = ToWindow(new Vector2(max.X, min.Y));
        var c = ToWindow(max);
        var d = ToWindow(new Vector2(min.X, max.Y));
        return MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < 0
            || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > _view.Width
            || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < 0
            || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > _view.Height;
    }

    /// <summary>A point of the shape (relative to the sprite's offset) in window pixels.</summary>
    public Vector2 ToWindow(Vector2 shapePoint)
    {
        var p = (shapePoint + _offset) * _scale;
        var world = _origin + new Vector2(p.X * _cos - p.Y * _sin, p.X * _sin + p.Y * _cos);
        return _view.ToScreen(world);
    }
}
