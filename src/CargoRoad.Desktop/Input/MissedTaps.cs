namespace CargoRoad.Desktop.Input;

/// <summary>One raw mouse button event as the X server reported it, in arrival order.</summary>
public readonly record struct RawButtonEvent(int Button, bool Pressed);

/// <summary>
/// Finds left-button taps the window never saw as a press. raylib keeps only the button's state at each frame, so a
/// press and release that land between two of its readings leave no edge. The raw events of the frame are set
/// against raylib's press edge of the same frame: each edge accounts for the oldest raw press not yet accounted for,
/// and a raw press that is released again without being accounted for is a tap to send.
/// </summary>
/// <remarks>
/// raylib reads its events at the end of a frame, after these raw events were drained. A press drained now was
/// either read by raylib already (an edge now), or will be read together with its release if that too is in (no
/// edge ever), or will be read down (an edge next frame, so a press still down waits).
/// </remarks>
public sealed class MissedTaps
{
    private const int LeftButton = 1;

    private enum Open
    {
        None,
        /// <summary>Down, and raylib has shown no press for it yet.</summary>
        Unseen,
        /// <summary>Down, and shown by raylib or not aimed at the window: its release sends nothing.</summary>
        Settled,
    }

    private Open _open;

    /// <summary>Taps to send for this frame.</summary>
    /// <param name="raw">The raw button events drained this frame, in order.</param>
    /// <param name="raylibPressed">raylib reports a left-button press edge this frame.</param>
    /// <param name="aimedAtWindow">The window has focus and the pointer is inside it.</param>
    public int Read(IReadOnlyList<RawButtonEvent> raw, bool raylibPressed, bool aimedAtWindow)
    {
        var edge = raylibPressed;
        if (edge && _open == Open.Unseen)
        {
            _open = Open.Settled;
            edge = false;
        }
        var taps = 0;
        for (var i = 0; i < raw.Count; i++)
        {
            var e = raw[i];
            if (e.Button != LeftButton) continue;
            if (e.Pressed)
            {
                _open = edge || !aimedAtWindow ? Open.Settled : Open.Unseen;
                edge = false;
            }
            else
            {
                if (_open == Open.Unseen && aimedAtWindow) taps++;
                _open = Open.None;
            }
        }
        return taps;
    }

    /// <summary>Forgets a press in progress, as when the game stops reading input.</summary>
    public void Reset() => _open = Open.None;
}
