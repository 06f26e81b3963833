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
    /// <summary>The most the strip may cover, in canvas reference units.</summary>
    public static readonly ScreenRect Band = new(330, 500, 620, 34);

    private const float Padding = 14;
    private const float FullSize = 18;

    /// <summary>What the player reads for a problem, or null when there is none.</summary>
    public static string? Message(string? saveProblem) =>
        string.IsNullOrEmpty(saveProblem) ? null : $"Progress is not being saved: {saveProblem}";

    public void Draw(CanvasViewport viewport, string? saveProblem)
    {
        if (Message(saveProblem) is not { } message) return;
        var size = FullSize;
        var width = text.Width(viewport, message, size);
        // A longer reason gets smaller type rather than a strip over the controls.
        if (width > Band.Width - 2 * Padding)
        {
            size *= (Band.Width - 2 * Padding) / width;
            width = Band.Width - 2 * Padding;
        }
        var panelWidth = width + 2 * Padding;
        var left = Band.X + (Band.Width - panelWidth) / 2;
        text.Panel(viewport, new Vector2(left, Band.Y), new Vector2(panelWidth, Band.Height), new Color(150, 40, 30, 235));
        text.Line(viewport, message, new Vector2(left + Padding, Band.Y + (Band.Height - size * 1.2f) / 2), size, Color.White);
    }
}
