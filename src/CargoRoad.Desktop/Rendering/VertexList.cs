using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Triangles gathered as flat vertex data (x, y, z and r, g, b, a per vertex) with 16-bit indices, ready for
/// one upload. A fan's points are stored once and shared by its triangles: a software rasterizer pays per
/// vertex, and a crate's outline drawn as separate triangles had three times the vertices it needs.
/// </summary>
public sealed class VertexList : ITriangleSink
{
    /// <summary>The most vertices one list holds, as far as 16-bit indices reach.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private float[] _positions = new float[3 * 1024];
    private byte[] _colors = new byte[4 * 1024];
    private ushort[] _indices = new ushort[3 * 1024];
    private int[] _remap = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<float> Positions => _positions.AsSpan(0, VertexCount * 3);

    public ReadOnlySpan<byte> Colors => _colors.AsSpan(0, VertexCount * 4);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>Whether a shape of this many points still fits under the index limit.</summary>
    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MaxVertices;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A == 0) return;
        Reserve(3, 3);
        var first = VertexCount;
        Put(a, color);
        Put(b, color);
        Put(c, color);
        Index(first, first + 1, first + 2);
    }

    public void Fan(ReadOnlySpan<Vector2> outline, Color color)
    {
        if (outline.Length < 3 || color.A == 0) return;
        Reserve(outline.Length, 3 * (outline.Length - 2));
        var first = VertexCount;
        foreach (var p in outline) Put(p, color);
        for (var i = 1; i < outline.Length - 1; i++) Index(first, first + i, first + i + 1);
    }

    public void Mesh(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, Color color)
    {
        if (triangles.Length < 3 || color.A == 0) return;
        Reserve(points.Length, triangles.Length);
        if (_remap.Length < points.Length) _remap = new int[Math.Max(points.Length, _remap.Length * 2)];
        var remap = _remap.AsSpan(0, points.Length);
        remap.Fill(-1);
        foreach (var t in triangles)
        {
            if (remap[t] < 0)
            {
                remap[t] = VertexCount;
                Put(points[t], color);
            }
            _indices[IndexCount++] = (ushort)remap[t];
        }
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    private void Reserve(int vertices, int indices)
    {
        if (!HasRoomFor(vertices)) throw new InvalidOperationException("Vertex list full; flush it first.");
        var needed = VertexCount + vertices;
        if (needed * 3 > _positions.Length)
        {
            var size = Math.Max(needed, _positions.Length / 3 * 2);
            Array.Resize(ref _positions, size * 3);
            Array.Resize(ref _colors, size * 4);
        }
        if (IndexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(IndexCount + indices, _indices.Length * 2));
    }

    private void Index(int a, int b, int c)
    {
        _indices[IndexCount++] = (ushort)a;
        _indices[IndexCount++] = (ushort)b;
        _indices[IndexCount++] = (ushort)c;
    }

    private void Put(Vector2 p, Color color)
    {
        var i = VertexCount++;
        _positions[3 * i] = p.X;
        _positions[3 * i + 1] = p.Y;
        _positions[3 * i + 2] = 0;
        _colors[4 * i] = color.R;
        _colors[4 * i + 1] = color.G;
        _colors[4 * i + 2] = color.B;
        _colors[4 * i + 3] = color.A;
    }
}
