using System.Numerics;
using System.Runtime.CompilerServices;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites and particle effects in sorting order (scene order breaks
/// ties), and terrain lines that have no sprites of their own.
/// </summary>
public sealed class WorldRenderer
{
    private static readonly Color32 GroundFill = new(120, 88, 56);
    private static readonly Color32 GroundEdge = new(88, 150, 64);
    private const int CornerSegments = 6;
    private const float PuffGrowth = 1.2f;

    private readonly List<(int Order, int Sequence, Behaviour Item)> _items = [];
    private readonly ConditionalWeakTable<Vector2[], int[]> _triangles = [];
    private readonly Vector2[] _shape = new Vector2[Math.Max(4 * (Geometry.MaxCornerSegments + 1), Geometry.MaxEllipseSegments)];
    private readonly Vector2[] _disc = new Vector2[Geometry.MaxEllipseSegments];
    private Vector2[] _scratch = new Vector2[256];
    private Action<Entity>? _collect;
    private int _sequence;

    /// <summary>Draws the world into a window of the given size; returns the camera used, if any.</summary>
    public Camera? Draw(Stage stage, int width, int height)
    {
        var camera = Camera.Main(stage);
        var view = camera != null ? ViewOf(camera, width, height) : new WorldView(Vector2.Zero, 5, width, height);
        Raylib.ClearBackground((camera?.BackgroundColor ?? new Color32(40, 44, 52)).ToRaylib());

        Collect(stage);
        foreach (var (_, _, item) in _items)
        {
            switch (item)
            {
                case Sprite sprite:
                    DrawSprite(sprite, view);
                    break;
                case ParticleEffect effect:
                    DrawParticles(effect, view);
                    break;
                case ChainCollider chain:
                    DrawChain(chain, view);
                    break;
            }
        }
        return camera;
    }

    private static WorldView ViewOf(Camera camera, int width, int height)
    {
        // The camera keeps the window's aspect: its height is fixed and its width follows the window, down to 16:9.
        camera.ViewportSize = new Vector2(width, height);
        var centre = camera.Entity.Position;
        return WorldView.Of(new Vector2(centre.X, centre.Y), camera.OrthographicSize, width, height);
    }

    private void Collect(Stage stage)
    {
        _items.Clear();
        _sequence = 0;
        _collect ??= CollectFrom;
        stage.Visit(_collect);
        // List.Sort is not stable; the sequence number keeps scene order among equal orders.
        _items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
    }

    private void CollectFrom(Entity e)
    {
        var behaviours = e.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActive) continue;
            switch (b)
            {
                case Sprite s:
                    _items.Add((s.SortingOrder, _sequence++, s));
                    break;
                case ParticleEffect p:
                    _items.Add((p.SortingOrder, _sequence++, p));
                    break;
                // A terrain line is drawn by the host only when nothing in its subtree draws it already.
                case ChainCollider chain when e.GetInChildren<Sprite>() == null:
                    _items.Add((int.MinValue / 2, _sequence++, chain));
                    break;
            }
        }
    }

    private void DrawSprite(Sprite sprite, WorldView view)
    {
        var pose = new SpritePose(sprite, view);
        var fill = sprite.Color.ToRaylib();
        var outlineWidth = sprite.OutlineWidth;
        var outlinePixels = outlineWidth * pose.PixelsPerUnitX;
        var outlineColor = sprite.OutlineColor.ToRaylib();
        switch (sprite.Shape)
        {
            case SpriteShape.Circle:
            {
                var radius = sprite.Size.X / 2;
                var radii = new Vector2(radius * pose.PixelsPerUnitX, radius * pose.PixelsPerUnitY);
                var segments = Geometry.SegmentsFor(MathF.Max(radii.X, radii.Y));
                if (outlineWidth > 0 && fill.A == 255 && outlineWidth < radius)
                {
                    // Opaque: the outline is a larger disc under the fill, which keeps its edge smooth.
                    Fill(pose, Geometry.Ellipse(_shape, Vector2.Zero, new Vector2(radius), segments), outlineColor);
                    Fill(pose, Geometry.Ellipse(_shape, Vector2.Zero, new Vector2(radius - outlineWidth), segments), fill);
                    break;
                }
                var n = Geometry.Ellipse(_shape, Vector2.Zero, new Vector2(radius), segments);
                var pts = ToWindow(pose, _shape.AsSpan(0, n));
                Paint.Convex(pts, fill);
                Paint.Outline(pts, outlinePixels, outlineColor);
                break;
            }
            case SpriteShape.Polygon:
            {
                var points = sprite.Points;
                if (points.Length < 3) break;
                var pts = ToWindow(pose, points);
                var triangles = _triangles.GetValue(points, static p => Triangulator.Triangulate(p));
                FillVisible(pts, triangles, fill, view);
                Paint.Outline(pts, outlinePixels, outlineColor);
                break;
            }
            default:
            {
                var half = sprite.Size / 2;
                var radius = sprite.Shape == SpriteShape.RoundedRectangle ? sprite.CornerRadius : 0;
                if (outlineWidth > 0 && fill.A == 255 && outlineWidth * 2 < MathF.Min(sprite.Size.X, sprite.Size.Y))
                {
                    // Opaque: outline colour underneath, the fill inset on top; two fans instead of a line per edge.
                    Fill(pose, Geometry.RoundedRectangle(_shape, -half, sprite.Size, radius, CornerSegments), outlineColor);
                    var inset = new Vector2(outlineWidth);
                    Fill(pose, Geometry.RoundedRectangle(_shape, -half + inset, sprite.Size - 2 * inset, MathF.Max(radius - outlineWidth, 0), CornerSegments), fill);
                    break;
                }
                var n = Geometry.RoundedRectangle(_shape, -half, sprite.Size, radius, CornerSegments);
                var pts = ToWindow(pose, _shape.AsSpan(0, n));
                Paint.Convex(pts, fill);
                Paint.Outline(pts, outlinePixels, outlineColor);
                break;
            }
        }
    }

    private void Fill(SpritePose pose, int count, Color color) => Paint.Convex(ToWindow(pose, _shape.AsSpan(0, count)), color);

    private ReadOnlySpan<Vector2> ToWindow(SpritePose pose, ReadOnlySpan<Vector2> local)
    {
        if (_scratch.Length < local.Length) _scratch = new Vector2[Math.Max(local.Length, _scratch.Length * 2)];
        for (var i = 0; i < local.Length; i++) _scratch[i] = pose.ToWindow(local[i]);
        return _scratch.AsSpan(0, local.Length);
    }

    /// <summary>Long terrain outlines reach far past the window; only triangles that can show are sent.</summary>
    private static void FillVisible(ReadOnlySpan<Vector2> pts, int[] triangles, Color color, WorldView view)
    {
        if (color.A == 0) return;
        float w = view.Width, h = view.Height;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = pts[triangles[i]];
            var b = pts[triangles[i + 1]];
            var c = pts[triangles[i + 2]];
            if ((a.X < 0 && b.X < 0 && c.X < 0) || (a.X > w && b.X > w && c.X > w)) continue;
            if ((a.Y < 0 && b.Y < 0 && c.Y < 0) || (a.Y > h && b.Y > h && c.Y > h)) continue;
            Raylib.DrawTriangle(a, b, c, color);
        }
    }

    private void DrawParticles(ParticleEffect effect, WorldView view)
    {
        foreach (ref readonly var p in effect.Particles)
        {
            var radius = MathF.Max(DrawnSize(p) / 2 * view.PixelsPerUnit, 0.5f);
            Paint.Disc(view.ToScreen(p.Position), radius, p.Color.ToRaylib(), _disc);
        }
    }

    /// <summary>
    /// Puffs swell as they age: a frame's births leave from one spot, and at speed same-sized dots would read as a
    /// dotted line rather than smoke.
    /// </summary>
    private static float DrawnSize(in Particle p) => p.Size * (1 + PuffGrowth * p.Progress);

    private void DrawChain(ChainCollider chain, WorldView view)
    {
        var points = chain.Points;
        if (points.Count < 2) return;
        if (_scratch.Length < points.Count) _scratch = new Vector2[Math.Max(points.Count, _scratch.Length * 2)];
        var e = chain.Entity;
        var position = e.Position;
        var scale = e.LossyScale;
        var rotation = e.Rotation;
        for (var i = 0; i < points.Count; i++)
        {
            var local = (points[i] + chain.Offset) * new Vector2(scale.X, scale.Y);
            _scratch[i] = view.ToScreen(new Vector2(position.X, position.Y) + Entity.Rotate(local, rotation));
        }
        var pts = _scratch.AsSpan(0, points.Count);
        var fill = GroundFill.ToRaylib();
        if (chain.Loop)
        {
            Paint.Triangles(pts, Triangulator.Triangulate(pts.ToArray()), fill);
        }
        else
        {
            // Open terrain: fill from the line down to the bottom of the window.
            var bottom = view.Height + 2f;
            for (var i = 0; i + 1 < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[i + 1];
                if (MathF.Max(a.X, b.X) < -2 || MathF.Min(a.X, b.X) > view.Width + 2) continue;
                Raylib.DrawTriangle(a, b, new Vector2(b.X, bottom), fill);
                Raylib.DrawTriangle(a, new Vector2(b.X, bottom), new Vector2(a.X, bottom), fill);
            }
        }
        Paint.Outline(pts, MathF.Max(3, 0.15f * view.PixelsPerUnit), GroundEdge.ToRaylib(), closed: chain.Loop);
    }
}
