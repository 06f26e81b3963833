using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>A message across the top of the window for a few seconds: a save file that had to be set aside, a screenshot taken.</summary>
public sealed class NoticeBanner(OverlayText text)
{
    /// <summary>Canvas units from the top: below the top row of controls.</summary>
    public const float Top = 96;

    private string? _message;
    private double _until;
    private bool _warning;

    public void Show(string message, double now, double seconds, bool warning)
    {
        _message = message;
        _until = now + seconds;
        _warning = warning;
    }

    public void Draw(CanvasViewport viewport, double now)
    {
        if (_message == null) return;
        if (now > _until)
        {
            _message = null;
            return;
        }
        const float size = 20;
        var width = MathF.Min(900, viewport.Width - 80);
        // About the characters a line of this width holds at this size.
        var lines = Wrap(_message, (int)((width - 40) / (size * 0.55f)));
        var height = 24 + lines.Count * 28;
        var left = (viewport.Width - width) / 2;
        // In the sky under the top row of controls, which it must not hide.
        text.Panel(viewport, new Vector2(left, Top), new Vector2(width, height), _warning ? new Color(150, 40, 30, 240) : new Color(16, 20, 28, 240));
        var y = Top + 12;
        foreach (var line in lines)
        {
            text.Line(viewport, line, new Vector2(left + 20, y), size, Color.White);
            y += 28;
        }
    }

    /// <summary>Breaks a message into lines of at most <paramref name="width"/> characters, at spaces where it can.</summary>
    public static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Split('\n'))
        {
            var rest = paragraph.Trim();
            while (rest.Length > width)
            {
                var cut = rest.LastIndexOf(' ', width);
                if (cut <= 0) cut = width;
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..].TrimStart();
            }
            lines.Add(rest);
        }
        return lines;
    }
}
