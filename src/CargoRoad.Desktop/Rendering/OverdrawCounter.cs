using CargoRoad.Engine.Core;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// How many times over the world's shapes fill the window: the world is drawn once more, offscreen, with every
/// triangle adding one to the pixels it covers, and the counts are summed. 1 means each pixel filled once on
/// average; the sky, the background the world is drawn over, counts nothing. Needs the window's GL context.
/// </summary>
public static class OverdrawCounter
{
    public const string Variable = "CARGO_ROAD_COUNT_OVERDRAW";

    public static unsafe double Measure(Stage stage, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var target = Raylib.LoadRenderTexture(width, height);
        using var renderer = new WorldRenderer(new TriangleBatch { Counting = true });
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.Additive);
            renderer.Draw(stage, width, height, clear: false);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            var colours = Raylib.LoadImageColors(image);
            long sum = 0;
            for (var i = 0; i < width * height; i++) sum += colours[i].R;
            Raylib.UnloadImageColors(colours);
            Raylib.UnloadImage(image);
            return (double)sum / ((long)width * height);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
