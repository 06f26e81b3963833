using System.Numerics;
using System.Runtime.CompilerServices;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Each sprite's outline in its own units (around its offset), kept between frames and made again only when its
/// shape, size, corner or the number of segments asked for changes: most sprites never change, and working out
/// arcs with sines and cosines for hundreds of crates every frame was a large part of drawing them.
/// </summary>
public sealed class SpriteOutlines
{
    private readonly ConditionalWeakTable<Sprite, Cached> _cache = [];

    /// <summary>
    /// The outline shrunk by <paramref name="inset"/> on every side: rectangle corners (with arcs of
    /// <paramref name="segments"/> points when rounded) or <paramref name="segments"/> points round a circle.
    /// Polygons give their own points and ignore the inset.
    /// </summary>
    public ReadOnlySpan<Vector2> Get(Sprite sprite, int segments, float inset = 0)
    {
        if (sprite.Shape == SpriteShape.Polygon) return sprite.Points;
        var cached = _cache.GetValue(sprite, static _ => new Cached());
        var key = new Key(sprite.Shape, sprite.Size, sprite.CornerRadius, segments, inset);
        ref var slot = ref inset == 0 ? ref cached.Outer : ref cached.Inner;
        if (slot.Points == null || slot.Key != key)
        {
            slot.Points ??= new Vector2[Math.Max(4 * (Geometry.MaxCornerSegments + 1), Geometry.MaxEllipseSegments)];
            slot.Count = Build(slot.Points, key);
            slot.Key = key;
        }
        return slot.Points.AsSpan(0, slot.Count);
    }

    private static int Build(Vector2[] into, Key key)
    {
        if (key.Shape == SpriteShape.Circle)
        {
            var radius = MathF.Max(key.Size.X / 2 - key.Inset, 0);
            return Geometry.Ellipse(into, Vector2.Zero, new Vector2(radius), key.Segments);
        }
        var corner = key.Shape == SpriteShape.RoundedRectangle ? MathF.Max(key.CornerRadius - key.Inset, 0) : 0;
        var inset = new Vector2(key.Inset);
        return Geometry.RoundedRectangle(into, -key.Size / 2 + inset, key.Size - 2 * inset, corner, key.Segments);
    }

    private readonly record struct Key(SpriteShape Shape, Vector2 Size, float CornerRadius, int Segments, float Inset);

    private struct Slot
    {
        public Key Key;
        public Vector2[]? Points;
        public int Count;
    }

    private sealed class Cached
    {
        public Slot Outer;
        public Slot Inner;
    }
}
