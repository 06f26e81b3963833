using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.UI;

namespace CargoRoad.Bench.Layout;

/// <summary>The window shapes every screen is checked at: 16:9 from the smallest window up, 4:3, half a 1080p
/// screen, a portrait one and an ultra-wide one; each with the banner hidden and shown.</summary>
public static class LayoutWindows
{
    /// <summary>The smallest window the game opens; text is checked for size there.</summary>
    public static readonly Vector2 Smallest = new(960, 540);

    public static IReadOnlyList<Vector2> All { get; } =
    [
        Smallest, new(1280, 720), new(1920, 1080), new(1024, 768), new(960, 1080), new(1080, 1350), new(2560, 1080),
    ];

    /// <summary>Every window of the table with the banner hidden, then shown (a top banner lays out alike, one band lower).</summary>
    public static IReadOnlyList<LayoutView> Views { get; } =
        [.. All.Select(w => new LayoutView(w, Banner: false)), .. All.Select(w => new LayoutView(w, Banner: true))];

    public static string Name(Vector2 window) => $"{window.X:0}x{window.Y:0}";
}

/// <summary>One window of the table, with or without a banner at its foot.</summary>
public readonly record struct LayoutView(Vector2 Window, bool Banner)
{
    public string Name => LayoutWindows.Name(Window) + (Banner ? " banner" : "");

    public CanvasFit Fit => CanvasFit.For(Window, 1, Banner ? AdEdge.Bottom : null);

    /// <summary>Text is checked for size at the smallest window, banner or not.</summary>
    public bool IsSmallest => Window == LayoutWindows.Smallest;

    public static implicit operator LayoutView(Vector2 window) => new(window, Banner: false);
}
