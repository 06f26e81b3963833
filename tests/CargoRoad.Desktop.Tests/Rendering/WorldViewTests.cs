/*
 * Checks how much of the world a window shows: the camera's height when it is 16 by 9 or wider,
 * and a fixed width when it is narrower.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public class WorldViewTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1600, 600)]
    public void Windows_of_16_by_9_or_wider_show_the_cameras_height(int width, int height)
    {
        var view = WorldView.Of(Vector2.Zero, 6.5f, width, height);

        Assert.Equal(6.5f, view.OrthographicSize, 4);
        // The size is half the visible height, so 13 units fill the window.
        Assert.Equal(height / 13f, view.PixelsPerUnit, 3);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(720, 720)]
    [InlineData(600, 900)]
    public void Narrower_windows_show_as_much_road_across_as_16_by_9(int width, int height)
    {
        var view = WorldView.Of(new Vector2(10, 2), 6.5f, width, height);

        // Half the 16 by 9 width is 11.56 units; at 800 by 600 that needs a size of 11.56 × 3 / 4
        // = 8.67.
        var right = view.ToScreen(new Vector2(10 + 6.5f * 16 / 9, 2));
        Assert.Equal(width, right.X, 2);
        Assert.True(view.OrthographicSize > 6.5f);
    }

    [Fact]
    public void An_empty_window_keeps_the_cameras_size()
    {
        Assert.Equal(6.5f, WorldView.Of(Vector2.Zero, 6.5f, 0, 0).OrthographicSize);
    }
}
