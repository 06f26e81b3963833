using System.Numerics;

namespace CargoRoad.Desktop.Rendering;

/// <summary>World-to-window mapping for one frame: world y up, window y down, the camera's centre mid-window.</summary>
public readonly record struct WorldView(Vector2 Centre, float OrthographicSize, int Width, int Height)
{
    /// <summary>Narrowest view, as width over height, that a window is drawn with.</summary>
    public const float NarrowestAspect = 16f / 9f;

    public float PixelsPerUnit => Height / (2 * OrthographicSize);

    /// <summary>
    /// The view of a camera in a window. The camera's size fixes the view's height; a window narrower than 16:9
    /// gets a taller view instead, so it still shows as much road ahead as a 16:9 one.
    /// </summary>
    public static WorldView Of(Vector2 centre, float orthographicSize, int width, int height)
    {
        var aspect = width > 0 && height > 0 ? (float)width / height : NarrowestAspect;
        var size = aspect < NarrowestAspect ? orthographicSize * NarrowestAspect / aspect : orthographicSize;
        return new WorldView(centre, size, width, height);
    }

    public Vector2 ToScreen(Vector2 world) => new(
        Width / 2f + (world.X - Centre.X) * PixelsPerUnit,
        Height / 2f - (world.Y - Centre.Y) * PixelsPerUnit);
}
