using CargoRoad.Desktop.Input;

namespace CargoRoad.Desktop.Tests.Input;

public class MissedTapsTests
{
    /// <summary>
    /// Frames separated by '|'. In each: 'P' and 'R' are raw left-button presses and releases in arrival order,
    /// 'E' means raylib shows a press edge that frame, 'x' that the window is not focused or the pointer is outside,
    /// '2' a raw press and release of another button. Expected: taps to send per frame.
    /// </summary>
    [Theory]
    [InlineData("PR", "1")] // a tap between two of raylib's readings
    [InlineData("PRE", "0")] // raylib saw it go down: it sends the click itself
    [InlineData("P|R", "0|1")] // down before one reading, up before the next: raylib read both at once
    [InlineData("P|E|R", "0|0|0")] // raylib shows the press a frame late: a slow press, not a tap
    [InlineData("PE|R", "0|0")] // an ordinary click
    [InlineData("PRPR", "2")] // a double tap inside one frame
    [InlineData("PRP|E|R", "1|0|0")] // a tap, then a press raylib saw: only the first was lost
    [InlineData("E|PR", "0|1")] // an edge with no raw press of its own is not kept for later ones
    [InlineData("R|PR", "0|1")] // a release of a press made before the game started
    [InlineData("PRx", "0")] // clicking another window
    [InlineData("Px|R", "0|0")] // pressed outside, released inside
    [InlineData("22", "0")] // the right button
    public void Taps_are_sent_only_for_presses_raylib_never_showed(string frames, string expected)
    {
        var taps = new MissedTaps();
        var sent = new List<int>();
        foreach (var frame in frames.Split('|'))
        {
            var raw = new List<RawButtonEvent>();
            foreach (var c in frame)
            {
                if (c is 'P' or 'R') raw.Add(new RawButtonEvent(1, c == 'P'));
                if (c == '2') raw.Add(new RawButtonEvent(3, Pressed: raw.Count % 2 == 0));
            }
            sent.Add(taps.Read(raw, raylibPressed: frame.Contains('E'), aimedAtWindow: !frame.Contains('x')));
        }

        Assert.Equal(expected, string.Join("|", sent));
    }

    [Fact]
    public void A_press_in_progress_is_forgotten_on_reset()
    {
        var taps = new MissedTaps();
        taps.Read([new RawButtonEvent(1, true)], raylibPressed: false, aimedAtWindow: true);

        taps.Reset();

        Assert.Equal(0, taps.Read([new RawButtonEvent(1, false)], raylibPressed: false, aimedAtWindow: true));
    }
}
