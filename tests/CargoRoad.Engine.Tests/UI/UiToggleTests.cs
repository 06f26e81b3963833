/*
 * Tests that a toggle flips on a full click, and that its Changed event follows real changes of
 * state, whether they come from a tap or from code.
 */
using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class UiToggleTests
{
    [Fact]
    public void ClicksFlipTheToggleAndEveryChangeIsReported()
    {
        var scene = new UiScene();
        var music = scene.Add<UiToggle>("Music", new Vector2(640, 360), new Vector2(80, 80));
        var changes = new List<bool>();
        music.Changed += changes.Add;

        scene.Tap(1, new Vector2(640, 360));
        scene.Tap(1, new Vector2(640, 360));
        music.IsOn = true;
        music.IsOn = true;
        // The taps report on and off, and setting it on reports once, as the repeat changes
        // nothing. This call turns it off without a fourth entry.
        music.SetIsOnWithoutNotify(false);

        Assert.Equal([true, false, true], changes);
        Assert.False(music.IsOn);
    }

    [Fact]
    public void ReleasingOffTheToggleDoesNotFlipIt()
    {
        var scene = new UiScene();
        var sfx = scene.Add<UiToggle>("Sfx", new Vector2(640, 360), new Vector2(80, 80));

        scene.Ui.PointerDown(1, new Vector2(640, 360));
        scene.Ui.PointerUp(1, new Vector2(100, 100));
        scene.Frame();

        Assert.False(sfx.IsOn);
    }
}
