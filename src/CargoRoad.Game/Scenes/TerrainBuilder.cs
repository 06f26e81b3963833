using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Scenes.Roadside;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The ground of a road: one chain collider along the profile, drawn as dirt under a strip of grass with a light
/// edge on top, a dark topsoil under the grass and a ragged stratum of rock deeper down. The strata are thin strips
/// over the dirt, so they add little to what is filled.
/// </summary>
public static class TerrainBuilder
{
    public const float GroundFriction = 1f;
    public const float GrassDepth = 0.35f;
    public const float DirtDepth = 30f;

    /// <summary>How far the drawn ground runs past each end wall; wider than the half view of any usual window.</summary>
    public const float DrawnOverhang = 60f;

    // Drawn in pieces so each outline stays small to fill and cheap to skip off screen.
    private const int SamplesPerPiece = 80;

    // Under each few samples the dirt is a plain rectangle from their lowest point down: two large triangles a
    // software renderer can fill whole tiles with, dropping the hills it covers, where the thin triangles of one
    // long outline would leave them all to be drawn and then drawn over.
    private const int SamplesPerBlock = 8;

    // Blocks overlap their neighbours and the outline above them a little, so no seam of sky shows between them.
    private const float BlockOverlap = 0.02f;

    private static readonly Color32 Dirt = new(121, 85, 58);
    private static readonly Color32 Grass = new(92, 168, 62);
    private static readonly Color32 GrassEdge = new(150, 206, 92);
    private static readonly Color32 Topsoil = new(94, 64, 44);
    private static readonly Color32 Rock = new(146, 112, 84);

    public const float EdgeDepth = 0.08f;
    private const float TopsoilDepth = 0.22f;

    // The rock stratum wanders between these depths under the surface, with a ragged lower side.
    private const float RockDepth = 1.35f;
    private const float RockWander = 0.35f;
    private const float RockThickness = 0.26f;
    private const float RockRagged = 0.14f;
    private static readonly Color32 BarrierPost = new(70, 70, 70);
    private static readonly Color32 BarrierRed = new(200, 30, 40);

    private const float WallHeight = 20;
    private const float BarrierWidth = 2.4f;
    private const int BarrierStripes = 6;

    public static Entity Build(TerrainProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var terrain = new Entity("Terrain");
        var points = profile.Points;
        terrain.Add(new ChainCollider { Points = points, Friction = GroundFriction });
        var bottom = profile.MinHeight - DirtDepth;
        var drawn = DrawnLine(points);
        var shown = new List<ShownNearView.Part>();
        for (var start = 0; start < drawn.Length - 1; start += SamplesPerPiece)
        {
            var end = Math.Min(drawn.Length - 1, start + SamplesPerPiece);
            var piece = terrain.AddChild(new Entity("Ground " + (start / SamplesPerPiece)));
            shown.Add(new ShownNearView.Part(piece, drawn[start].X, drawn[end].X));
            piece.Add(new Sprite { Shape = SpriteShape.Polygon, Points = Below(drawn, start, end), Color = Dirt, SortingOrder = 1 });
            for (var block = start; block < end; block += SamplesPerBlock)
            {
                var last = Math.Min(end, block + SamplesPerBlock);
                var top = Lowest(drawn, block, last) - GrassDepth;
                var left = drawn[block].X - BlockOverlap;
                var right = drawn[last].X + BlockOverlap;
                piece.Add(new Sprite
                {
                    Size = new Vector2(right - left, top - bottom),
                    Offset = new Vector2((left + right) / 2, (top + bottom) / 2),
                    Color = Dirt,
                    SortingOrder = 1,
                });
            }
            // Over every piece's dirt: the next piece's blocks reach a little back over this one's end.
            piece.Add(new Sprite { Shape = SpriteShape.Polygon, Points = Strip(drawn, start, end, GrassDepth, TopsoilDepth), Color = Topsoil, SortingOrder = 2 });
            piece.Add(new Sprite { Shape = SpriteShape.Polygon, Points = RockStratum(drawn, start, end), Color = Rock, SortingOrder = 2 });
            piece.Add(new Sprite { Shape = SpriteShape.Polygon, Points = Band(drawn, start, end, GrassDepth), Color = Grass, SortingOrder = 2 });
            piece.Add(new Sprite { Shape = SpriteShape.Polygon, Points = Band(drawn, start, end, EdgeDepth), Color = GrassEdge, SortingOrder = 2 });
        }
        // The pieces only draw: the collider is the terrain's own, so a piece far from the view can be switched off.
        terrain.Add(new ShownNearView { Parts = shown });
        terrain.AddChild(Wall("Wall Left", profile.MinX, profile.HeightAt(profile.MinX), outward: -1));
        terrain.AddChild(Wall("Wall Right", profile.MaxX, profile.HeightAt(profile.MaxX), outward: 1));
        return terrain;
    }

    /// <summary>
    /// The line as drawn: the profile with a flat run past each end, so a camera near an end wall shows ground
    /// under the sky instead of the scenery running down to the bottom of the window.
    /// </summary>
    private static Vector2[] DrawnLine(Vector2[] points)
    {
        var line = new Vector2[points.Length + 2];
        line[0] = new Vector2(points[0].X - DrawnOverhang, points[0].Y);
        points.CopyTo(line, 1);
        line[^1] = new Vector2(points[^1].X + DrawnOverhang, points[^1].Y);
        return line;
    }

    /// <summary>
    /// The ground from under the grass down to the top of the blocks below it, clockwise: a staircase under the
    /// line, each step a little below the lowest point of its block.
    /// </summary>
    private static Vector2[] Below(Vector2[] line, int start, int end)
    {
        var outline = new List<Vector2>(end - start + 1 + 2 * ((end - start) / SamplesPerBlock + 1));
        // The grass is drawn over the top of the ground anyway; the dirt starts where it ends.
        for (var i = start; i <= end; i++) outline.Add(line[i] - new Vector2(0, GrassDepth));
        var blocks = new List<int>();
        for (var block = start; block < end; block += SamplesPerBlock) blocks.Add(block);
        for (var b = blocks.Count - 1; b >= 0; b--)
        {
            var last = Math.Min(end, blocks[b] + SamplesPerBlock);
            var step = Lowest(line, blocks[b], last) - GrassDepth - BlockOverlap;
            // Two blocks at one height share a corner: it is put in once.
            if (outline[^1] != new Vector2(line[last].X, step)) outline.Add(new Vector2(line[last].X, step));
            outline.Add(new Vector2(line[blocks[b]].X, step));
        }
        return [.. outline];
    }

    private static float Lowest(Vector2[] line, int start, int end)
    {
        var lowest = line[start].Y;
        for (var i = start + 1; i <= end; i++) lowest = MathF.Min(lowest, line[i].Y);
        return lowest;
    }

    /// <summary>A strip of the given depth along the top of the line.</summary>
    private static Vector2[] Band(Vector2[] line, int start, int end, float depth)
    {
        var outline = new List<Vector2>((end - start + 1) * 2);
        for (var i = start; i <= end; i++) outline.Add(line[i]);
        for (var i = end; i >= start; i--) outline.Add(line[i] - new Vector2(0, depth));
        return [.. outline];
    }

    /// <summary>A strip of the given thickness starting this far under the top of the line.</summary>
    private static Vector2[] Strip(Vector2[] line, int start, int end, float below, float thickness)
    {
        var outline = new List<Vector2>((end - start + 1) * 2);
        for (var i = start; i <= end; i++) outline.Add(line[i] - new Vector2(0, below));
        for (var i = end; i >= start; i--) outline.Add(line[i] - new Vector2(0, below + thickness));
        return [.. outline];
    }

    /// <summary>
    /// A band of rock that rises and sinks slowly under the surface; every few samples its lower side juts down by
    /// a fixed pick, so it reads as stones rather than a ruled line.
    /// </summary>
    private static Vector2[] RockStratum(Vector2[] line, int start, int end)
    {
        var outline = new List<Vector2>((end - start + 1) * 2);
        for (var i = start; i <= end; i++) outline.Add(line[i] - new Vector2(0, RockTop(line[i].X)));
        for (var i = end; i >= start; i--)
        {
            var jut = i % 3 == 0 ? RockRagged * Scatter.Unit(i, 11) : 0;
            outline.Add(line[i] - new Vector2(0, RockTop(line[i].X) + RockThickness + jut));
        }
        return [.. outline];
    }

    private static float RockTop(float x) => RockDepth + RockWander * MathF.Sin(x / 9f);

    // Keeps a car from rolling off either end of the world. Only a low striped barrier shows, so the end of the
    // road reads as a road closed ahead rather than a pillar; nothing reaches the height where the rest stands.
    // The barrier starts at the face the road meets and runs away from the road, so a car stops against its end.
    private static Entity Wall(string name, float x, float groundY, float outward)
    {
        var wall = new Entity(name) { LocalPosition = new Vector3(x, groundY + WallHeight / 2, 0) };
        wall.Add(new BoxCollider { Size = new Vector2(1, WallHeight), Friction = GroundFriction });
        var foot = -WallHeight / 2;
        var middle = outward * (BarrierWidth / 2 - 0.5f);
        foreach (var post in new[] { middle - 1.1f, middle + 1.1f })
            wall.Add(new Sprite { Size = new Vector2(0.14f, 1.3f), Offset = new Vector2(post, foot + 0.65f), Color = BarrierPost, SortingOrder = 3 });
        for (var i = 0; i < BarrierStripes; i++)
        {
            var width = BarrierWidth / BarrierStripes;
            var colour = i % 2 == 0 ? BarrierRed : Color32.White;
            var at = new Vector2(middle - BarrierWidth / 2 + width * (i + 0.5f), foot + 1.0f);
            wall.Add(new Sprite { Size = new Vector2(width, 0.32f), Offset = at, Color = colour, SortingOrder = 4 });
        }
        return wall;
    }
}
