/*
 * Shows the loading screen alone in a game rig and checks its layout at each shared width and its
 * response to touch.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.World;

public sealed class LoadingScreenLayoutTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly LoadingScreenParts _screen;

    public LoadingScreenLayoutTests()
    {
        LoadingScreenParts? built = null;
        // Build runs the callback before it returns, so the parts are set when the next line reads
        // them.
        _rig.Build(stage => built = LoadingScreen.Build(stage));
        _screen = built!;
        _rig.FirstFrameOnly();
        // The screen hides on its first frame, so it is shown only after that frame has run.
        _screen.Screen.SetActive(true);
        _screen.Percent.Text = "100%";
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_shown_screen_keeps_the_layout_rules_and_covers_the_whole_canvas(float width)
    {
        Assert.Empty(LayoutCheck.Problems(_rig.Stage, width));
        Assert.Equal(new ScreenRect(0, 0, width, LayoutCheck.Height), LayoutCheck.Bounds(_screen.Screen.Get<UiRect>()!));
    }

    [Fact]
    public void The_bar_takes_no_finger()
    {
        var onBar = _screen.Bar.Rect!.GetCorners().Center;

        Assert.Null(_rig.Stage.Ui.HitTest(onBar));
    }
}
