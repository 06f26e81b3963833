/*
 * Checks how ButtonStates turns per-frame readings into press and release callbacks. Each reading
 * says whether the button is down now and whether it was pressed since the last one. The Read
 * helper appends both callbacks to one list, so the tests check order as well as number, while
 * Down shows what is still held.
 */
using CargoRoad.Desktop.Input;

namespace CargoRoad.Desktop.Tests.Input;

public class ButtonStatesTests
{
    private readonly ButtonStates _states = new();
    private readonly List<string> _events = [];

    private void Read(string name, bool down, bool tapped = false) =>
        _states.Read(name, down, tapped, n => _events.Add("down " + n), n => _events.Add("up " + n));

    [Fact]
    public void A_held_key_goes_down_once_and_up_once()
    {
        Read("Right", down: true, tapped: true);
        Read("Right", down: true);
        Read("Right", down: true);
        Read("Right", down: false);
        Read("Right", down: false);

        Assert.Equal(["down Right", "up Right"], _events);
    }

    [Fact]
    public void A_tap_between_two_frames_still_gives_down_then_up()
    {
        Read("Space", down: false, tapped: true);

        Assert.Equal(["down Space", "up Space"], _events);
        Assert.Empty(_states.Down);
    }

    [Fact]
    public void Release_and_press_again_between_frames_gives_two_presses()
    {
        // The first reading gives only "down". The second finds the button up yet tapped, so it
        // must end the old press and then report a whole new one: up, down, up.
        Read("Space", down: true, tapped: true);
        Read("Space", down: false, tapped: true);

        Assert.Equal(["down Space", "up Space", "down Space", "up Space"], _events);
    }

    [Fact]
    public void Keys_held_together_are_tracked_apart()
    {
        Read("Right", down: true);
        Read("LeftShift", down: true);
        Read("Right", down: true);
        Read("LeftShift", down: false);

        Assert.Equal(["down Right", "down LeftShift", "up LeftShift"], _events);
        Assert.Equal(["Right"], _states.Down);
    }

    [Fact]
    public void Releasing_all_lets_go_of_keys_not_kept()
    {
        Read("Right", down: true);
        Read("Left", down: true);

        // Left is kept by the first call; null keeps nothing, so the second call releases it.
        _states.ReleaseAllExcept(new HashSet<string> { "Left" }, n => _events.Add("up " + n));
        _states.ReleaseAllExcept(null, n => _events.Add("up " + n));

        Assert.Equal(["down Right", "down Left", "up Right", "up Left"], _events);
        Assert.Empty(_states.Down);
    }
}
