using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>The F1 panel: the scene's keyboard and gamepad bindings, then the host's own keys.</summary>
public sealed class HelpOverlay(OverlayText text)
{
    private static readonly (string Keys, string What)[] HostKeys =
    [
        ("Mouse", "press buttons, drag sliders"),
        // One row: the panel has to fit the smallest window on the busiest screens (README has the whole table).
        ("Tab, arrows, Enter  /  pad", "move the focus ring and press; Esc or pad B closes the top panel or this help"),
        ("F1", "show or hide this help"),
        ("F11, Alt+Enter", "fullscreen on or off"),
        ("F12", "save a screenshot in the data folder"),
        ("F8", "house banner on or off"),
        ("F9", "save the last minute as a replay in the data folder"),
    ];

    public bool Visible { get; set; }

    private readonly List<string> _notes = [];
    private Action<Entity>? _collectNote;

    /// <summary>The rows shown: bindings, then notes on what is on screen, then the host's keys; public so the list can be checked without a window.</summary>
    public static List<(string Keys, string What)> Rows(IEnumerable<InputBinding> bindings, IEnumerable<string>? notes = null)
    {
        var rows = new List<(string, string)>();
        // A control with a key of its own beside the player's (Enter on BUY) shows one row for both.
        var lines = new List<(UiControl Target, string Label, List<string> Keys, List<string> Pads)>();
        foreach (var b in bindings)
        {
            // A control the screen keeps hidden has nothing to offer; its keys do nothing there either.
            if (b.Target.Entity is { ActiveInHierarchy: false }) continue;
            if (b.Keys.Count == 0 && b.GamepadButtons.Count == 0) continue;
            var at = lines.FindIndex(l => l.Target == b.Target && l.Label == b.Label);
            if (at < 0)
            {
                lines.Add((b.Target, b.Label, [], []));
                at = lines.Count - 1;
            }
            lines[at].Keys.AddRange(b.Keys.Except(lines[at].Keys));
            lines[at].Pads.AddRange(b.GamepadButtons.Except(lines[at].Pads));
        }
        foreach (var (_, label, keyList, pads) in lines)
        {
            var keys = string.Join(", ", keyList);
            if (pads.Count > 0) keys += (keys.Length > 0 ? "  /  pad " : "pad ") + string.Join(", ", pads);
            rows.Add((keys, label));
        }
        if (rows.Count == 0) rows.Add(("", "no keyboard shortcuts on this screen"));
        var first = true;
        foreach (var note in notes ?? [])
        {
            if (first) rows.Add(("", ""));
            first = false;
            rows.Add(("", note));
        }
        rows.Add(("", ""));
        rows.AddRange(HostKeys);
        return rows;
    }

    /// <summary>The notes of the elements now visible, in scene order.</summary>
    public List<string> VisibleNotes(Stage stage)
    {
        _notes.Clear();
        _collectNote ??= e =>
        {
            if (e.Get<UiHelpNote>() is { IsActive: true, Text.Length: > 0 } note) _notes.Add(note.Text);
        };
        stage.Visit(_collectNote);
        return _notes;
    }

    /// <summary>The page shown, from 0; set back to the first each time the help opens.</summary>
    public int Page { get; private set; }

    /// <summary>Shows or hides the help; it opens on its first page.</summary>
    public void Toggle()
    {
        Visible = !Visible;
        Page = 0;
    }

    /// <summary>The next (1) or previous (-1) page; the count is clamped to the pages there are when drawn.</summary>
    public void Turn(int by) => Page = Math.Max(0, Page + by);

    public void Draw(CanvasViewport viewport, Stage stage)
    {
        if (!Visible) return;
        var rows = Rows(stage.Ui.Bindings, VisibleNotes(stage));
        _measure ??= (line, size, bold) => text.Width(_viewport, line, size, bold);
        _viewport = viewport;
        var layout = HelpLayout.For(rows, viewport.CanvasSize, _measure);
        Page = Math.Min(Page, layout.Pages.Count - 1);
        var (min, size) = (layout.Min, layout.Size);
        // The whole window is dimmed first, so no panel edge runs through a control's label behind it.
        text.Panel(viewport, Vector2.Zero, viewport.CanvasSize, new Color(8, 10, 14, 170), rounded: false);
        text.Panel(viewport, min, size, new Color(16, 20, 28, 230));
        text.Line(viewport, layout.Title(Page), new Vector2(min.X + HelpLayout.Margin, min.Y + 20), HelpLayout.TitleSize, Color.White, bold: true);
        var y = min.Y + HelpLayout.TitleRoom;
        foreach (var (keys, what) in layout.Pages[Page])
        {
            text.Line(viewport, keys, new Vector2(min.X + HelpLayout.Margin, y), layout.FontSize, Keys, bold: true);
            text.Line(viewport, what, new Vector2(layout.WhatLeft, y), layout.FontSize, What);
            y += layout.RowHeight;
        }
        text.Line(viewport, layout.Foot, new Vector2(min.X + HelpLayout.Margin, min.Y + size.Y - HelpLayout.FootRoom + 8), HelpLayout.FootSize, Keys);
    }

    private static readonly Color Keys = new(255, 200, 90, 255);
    private static readonly Color What = new(230, 230, 235, 255);
    private Func<string, float, bool, float>? _measure;
    private CanvasViewport _viewport;
}
