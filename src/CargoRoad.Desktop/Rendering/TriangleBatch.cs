using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Gathers a frame's world triangles and draws them with one upload and one draw call through a dynamic indexed
/// mesh: a raylib call per triangle cost more than the rest of the frame with a few hundred crates in view.
/// Needs the window's GL context; the mesh grows when a frame has more than it holds, and a frame past the
/// 16-bit index limit is drawn in several parts, in order.
/// </summary>
public sealed class TriangleBatch : ITriangleSink, IDisposable
{
    private readonly VertexList _vertices = new();
    private Mesh _mesh;
    private Material _material;
    private int _capacity;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (!_vertices.HasRoomFor(3)) Flush();
        _vertices.Triangle(a, b, c, color);
    }

    public void Fan(ReadOnlySpan<Vector2> outline, Color color)
    {
        if (!_vertices.HasRoomFor(outline.Length)) Flush();
        if (_vertices.HasRoomFor(outline.Length)) _vertices.Fan(outline, color);
        else ((ITriangleSink)ImmediateTriangles.Instance).Fan(outline, color);
    }

    public void Mesh(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, Color color)
    {
        if (!_vertices.HasRoomFor(points.Length)) Flush();
        if (_vertices.HasRoomFor(points.Length)) _vertices.Mesh(points, triangles, color);
        else ((ITriangleSink)ImmediateTriangles.Instance).Mesh(points, triangles, color);
    }

    /// <summary>Draws what was gathered, over whatever raylib has drawn so far, and starts empty again.</summary>
    public void Flush()
    {
        var count = _vertices.VertexCount;
        if (count == 0) return;
        Reserve(count);
        // Only the part in use goes up; the mesh keeps room for busier frames.
        Raylib.UpdateMeshBuffer(_mesh, 0, _vertices.Positions, 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _vertices.Colors, 0);
        Raylib.UpdateMeshBuffer(_mesh, 6, _vertices.Indices, 0);
        var drawn = _mesh;
        drawn.VertexCount = count;
        drawn.TriangleCount = _vertices.IndexCount / 3;
        // Whatever raylib has queued must land first, to keep the order of drawing.
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawMesh(drawn, _material, Matrix4x4.Identity);
        _vertices.Clear();
    }

    public void Dispose()
    {
        if (_capacity == 0) return;
        Raylib.UnloadMesh(_mesh);
        Raylib.UnloadMaterial(_material);
        _capacity = 0;
    }

    /// <summary>Room for this many vertices and three indices per vertex, more than any mix of fans needs.</summary>
    private void Reserve(int vertices)
    {
        if (vertices <= _capacity) return;
        var capacity = Math.Max(_capacity * 2, 8192);
        while (capacity < vertices) capacity *= 2;
        capacity = Math.Min(capacity, VertexList.MaxVertices);
        if (_capacity > 0) Raylib.UnloadMesh(_mesh);
        else _material = Raylib.LoadMaterialDefault();
        _mesh = new Mesh { VertexCount = capacity, TriangleCount = capacity };
        _mesh.AllocVertices();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, dynamic: true);
        _capacity = capacity;
    }
}
