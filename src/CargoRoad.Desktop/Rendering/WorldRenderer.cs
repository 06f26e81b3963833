using System.Numerics;
using System.Runtime.CompilerServices;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites and particle effects in sorting order (scene order breaks
/// ties), gathered into one batch of triangles and drawn with a single call.
/// </summary>
public sealed class WorldRenderer(ITriangleSink sink) : IDisposable
{
    private const int MaxCornerSegments = 6;
    private const float PuffGrowth = 1.2f;
    private static readonly Color32 NoCameraBackground = new(40, 44, 52);

    private readonly List<(int Order, int Sequence, Behaviour Item)> _items = [];
    private readonly ConditionalWeakTable<Vector2[], int[]> _triangles = [];
    private readonly ConditionalWeakTable<Vector2[], Bounds> _bounds = [];
    private readonly SpriteOutlines _outlines = new();
    private Vector2[] _scratch = new Vector2[256];
    private int[] _visible = new int[3 * 256];
    private Action<Entity>? _collect;
    private int _sequence;

    /// <summary>Draws into the window through a batch of its own (needs the window's GL context).</summary>
    public WorldRenderer() : this(new TriangleBatch()) { }

    /// <summary>Draws the world into a window of the given size; returns the camera used, if any.</summary>
    /// <param name="clear">False to draw over what is there instead of the camera's background, as when counting overdraw.</param>
    public Camera? Draw(Stage stage, int width, int height, bool clear = true)
    {
        var camera = Camera.Main(stage);
        var view = camera != null ? ViewOf(camera, width, height) : new WorldView(Vector2.Zero, 5, width, height);
        if (clear)
        {
            Raylib.ClearBackground((camera?.BackgroundColor ?? NoCameraBackground).ToRaylib());
            if (camera != null) DrawSky(camera, width, height);
        }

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
            }
        }
        (sink as TriangleBatch)?.Flush();
        return camera;
    }

    public void Dispose() => (sink as IDisposable)?.Dispose();

    /// <summary>
    /// The sky's colours as flat bands down from the top of the window, part of the background: opaque, unblended
    /// and over nothing but the clear, where the hills and the ground cover the rest.
    /// </summary>
    private void DrawSky(Camera camera, int width, int height)
    {
        if (camera.SkyTopColor is not { } top || camera.SkyReach <= 0) return;
        var bottom = camera.BackgroundColor;
        var reach = camera.SkyReach * height;
        Span<Vector2> band = stackalloc Vector2[4];
        for (var i = 0; i < SkyBands; i++)
        {
            var y0 = reach * i / SkyBands;
            var y1 = reach * (i + 1) / SkyBands;
            var t = (float)i / SkyBands;
            var colour = new Color(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), (byte)255);
            band[0] = new Vector2(0, y0);
            band[1] = new Vector2(width, y0);
            band[2] = new Vector2(width, y1);
            band[3] = new Vector2(0, y1);
            sink.Convex(band, colour);
        }
    }

    private const int SkyBands = 10;

    private static byte Mix(byte from, byte to, float t) => (byte)MathF.Round(from + (to - from) * t);

    private static WorldView ViewOf(Camera camera, int width, int height)
    {
        // The camera keeps the window's aspect: its height is fixed and its width follows the window, down to 16:9.
        camera.ViewportSize = new Vector2(width, height);
        var centre = camera.Entity.Position;
        return WorldView.Of(new Vector2(centre.X, centre.Y) + camera.ShakeOffset, camera.OrthographicSize, width, height);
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
            }
        }
    }

    private void DrawSprite(Sprite sprite, WorldView view)
    {
        var pose = new SpritePose(sprite, view);
        if (sprite.Shape != SpriteShape.Polygon && pose.IsOffScreen(sprite.Size)) return;
        var fill = sprite.Color.ToRaylib();
        var outlineWidth = sprite.OutlineWidth;
        var outlinePixels = outlineWidth * pose.PixelsPerUnitX;
        var outlineColor = sprite.OutlineColor.ToRaylib();
        if (sprite.Shape == SpriteShape.Polygon)
        {
            var points = sprite.Points;
            if (points.Length < 3) return;
            // Every piece of ground and scenery along the road is a polygon: one off screen costs four points, not all of its own.
            var box = _bounds.GetValue(points, static p => Bounds.Of(p));
            var edge = new Vector2(outlineWidth);
            if (pose.IsOffScreen(box.Min - edge, box.Max + edge)) return;
            var pts = ToWindow(pose, points);
            var triangles = _triangles.GetValue(points, static p => Triangulator.Triangulate(p));
            FillVisible(pts, triangles, fill, view);
            sink.Outline(pts, outlinePixels, outlineColor);
            return;
        }
        var segments = SegmentsFor(sprite, pose);
        var smallest = sprite.Shape == SpriteShape.Circle ? sprite.Size.X : MathF.Min(sprite.Size.X, sprite.Size.Y);
        if (outlineWidth > 0 && fill.A == 255 && outlineWidth * 2 < smallest)
        {
            // Opaque: the outline colour underneath, the fill inset on top; two fans instead of a line per edge.
            sink.Convex(ToWindow(pose, _outlines.Get(sprite, segments)), outlineColor);
            sink.Convex(ToWindow(pose, _outlines.Get(sprite, InsetSegments(sprite, pose, segments, outlineWidth), outlineWidth)), fill);
            return;
        }
        var outline = ToWindow(pose, _outlines.Get(sprite, segments));
        sink.Convex(outline, fill);
        sink.Outline(outline, outlinePixels, outlineColor);
    }

    private sealed class Bounds(Vector2 min, Vector2 max)
    {
        public Vector2 Min { get; } = min;

        public Vector2 Max { get; } = max;

        public static Bounds Of(Vector2[] points)
        {
            Vector2 min = points[0], max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return new Bounds(min, max);
        }
    }

    /// <summary>Points round a circle, or per rounded corner: enough for the size drawn, no more.</summary>
    private static int SegmentsFor(Sprite sprite, SpritePose pose)
    {
        var pixels = MathF.Max(pose.PixelsPerUnitX, pose.PixelsPerUnitY);
        return sprite.Shape switch
        {
            SpriteShape.Circle => Geometry.SegmentsFor(sprite.Size.X / 2 * pixels),
            SpriteShape.RoundedRectangle => Math.Clamp((int)(sprite.CornerRadius * pixels / 3), 1, MaxCornerSegments),
            _ => 0,
        };
    }

    /// <summary>
    /// An inset corner under a pixel across is drawn square: the arc would not show, and a few hundred crates
    /// would each carry its points.
    /// </summary>
    private static int InsetSegments(Sprite sprite, SpritePose pose, int segments, float inset)
    {
        if (sprite.Shape != SpriteShape.RoundedRectangle) return segments;
        var pixels = MathF.Max(pose.PixelsPerUnitX, pose.PixelsPerUnitY);
        return (sprite.CornerRadius - inset) * pixels < 1 ? 0 : segments;
    }

    private ReadOnlySpan<Vector2> ToWindow(SpritePose pose, ReadOnlySpan<Vector2> local)
    {
        if (_scratch.Length < local.Length) _scratch = new Vector2[Math.Max(local.Length, _scratch.Length * 2)];
        for (var i = 0; i < local.Length; i++) _scratch[i] = pose.ToWindow(local[i]);
        return _scratch.AsSpan(0, local.Length);
    }

    /// <summary>Long terrain outlines reach far past the window; only triangles that can show are sent.</summary>
    private void FillVisible(ReadOnlySpan<Vector2> pts, int[] triangles, Color color, WorldView view)
    {
        if (color.A == 0) return;
        if (_visible.Length < triangles.Length) _visible = new int[triangles.Length];
        var kept = 0;
        float w = view.Width, h = view.Height;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = pts[triangles[i]];
            var b = pts[triangles[i + 1]];
            var c = pts[triangles[i + 2]];
            if ((a.X < 0 && b.X < 0 && c.X < 0) || (a.X > w && b.X > w && c.X > w)) continue;
            if ((a.Y < 0 && b.Y < 0 && c.Y < 0) || (a.Y > h && b.Y > h && c.Y > h)) continue;
            _visible[kept++] = triangles[i];
            _visible[kept++] = triangles[i + 1];
            _visible[kept++] = triangles[i + 2];
        }
        sink.Mesh(pts, _visible.AsSpan(0, kept), color);
    }

    private void DrawParticles(ParticleEffect effect, WorldView view)
    {
        foreach (ref readonly var p in effect.Particles)
        {
            var radius = MathF.Max(DrawnSize(p) / 2 * view.PixelsPerUnit, 0.5f);
            sink.Disc(view.ToScreen(p.Position), radius, p.Color.ToRaylib());
        }
    }

    /// <summary>
    /// Puffs swell as they age: a frame's births leave from one spot, and at speed same-sized dots would read as a
    /// dotted line rather than smoke.
    /// </summary>
    private static float DrawnSize(in Particle p) => p.Size * (1 + PuffGrowth * p.Progress);
}
