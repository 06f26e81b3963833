using System.Numerics;

namespace CargoRoad.Bench.Layout;

/// <summary>The window shapes every screen is checked at: 16:9 from the smallest window up, 4:3, half a 1080p
/// screen, a portrait one and an ultra-wide one.</summary>
public static class LayoutWindows
{
    /// <summary>The smallest window the game opens; text is checked for size there.</summary>
    public static readonly Vector2 Smallest = new(960, 540);

    public static IReadOnlyList<Vector2> All { get; } =
    [
        Smallest, new(1280, 720), new(1920, 1080), new(1024, 768), new(960, 1080), new(1080, 1350), new(2560, 1080),
    ];

    public static string Name(Vector2 window) => $"{window.X:0}x{window.Y:0}";
}
