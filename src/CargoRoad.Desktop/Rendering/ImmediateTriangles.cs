using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Triangles through raylib's own batch, which keeps their order among text and other raylib calls.</summary>
public sealed class ImmediateTriangles : ITriangleSink
{
    public static readonly ImmediateTriangles Instance = new();

    private ImmediateTriangles() { }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Raylib.DrawTriangle(a, b, c, color);

    /// <summary>
    /// The fan as quads of two of its triangles each (the last one folded when the count is odd): raylib's batch
    /// draws every triangle as a quad, so this halves the vertices of a disc or a rounded panel.
    /// </summary>
    public void Fan(ReadOnlySpan<Vector2> outline, Color color)
    {
        if (outline.Length < 3 || color.A == 0) return;
        var quads = (outline.Length - 1) / 2;
        Rlgl.CheckRenderBatchLimit(4 * quads);
        var texture = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Raylib's shapes texture may be a white patch of its own font; every vertex samples the middle of it.
        Rlgl.TexCoord2f((white.X + white.Width / 2) / texture.Width, (white.Y + white.Height / 2) / texture.Height);
        var first = outline[0];
        for (var i = 1; i < outline.Length - 1; i += 2)
        {
            Vertex(first);
            Vertex(outline[i]);
            Vertex(outline[i + 1]);
            Vertex(outline[Math.Min(i + 2, outline.Length - 1)]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
