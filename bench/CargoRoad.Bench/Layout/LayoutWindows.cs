using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Settings;

namespace CargoRoad.Bench.Layout;

/// <summary>The window shapes every screen is checked at: 16:9 from the smallest window up, 4:3, half a 1080p
/// screen, a portrait one and an ultra-wide one; each with the banner hidden and shown, and at every UI scale the
/// settings let the player choose there.</summary>
public static class LayoutWindows
{
    /// <summary>The smallest window the game opens; text is checked for size there.</summary>
    public static readonly Vector2 Smallest = new(960, 540);

    public static IReadOnlyList<Vector2> All { get; } =
    [
        Smallest, new(1280, 720), new(1920, 1080), new(1024, 768), new(960, 1080), new(1080, 1350), new(2560, 1080),
    ];

    /// <summary>
    /// Every window of the table with the banner hidden, then shown (a top banner lays out alike, one band lower),
    /// then at each larger UI scale the window carries, banner hidden and shown.
    /// </summary>
    public static IReadOnlyList<LayoutView> Views { get; } =
    [
        .. All.Select(w => new LayoutView(w, Banner: false)),
        .. All.Select(w => new LayoutView(w, Banner: true)),
        .. from percent in UiScaleChoice.Percents.Skip(1)
           from banner in new[] { false, true }
           from w in All
           where UiScaleChoice.Refusal(percent, w, banner ? AdEdge.Bottom : null) == null
           select new LayoutView(w, banner) { Percent = percent },
    ];

    public static string Name(Vector2 window) => $"{window.X:0}x{window.Y:0}";
}

/// <summary>One window of the table, with or without a banner at its foot, at a UI scale.</summary>
public readonly record struct LayoutView(Vector2 Window, bool Banner)
{
    /// <summary>The UI scale in per cent.</summary>
    public int Percent { get; init; } = 100;

    public string Name => LayoutWindows.Name(Window) + (Banner ? " banner" : "") + (Percent == 100 ? "" : $" {Percent}%");

    public CanvasFit Fit => CanvasFit.For(Window, Percent / 100f, Banner ? AdEdge.Bottom : null);

    /// <summary>Text is checked for size at the smallest window, banner or not.</summary>
    public bool IsSmallest => Window == LayoutWindows.Smallest;

    public static implicit operator LayoutView(Vector2 window) => new(window, Banner: false);
}
