/*
 * Checks the vertex buffer that collects coloured triangles for drawing, with points stored once
 * and shared through indices. Fan and Mesh are compared with SingleTriangles, which passes on one
 * triangle at a time and so gives the plain answer. TrianglesOf reads both lists back as points,
 * so they can be equal although their vertices and indices differ. The other tests cover index
 * offsets, invisible colours and the upper limit on vertices.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;
using Raylib_cs;

namespace CargoRoad.Desktop.Tests.Rendering;

public class VertexListTests
{
    private static readonly Color Red = new(255, 0, 0, 255);

    /// <summary>The triangles the list describes, as point triples, read back through its indices.</summary>
    private static List<(Vector2, Vector2, Vector2)> TrianglesOf(VertexList list)
    {
        var p = list.Positions.ToArray();
        // Positions holds three floats for each vertex; z is left out here.
        Vector2 At(int i) => new(p[3 * i], p[3 * i + 1]);
        var result = new List<(Vector2, Vector2, Vector2)>();
        var idx = list.Indices;
        for (var i = 0; i < idx.Length; i += 3) result.Add((At(idx[i]), At(idx[i + 1]), At(idx[i + 2])));
        return result;
    }

    [Fact]
    public void A_fan_stores_each_point_once_and_gives_the_same_triangles_as_one_by_one()
    {
        Vector2[] pentagon = [new(0, 0), new(4, 0), new(5, 3), new(2, 5), new(-1, 3)];
        var fan = new VertexList();
        var single = new VertexList();

        fan.Fan(pentagon, Red);
        ((ITriangleSink)new SingleTriangles(single)).Fan(pentagon, Red);

        // One by one, the pentagon's three triangles would take 9 vertices.
        Assert.Equal(5, fan.VertexCount);
        Assert.Equal(TrianglesOf(single), TrianglesOf(fan));
    }

    [Fact]
    public void A_mesh_stores_only_the_points_its_triangles_use_each_once()
    {
        Vector2[] strip = [new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(1, 1), new(2, 1)];
        // The square uses points 0, 1, 3 and 4, so points 2 and 5 must not be stored, and the
        // indices have to be renumbered for the list.
        int[] leftSquare = [0, 1, 4, 0, 4, 3];
        var mesh = new VertexList();
        var single = new VertexList();

        mesh.Mesh(strip, leftSquare, Red);
        ((ITriangleSink)new SingleTriangles(single)).Mesh(strip, leftSquare, Red);

        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(TrianglesOf(single), TrianglesOf(mesh));
    }

    [Fact]
    public void Shapes_after_the_first_index_their_own_vertices_and_keep_their_colours()
    {
        var list = new VertexList();
        list.Triangle(new(0, 0), new(1, 0), new(0, 1), Red);
        list.Fan([new(10, 10), new(11, 10), new(11, 11), new(10, 11)], new Color(0, 0, 255, 255));

        // The triangle takes vertices 0 to 2, so the fan starts at 3 and its triangles share that
        // vertex.
        Assert.Equal([0, 1, 2, 3, 4, 5, 3, 5, 6], list.Indices.ToArray());
        // Colours take four bytes for each vertex, so 4 * 3 is the fan's first vertex and + 2 is
        // its blue part.
        Assert.Equal(255, list.Colors[4 * 3 + 2]);
        Assert.Equal(0, list.Colors[4 * 3]);
    }

    [Fact]
    public void Invisible_shapes_are_left_out()
    {
        var list = new VertexList();
        // Only the alpha of 0 makes this colour invisible.
        var clear = new Color(255, 255, 255, 0);

        list.Triangle(new(0, 0), new(1, 0), new(0, 1), clear);
        list.Fan([new(0, 0), new(1, 0), new(1, 1)], clear);

        Assert.Equal(0, list.VertexCount);
        Assert.Equal(0, list.IndexCount);
    }

    [Fact]
    public void Grows_past_its_first_size_and_tells_when_the_index_range_is_used_up()
    {
        var list = new VertexList();
        var circle = new Vector2[96];
        for (var i = 0; i < circle.Length; i++) circle[i] = new Vector2(i, i % 7);

        while (list.HasRoomFor(circle.Length)) list.Fan(circle, Red);

        // The loop stops when one more circle would not fit, so less than a circle's worth of room
        // is left.
        Assert.True(list.VertexCount > VertexList.MaxVertices - circle.Length);
        Assert.True(list.VertexCount <= VertexList.MaxVertices);
        // The last point of the last circle must have survived the growing of the buffer.
        Assert.Equal(circle[95].X, list.Positions[3 * (list.VertexCount - 1)]);
        // Each circle of 96 points gives 94 triangles, so 282 indices.
        Assert.Equal(3 * (circle.Length - 2) * (list.VertexCount / circle.Length), list.IndexCount);
        // A caller has to ask HasRoomFor first; a shape that does not fit is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => list.Fan(circle, Red));
    }

    /// <summary>Takes the interface's plain fan, one triangle at a time.</summary>
    private sealed class SingleTriangles(VertexList into) : ITriangleSink
    {
        /// <summary>
        /// Fan and Mesh are not implemented here, so the interface's default versions run. Those
        /// can be reached only through the interface type, hence the casts in the tests.
        /// </summary>
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => into.Triangle(a, b, c, color);
    }
}
