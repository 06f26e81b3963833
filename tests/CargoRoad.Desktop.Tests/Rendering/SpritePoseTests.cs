using System.Numerics;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

/// <summary>The renderer's shortcut for a sprite's pose must land every point where the engine's own transform puts it.</summary>
public class SpritePoseTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(30f, 1f, 0f, 1f)]
    [InlineData(-120f, 2f, 45f, 0.5f)]
    [InlineData(10f, -1f, 200f, 3f)]
    public void Points_land_where_the_entity_transform_puts_them(float parentTurn, float parentScale, float childTurn, float childScale)
    {
        var stage = new Stage();
        // The parent scales x only. With a child turned by 45 degrees this shears the sprite, and
        // with -1 it mirrors it, so a pose kept as one angle and one scale would fail.
        var parent = new Entity("Parent") { LocalPosition = new Vector3(3, -2, 0), LocalRotation = parentTurn, LocalScale = new Vector3(parentScale, 1, 1) };
        var child = new Entity("Child") { LocalPosition = new Vector3(1, 4, 0), LocalRotation = childTurn, LocalScale = new Vector3(childScale, childScale, 1) };
        var sprite = child.Add<Sprite>();
        sprite.Offset = new Vector2(0.5f, -0.25f);
        parent.AddChild(child);
        stage.AddRoot(parent);
        var view = new WorldView(new Vector2(1, 1), 6, 1280, 720);

        var pose = new SpritePose(sprite, view);

        // The zero point shows errors in position and offset, the others errors in the axes.
        foreach (var p in new[] { Vector2.Zero, new Vector2(1, 0), new Vector2(-2, 3), new Vector2(0.3f, -0.7f) })
        {
            var expected = view.ToScreen(sprite.ToWorld(p));
            var actual = pose.ToWindow(p);
            Assert.Equal(expected.X, actual.X, 0.01f);
            Assert.Equal(expected.Y, actual.Y, 0.01f);
        }
    }

    [Fact]
    public void World_view_puts_the_camera_centre_mid_window_with_y_up()
    {
        var view = new WorldView(new Vector2(10, 5), OrthographicSize: 4, Width: 1280, Height: 720);

        Assert.Equal(new Vector2(640, 360), view.ToScreen(new Vector2(10, 5)));
        // The view is 2 × 4 units high, so one unit is 720 / 8 = 90 pixels; 4 units above the
        // centre is 360 pixels up, the window's top edge.
        Assert.Equal(new Vector2(640, 0), view.ToScreen(new Vector2(10, 9)));
        Assert.Equal(90, view.PixelsPerUnit);
    }

    [Theory]
    // The view spans x -16..16 and y -9..9 around the origin. A box wholly past one edge is skipped; one that
    // reaches in, or that a turn swings in, is drawn.
    [InlineData(20, 0, 0, true)]
    [InlineData(-20, 0, 0, true)]
    [InlineData(0, 12, 0, true)]
    [InlineData(16.5f, 0, 0, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(18.5f, 0, 180, false)]
    public void A_box_of_points_is_off_screen_only_when_no_corner_of_it_can_show(float x, float y, float turn, bool off)
    {
        var stage = new Stage();
        var entity = new Entity("Piece") { LocalPosition = new Vector3(x, y, 0), LocalRotation = turn };
        var sprite = entity.Add<Sprite>();
        stage.AddRoot(entity);
        var pose = new SpritePose(sprite, new WorldView(Vector2.Zero, 9, 1280, 720));

        // Four wide and one high, from its left end: turned half round it reaches three units back towards the view.
        Assert.Equal(off, pose.IsOffScreen(new Vector2(-1, -0.5f), new Vector2(3, 0.5f)));
    }
}
