/*
 * Checks that the angle and scale set on a UI entity can be recovered from its canvas matrix, and
 * that a positive angle turns counterclockwise on a screen whose y grows downward. Needle builds a
 * canvas with one turned and scaled child for both tests.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Tests.Rendering;

/// <summary>The renderer reads rotation and scale back from the UI layout; a needle must turn the way the game turns it.</summary>
public class UiTransformTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(-75f, 1f)]
    [InlineData(135f, 0.9f)]
    [InlineData(45f, 2f)]
    public void Rotation_and_scale_read_back_from_the_canvas_transform(float degrees, float scale)
    {
        var (_, needle) = Needle(degrees, scale);

        var m = needle.CanvasTransform;

        // The matrix works in y-down coordinates, but the angle must come back with the sign the
        // game gave it.
        Assert.Equal(degrees, UiRenderer.RotationOf(m), 0.01f);
        Assert.Equal(scale, UiRenderer.MatrixScale(m), 0.001f);
    }

    [Fact]
    public void A_needle_turned_90_degrees_points_up_the_screen()
    {
        var (_, needle) = Needle(90, 1);

        // LayoutRect is the rectangle before turning, so the middle of its right edge is the tip
        // at rest, at (740, 360).
        var tip = Vector2.Transform(new Vector2(needle.LayoutRect.Right, needle.LayoutRect.Center.Y), needle.CanvasTransform);

        // Pivot at the dial centre (640, 360); 100 long; y grows downward.
        Assert.Equal(640, tip.X, 0.01f);
        Assert.Equal(260, tip.Y, 0.01f);
    }

    private static (Stage Stage, UiRect Needle) Needle(float degrees, float scale)
    {
        var stage = new Stage();
        var canvas = new Entity("Canvas");
        canvas.Add<UiCanvas>();
        var e = new Entity("Needle");
        var rect = e.Add<UiRect>();
        // The pivot is the middle of the left edge, so the needle swings about its end and not
        // about its centre.
        rect.Pivot = new Vector2(0, 0.5f);
        rect.Size = new Vector2(100, 10);
        e.LocalRotation = degrees;
        e.LocalScale = new Vector3(scale, scale, 1);
        canvas.AddChild(e);
        stage.AddRoot(canvas);
        return (stage, rect);
    }
}
