using System.Numerics;
using CargoRoad.Engine.UI;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// A small strip that stays on screen while progress is not being saved, and goes when the save works again.
/// It sits low in the middle, above the road's dashboard and between the gear panel and the pedals, where it
/// covers none of the controls.
/// </summary>
public sealed class SaveProblemNotice(OverlayText text)
{
    private const float Top = 500;
    private const float Height = 34;
    private const float MaxWidth = 620;

    // The corner clusters (gear panel, nitro and pedals) keep this much of each side of the canvas.
    private const float SideClearance = 250;

    /// <summary>The most the strip may cover on a canvas of this width, centred, in canvas units.</summary>
    public static ScreenRect Band(float canvasWidth)
    {
        var width = Math.Clamp(canvasWidth - 2 * SideClearance, 0, MaxWidth);
        return new ScreenRect((canvasWidth - width) / 2, Top, width, Height);
    }

    private const float Padding = 14;
    private const float FullSize = 18;

    /// <summary>What the player reads for a problem, or null when there is none.</summary>
    public static string? Message(string? saveProblem) =>
        string.IsNullOrEmpty(saveProblem) ? null : $"Progress is not being saved: {saveProblem}";

    public void Draw(CanvasViewport viewport, string? saveProblem)
    {
        if (Message(saveProblem) is not { } message) return;
        var band = Band(viewport.Width);
        var size = FullSize;
        var width = text.Width(viewport, message, size);
        // A longer reason gets smaller type rather than a strip over the controls.
        if (width > band.Width - 2 * Padding)
        {
            size *= (band.Width - 2 * Padding) / width;
            width = band.Width - 2 * Padding;
        }
        var panelWidth = width + 2 * Padding;
        var left = band.X + (band.Width - panelWidth) / 2;
        text.Panel(viewport, new Vector2(left, band.Y), new Vector2(panelWidth, band.Height), new Color(150, 40, 30, 235));
        text.Line(viewport, message, new Vector2(left + Padding, band.Y + (band.Height - size * 1.2f) / 2), size, Color.White);
    }
}
