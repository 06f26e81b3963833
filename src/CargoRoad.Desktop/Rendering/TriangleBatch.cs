using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Gathers a frame's world triangles and draws them with few uploads and draw calls through dynamic indexed
/// meshes: a raylib call per triangle cost more than the rest of the frame with a few hundred crates in view.
/// Opaque triangles go in runs drawn without blending, translucent ones in runs drawn blended, in the order they
/// came: a software renderer then writes opaque pixels without reading what is under them, and drops the work of
/// whatever an opaque shape covers wholly. Each run has its own mesh, so uploading one never waits on drawing
/// another. Needs the window's GL context; a mesh grows when a run has more than it holds, and a run past the
/// 16-bit index limit is drawn in several parts, in order.
/// </summary>
public sealed class TriangleBatch : ITriangleSink, IDisposable
{
    private const string FlatVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatFragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly VertexList _vertices = new();
    private readonly List<(Mesh Mesh, int Capacity)> _meshes = [];
    private Material _material;
    private bool _hasMaterial;
    private bool _opaque;
    private int _run;

    /// <summary>
    /// For measuring overdraw: every triangle adds one to each pixel it covers (drawn white at 1/255 with additive
    /// blending, into a target cleared to black), so the picture's sum is the number of pixels filled.
    /// </summary>
    public bool Counting { get; init; }

    /// <summary>Runs drawn since the last <see cref="Flush"/>; the last frame's count after it.</summary>
    public int Runs { get; private set; }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        color = Counted(color);
        Prepare(3, color);
        _vertices.Triangle(a, b, c, color);
    }

    public void Fan(ReadOnlySpan<Vector2> outline, Color color)
    {
        color = Counted(color);
        Prepare(outline.Length, color);
        if (_vertices.HasRoomFor(outline.Length)) _vertices.Fan(outline, color);
        else ((ITriangleSink)ImmediateTriangles.Instance).Fan(outline, color);
    }

    public void Mesh(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, Color color)
    {
        color = Counted(color);
        Prepare(points.Length, color);
        if (_vertices.HasRoomFor(points.Length)) _vertices.Mesh(points, triangles, color);
        else ((ITriangleSink)ImmediateTriangles.Instance).Mesh(points, triangles, color);
    }

    /// <summary>Draws what was gathered, over whatever raylib has drawn so far, and starts the next frame's runs.</summary>
    public void Flush()
    {
        EndRun();
        Runs = _run;
        _run = 0;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
        if (_hasMaterial) Raylib.UnloadMaterial(_material);
        _hasMaterial = false;
    }

    private Color Counted(Color color) => !Counting || color.A == 0 ? color : new Color(1, 1, 1, 255);

    /// <summary>A change between opaque and translucent, or a full list, ends the run gathered so far.</summary>
    private void Prepare(int vertices, Color color)
    {
        if (color.A == 0) return;
        var opaque = color.A == 255;
        if (_vertices.VertexCount > 0 && (opaque != _opaque || !_vertices.HasRoomFor(vertices))) EndRun();
        _opaque = opaque;
    }

    private void EndRun()
    {
        var count = _vertices.VertexCount;
        if (count == 0) return;
        var mesh = MeshFor(_run++, count);
        // Only the part in use goes up; the mesh keeps room for busier frames.
        Raylib.UpdateMeshBuffer(mesh, 0, _vertices.Positions, 0);
        Raylib.UpdateMeshBuffer(mesh, 3, _vertices.Colors, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, _vertices.Indices, 0);
        var drawn = mesh;
        drawn.VertexCount = count;
        drawn.TriangleCount = _vertices.IndexCount / 3;
        // Whatever raylib has queued must land first, to keep the order of drawing.
        Rlgl.DrawRenderBatchActive();
        var unblended = _opaque && !Counting;
        if (unblended) Rlgl.DisableColorBlend();
        Raylib.DrawMesh(drawn, _material, Matrix4x4.Identity);
        if (unblended) Rlgl.EnableColorBlend();
        _vertices.Clear();
    }

    /// <summary>The mesh of this run, with room for this many vertices and three indices per vertex, more than any mix of fans needs.</summary>
    private Mesh MeshFor(int run, int vertices)
    {
        if (!_hasMaterial)
        {
            _material = Raylib.LoadMaterialDefault();
            // Plain vertex colours: raylib's own shader samples a white texture for every pixel, which a software
            // renderer pays for on each one. Where this fails to build raylib hands back its own, which still draws.
            _material.Shader = Raylib.LoadShaderFromMemory(FlatVertexShader, FlatFragmentShader);
            _hasMaterial = true;
        }
        var (mesh, capacity) = run < _meshes.Count ? _meshes[run] : (default, 0);
        if (vertices <= capacity) return mesh;
        var grown = Math.Max(capacity * 2, 8192);
        while (grown < vertices) grown *= 2;
        grown = Math.Min(grown, VertexList.MaxVertices);
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        mesh = new Mesh { VertexCount = grown, TriangleCount = grown };
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, dynamic: true);
        if (run < _meshes.Count) _meshes[run] = (mesh, grown);
        else _meshes.Add((mesh, grown));
        return mesh;
    }
}
