using System.Numerics;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.UI;

/// <summary>
/// How the UI canvas fills a window. Screens are laid out for a canvas 720 units tall and from 960 (4:3) to any
/// width: a window at least that wide is scaled by its height (the canvas is 720 tall and as wide as the window's
/// shape makes it); a narrower one is scaled by its width (the canvas is 960 wide and taller than 720), so no
/// anchored control is ever pushed off the window or onto another. The canvas never shrinks below 960 × 720
/// units, and at the smallest window (960 × 540) a unit is 0.75 px.
/// While a banner shows, a band of <see cref="BannerBand"/> units at its edge is kept for it: the screens are
/// fitted to the rest of the window, so the banner covers none of them.
/// A UI scale over 1 makes every unit that much larger, and so the canvas that much smaller than 960 × 720: the
/// screens keep their width and give up height (their tall panels shrink to fit, see UiRect.ShrinkToCanvas), down
/// to <see cref="ScaledMinimum"/>; <see cref="Carries"/> says whether a canvas keeps that.
/// Hosts use it to turn window pixels into canvas units and back, and give CanvasSize to the stage's UI.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 CanvasSize)
{
    /// <summary>The narrowest canvas the screens are laid out for.</summary>
    public const float MinWidth = 960;

    /// <summary>Canvas units kept free at the banner's edge while a banner shows (a full banner is 50 tall).</summary>
    public const float BannerBand = 50;

    /// <summary>Window pixels from the window's top-left corner to the canvas's (a band above it moves it down).</summary>
    public Vector2 Origin { get; init; }

    /// <summary>The canvas units of the band kept for a banner, zero without one.</summary>
    public float Band { get; init; }

    /// <summary>The least canvas a UI scale over 100 % may leave: the full width, two thirds of the height.</summary>
    public static readonly Vector2 ScaledMinimum = new(MinWidth, 480);

    /// <summary>Whether the canvas is at least <see cref="ScaledMinimum"/>, which every screen is laid out to keep.</summary>
    public bool Carries => CarriesAtLeast(ScaledMinimum);

    /// <summary>Whether the canvas is at least this large (the least some screens ask for).</summary>
    public bool CarriesAtLeast(Vector2 least) => CanvasSize.X >= least.X - 0.01f && CanvasSize.Y >= least.Y - 0.01f;

    /// <summary>Whether the canvas is at least the 960 × 720 the screens are laid out for.</summary>
    public bool KeepsMinimum => CanvasSize.X >= MinWidth - 0.01f && CanvasSize.Y >= UiCanvas.ReferenceSize.Y - 0.01f;

    public static CanvasFit For(Vector2 windowSize) => For(windowSize, 1, null);

    /// <param name="uiScale">The player's UI scale (1 is 100 %); anything not above zero counts as 1.</param>
    /// <param name="banner">The edge a banner shows at, or null when none shows.</param>
    public static CanvasFit For(Vector2 windowSize, float uiScale, AdEdge? banner)
    {
        var reference = UiCanvas.ReferenceSize;
        if (!(windowSize.X > 0) || !(windowSize.Y > 0) || !float.IsFinite(windowSize.X) || !float.IsFinite(windowSize.Y))
            return new CanvasFit(1, reference);
        if (!(uiScale > 0) || !float.IsFinite(uiScale)) uiScale = 1;
        var band = banner is null ? 0 : BannerBand;
        var scale = MathF.Min(windowSize.Y / (reference.Y + band), windowSize.X / MinWidth) * uiScale;
        // The binding side is exact, so rounding never makes the canvas a hair narrower or shorter than its minimum.
        var size = windowSize / scale - new Vector2(0, band);
        var least = new Vector2(MinWidth, reference.Y + band) / uiScale - new Vector2(0, band);
        return new CanvasFit(scale, Vector2.Max(size, least))
        {
            Origin = banner == AdEdge.Top ? new Vector2(0, band * scale) : Vector2.Zero,
            Band = band,
        };
    }

    public Vector2 WindowToCanvas(Vector2 windowPoint) => (windowPoint - Origin) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Origin;
}
