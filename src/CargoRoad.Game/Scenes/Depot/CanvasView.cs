using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Where a world point shows on the UI canvas, as the host draws the world: the camera's size fixes the view's
/// height, except that a window narrower than 16:9 gets a taller view, so it shows as much road ahead as a 16:9
/// one. The canvas has the window's shape but for the band a banner takes, so its size and the banner's edge
/// give the mapping.
/// </summary>
public static class CanvasView
{
    public const float NarrowestAspect = 16f / 9f;

    /// <param name="banner">The edge a banner shows at: the world still fills the whole window, band and all.</param>
    public static Vector2 ToCanvas(Camera camera, Vector2 canvasSize, Vector3 world, AdEdge? banner = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var band = banner is null ? 0 : CanvasFit.BannerBand;
        var window = canvasSize + new Vector2(0, band);
        var aspect = window.X / window.Y;
        var size = camera.OrthographicSize * MathF.Max(1, NarrowestAspect / aspect);
        var perUnit = window.Y / (2 * size);
        var centre = camera.Entity.Position;
        var top = banner == AdEdge.Top ? band : 0;
        return new Vector2(window.X / 2 + (world.X - centre.X) * perUnit, window.Y / 2 - (world.Y - centre.Y) * perUnit - top);
    }
}
