/*
 * Converts canvas units to window pixels at the viewport's scale before drawing; widths are
 * measured at that scaled size and divided back, so layouts match the drawn text.
 */
using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Host-drawn panels and lines in canvas reference units, over everything else.</summary>
public sealed class OverlayText(TextFonts fonts)
{
    public void Panel(CanvasViewport viewport, Vector2 canvasMin, Vector2 canvasSize, Color color, bool rounded = true)
    {
        var min = viewport.ToWindow(canvasMin);
        var size = canvasSize * viewport.Scale;
        // Roundness is a share of the shorter side: 0.08 on a panel 500 pixels high gives corners
        // of 20 pixels radius.
        if (rounded) Raylib.DrawRectangleRounded(new Rectangle(min, size), 0.08f, 8, color);
        else Raylib.DrawRectangleRec(new Rectangle(min, size), color);
    }

    public void Line(CanvasViewport viewport, string text, Vector2 canvasAt, float size, Color color, bool bold = false)
    {
        // Size 20 at scale 1.5 draws at 30 pixels, and spacing follows from that.
        var drawSize = size * viewport.Scale;
        Raylib.DrawTextEx(fonts.For(bold), text, viewport.ToWindow(canvasAt), drawSize, fonts.Spacing(drawSize), color);
    }

    /// <summary>Width in canvas units.</summary>
    public float Width(CanvasViewport viewport, string text, float size, bool bold = false) =>
        fonts.Measure(text, size * viewport.Scale, bold).X / viewport.Scale;
}
