/*
 * Paints the replay strip from a layout worked out afresh on each draw from the canvas size,
 * holding no playback state of its own. Draw lays down the plate, then captions and buttons, then
 * the progress bar and hint, and adds the end note only once the controls report the replay
 * finished. Later shapes cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using CargoRoad.Desktop.Hosting;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Draws the replay strip over the game, and at the end of the replay the note that Esc closes it.</summary>
internal sealed class ReplayStripView(OverlayText text)
{
    private static readonly Color Plate = new(16, 20, 28, 240);
    private static readonly Color Button = new(58, 70, 92, 255);
    private static readonly Color ButtonLit = new(222, 160, 40, 255);
    private static readonly Color Track = new(90, 98, 112, 255);
    private static readonly Color Played = new(240, 186, 60, 255);
    private static readonly Color Dim = new(196, 204, 216, 255);

    public void Draw(CanvasViewport viewport, ReplayStrip strip, Vector2 pointer)
    {
        var layout = ReplayStrip.Layout(viewport.CanvasSize);
        var controls = strip.Controls;
        text.Panel(viewport, layout.Strip.Min, layout.Strip.Size, Plate);
        Caption(viewport, layout.Label, "REPLAY", 24, Played, bold: true);
        // A finished replay reads PLAY even when it is not paused.
        ButtonBox(viewport, layout.Play, controls.Paused || controls.Finished ? "PLAY" : "PAUSE", pointer);
        ButtonBox(viewport, layout.Slower, "-", pointer);
        Caption(viewport, layout.Speed, ReplayStrip.SpeedText(controls.Speed), 22, Color.White, bold: true);
        ButtonBox(viewport, layout.Faster, "+", pointer);
        ButtonBox(viewport, layout.Step, "STEP", pointer);
        // While a drag is under way its time replaces the playback time, so the text, the filled
        // bar and the knob all follow the drag.
        var shown = strip.DragSeconds ?? controls.Time;
        Caption(viewport, layout.Time, $"{ReplayStrip.TimeText(shown)} / {ReplayStrip.TimeText(controls.Length)}", 20, Color.White);

        var bar = layout.Bar;
        text.Panel(viewport, bar.Min, bar.Size, Track);
        // 30 s of 120 s gives 0.25; a zero length counts as full, which avoids dividing by zero,
        // and the clamp keeps the knob on the bar.
        var share = controls.Length > 0 ? (float)Math.Clamp(shown / controls.Length, 0, 1) : 1;
        text.Panel(viewport, bar.Min, new Vector2(bar.Size.X * share, bar.Size.Y), Played);
        var knob = new Vector2(bar.Min.X + bar.Size.X * share, bar.Min.Y + bar.Size.Y / 2);
        // Raylib draws in window pixels, so centre and radius are both converted here; the smaller
        // disc on top leaves a white ring 4 canvas units wide.
        Raylib.DrawCircleV(viewport.ToWindow(knob), 11 * viewport.Scale, Color.White);
        Raylib.DrawCircleV(viewport.ToWindow(knob), 7 * viewport.Scale, Played);

        text.Line(viewport, ReplayStrip.Hint, layout.HintAt, ReplayStripLayout.HintSize, Dim);

        if (!controls.Finished) return;
        var note = layout.EndNote;
        text.Panel(viewport, note.Min, note.Size, Plate);
        const string ended = "Replay ended. Esc (pad B) closes it.";
        var width = text.Width(viewport, ended, 24, bold: true);
        text.Line(viewport, ended, new Vector2(note.Min.X + (note.Size.X - width) / 2, note.Min.Y + 13), 24, Color.White, bold: true);
    }

    private void ButtonBox(CanvasViewport viewport, StripBox box, string caption, Vector2 pointer)
    {
        // The pointer is compared unconverted, so it must be in the same canvas units as the box.
        text.Panel(viewport, box.Min, box.Size, box.Contains(pointer) ? ButtonLit : Button);
        Caption(viewport, box, caption, 20, Color.White, bold: true);
    }

    private void Caption(CanvasViewport viewport, StripBox box, string caption, float size, Color color, bool bold = false)
    {
        // Measured with the size and weight it is drawn in, or the centring would be off.
        var width = text.Width(viewport, caption, size, bold);
        text.Line(viewport, caption, new Vector2(box.Min.X + (box.Size.X - width) / 2, box.Min.Y + (box.Size.Y - size) / 2), size, color, bold);
    }
}
