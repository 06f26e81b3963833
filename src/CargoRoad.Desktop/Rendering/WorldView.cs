using System.Numerics;

namespace CargoRoad.Desktop.Rendering;

/// <summary>World-to-window mapping for one frame: world y up, window y down, the camera's centre mid-window.</summary>
public readonly record struct WorldView(Vector2 Centre, float OrthographicSize, int Width, int Height)
{
    public float PixelsPerUnit => Height / (2 * OrthographicSize);

    public Vector2 ToScreen(Vector2 world) => new(
        Width / 2f + (world.X - Centre.X) * PixelsPerUnit,
        Height / 2f - (world.Y - Centre.Y) * PixelsPerUnit);
}
