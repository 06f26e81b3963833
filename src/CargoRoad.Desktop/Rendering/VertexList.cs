using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Triangles gathered as flat vertex data (x, y, z and r, g, b, a per vertex), ready for one upload.</summary>
public sealed class VertexList : ITriangleSink
{
    private float[] _positions = new float[3 * 3 * 1024];
    private byte[] _colors = new byte[4 * 3 * 1024];

    public int VertexCount { get; private set; }

    public ReadOnlySpan<float> Positions => _positions.AsSpan(0, VertexCount * 3);

    public ReadOnlySpan<byte> Colors => _colors.AsSpan(0, VertexCount * 4);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A == 0) return;
        if ((VertexCount + 3) * 3 > _positions.Length)
        {
            Array.Resize(ref _positions, _positions.Length * 2);
            Array.Resize(ref _colors, _colors.Length * 2);
        }
        Put(a, color);
        Put(b, color);
        Put(c, color);
    }

    public void Clear() => VertexCount = 0;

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
