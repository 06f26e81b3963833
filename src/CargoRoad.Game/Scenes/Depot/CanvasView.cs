using System.Numerics;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Where a world point shows on the UI canvas, as the host draws the world: the camera's size fixes the view's
/// height, except that a window narrower than 16:9 gets a taller view, so it shows as much road ahead as a 16:9
/// one. The canvas has the window's shape, so its size alone gives the mapping.
/// </summary>
public static class CanvasView
{
    public const float NarrowestAspect = 16f / 9f;

    public static Vector2 ToCanvas(Camera camera, Vector2 canvasSize, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var aspect = canvasSize.X / canvasSize.Y;
        var size = camera.OrthographicSize * MathF.Max(1, NarrowestAspect / aspect);
        var perUnit = canvasSize.Y / (2 * size);
        var centre = camera.Entity.Position;
        return new Vector2(canvasSize.X / 2 + (world.X - centre.X) * perUnit, canvasSize.Y / 2 - (world.Y - centre.Y) * perUnit);
    }
}
