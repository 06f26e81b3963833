/*
 * Checks how a button's scale reacts to being pressed and released. Button builds a detached
 * entity, sets the two animation flags and adds it to the stage; the tests then press and release
 * it through the stage's Ui, running a frame after each action before they read the scale.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class ButtonAnimationTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private (UiButton Button, Entity Entity) Button(bool down, bool up, float scaleZ)
    {
        var e = new Entity("Gas") { LocalScale = new Vector3(1, 1, scaleZ) };
        e.Add<UiRect>();
        var button = e.Add<UiButton>();
        var anim = e.Add<ButtonAnimation>();
        anim.animationDown = down;
        anim.animationUp = up;
        _rig.Stage.AddRoot(e);
        _rig.FirstFrameOnly();
        return (button, e);
    }

    /// <summary>
    /// The step is 0.1. Only up without down grows the button to 1.1; the other three combinations
    /// shrink it to 0.9, so down wins when both are set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.9f)]
    [InlineData(true, true, 0.9f)]
    [InlineData(false, false, 0.9f)]
    [InlineData(false, true, 1.1f)]
    public void Press_scales_by_the_step_and_release_restores(bool down, bool up, float pressed)
    {
        var (button, e) = Button(down, up, scaleZ: 3);

        _rig.Stage.Ui.PressControl(button);
        _rig.FirstFrameOnly();
        Assert.Equal(pressed, e.LocalScale.X, 5);
        Assert.Equal(pressed, e.LocalScale.Y, 5);
        // Z started at 3, so the press sets it to 1 instead of scaling it.
        Assert.Equal(1f, e.LocalScale.Z);

        _rig.Stage.Ui.ReleaseControl(button);
        _rig.FirstFrameOnly();
        Assert.Equal(1f, e.LocalScale.X, 5);
        Assert.Equal(1f, e.LocalScale.Y, 5);
        Assert.Equal(1f, e.LocalScale.Z);
    }

    [Fact]
    public void Effect_is_relative_to_the_scale_at_the_press()
    {
        var (button, e) = Button(true, false, scaleZ: 1);
        _rig.Stage.Ui.PressControl(button);
        _rig.FirstFrameOnly();
        e.LocalScale = new Vector3(2, 2, 1);
        _rig.Stage.Ui.ReleaseControl(button);
        _rig.FirstFrameOnly();
        // The release adds the 0.1 back to the current scale, 2 + 0.1, and does not return to a
        // remembered one.
        Assert.Equal(2.1f, e.LocalScale.X, 5);
    }
}
