/*
 * Tests controls worked by something other than a pointer: direct press and release calls, and
 * bindings that tie keys or gamepad buttons to a control. Input is queued and takes effect when a
 * frame runs, as with pointers. A binding holds its target while the key is down unless its Kind
 * makes it click, set a slider or step one. The last tests cover what happens to bindings and held
 * keys when their control is destroyed.
 */
using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class UiShortcutTests
{
    [Fact]
    public void PressAndReleaseControlRaiseWhatAPointerWould()
    {
        // Two separate scenes run the same press and release, one by pointer and one by direct
        // call. Comparing their logs checks the events without spelling them out.
        var byPointer = new UiScene();
        byPointer.Button("Gas", 640, 360);
        byPointer.Ui.PointerDown(1, new Vector2(640, 360));
        byPointer.Frame();
        byPointer.Ui.PointerUp(1, new Vector2(640, 360));
        byPointer.Frame();

        var byKey = new UiScene();
        var gas = byKey.Button("Gas", 640, 360);
        byKey.Ui.PressControl(gas);
        byKey.Frame();
        Assert.True(gas.IsPressed);
        byKey.Ui.ReleaseControl(gas);
        byKey.Frame();

        Assert.Equal(byPointer.Log, byKey.Log);
        Assert.False(gas.IsPressed);
    }

    [Fact]
    public void ShortcutsSkipControlsThatTakeNoInputAndStrayReleasesDoNothing()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        var hidden = scene.Button("Hidden", 200, 360);
        hidden.Entity.SetActive(false);
        // One button is inactive and the other is visible but not interactable, so both reasons
        // for refusing input are covered. The releases that follow have no press to end and must
        // stay silent as well.
        gas.Interactable = false;

        scene.Ui.PressControl(gas);
        scene.Ui.PressControl(hidden);
        scene.Ui.ReleaseControl(gas);
        scene.Ui.ReleaseControl(hidden);
        scene.Frame();

        Assert.Empty(scene.Log);
    }

    [Fact]
    public void HoldBindingsFollowTheKeyAndIgnoreRepeats()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 1100, 600);
        // Kind is not set, which gives the hold behaviour: down on key down, then up and click on
        // key up.
        scene.Ui.Bindings.Add(new InputBinding { Label = "Gas", Target = gas, Keys = ["Right"], GamepadButtons = ["RightTrigger"] });

        scene.Ui.KeyDown("Right");
        // A held key sends further downs. The log must show one "Gas down" for this pair, or the
        // control would be pressed twice and released once.
        scene.Ui.KeyDown("Right");
        scene.Frame();
        Assert.True(gas.IsPressed);
        scene.Ui.KeyUp("Right");
        scene.Frame();
        Assert.False(gas.IsPressed);

        scene.Ui.GamepadButtonDown("RightTrigger");
        // Down and up arrive in the same frame and must still give the full down, up and click.
        scene.Ui.GamepadButtonUp("RightTrigger");
        // Left is bound to nothing and was not pressed, so its release adds no entry.
        scene.Ui.KeyUp("Left");
        scene.Frame();

        Assert.Equal(["Gas down", "Gas up", "Gas click", "Gas down", "Gas up", "Gas click"], scene.Log);
    }

    [Fact]
    public void KeyAndPointerHoldTheSameButtonIndependently()
    {
        var scene = new UiScene();
        var nitro = scene.Button("Nitro", 900, 600);
        scene.Ui.Bindings.Add(new InputBinding { Label = "Nitro", Target = nitro, Keys = ["LeftShift"] });

        scene.Ui.KeyDown("LeftShift");
        scene.Ui.PointerDown(1, new Vector2(900, 600));
        // The key lets go while pointer 1 is still down. The button has to stay pressed until its
        // last holder leaves, so the key's release may not clear the pointer's press.
        scene.Ui.KeyUp("LeftShift");
        scene.Frame();

        Assert.True(nitro.IsPressed);
        Assert.Same(nitro, scene.Ui.PressedBy(1));
    }

    [Fact]
    public void ClickAndSliderBindingsActOnKeyDown()
    {
        var scene = new UiScene();
        var toggle = scene.Add<UiToggle>("4x4", new Vector2(100, 100), new Vector2(80, 80));
        var gear = scene.Add<UiSlider>("Gear", new Vector2(640, 600), new Vector2(300, 40));
        gear.Max = 3;
        gear.WholeNumbers = true;
        // Value means different things by Kind: the slider's new value for SliderSet and the
        // signed step for SliderStep. The toggle's binding needs none.
        scene.Ui.Bindings.AddRange([
            new InputBinding { Label = "Front drive", Target = toggle, Kind = BindingKind.Click, Keys = ["F"] },
            new InputBinding { Label = "Gear 3", Target = gear, Kind = BindingKind.SliderSet, Value = 3, Keys = ["4"] },
            new InputBinding { Label = "Gear down", Target = gear, Kind = BindingKind.SliderStep, Value = -1, Keys = ["PageDown"] },
        ]);

        scene.Ui.KeyDown("F");
        scene.Ui.KeyDown("4");
        // The keys take effect in the order they were queued: 4 sets the gear to 3, then PageDown
        // steps it to 2. The other order would end at 3.
        scene.Ui.KeyDown("PageDown");
        scene.Frame();

        Assert.True(toggle.IsOn);
        Assert.Equal(2, gear.Value);
    }

    [Fact]
    public void BindingsOfDestroyedControlsAreDropped()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        var brake = scene.Button("Brake", 200, 360);
        scene.Ui.Bindings.Add(new InputBinding { Label = "Gas", Target = gas, Keys = ["Right"] });
        scene.Ui.Bindings.Add(new InputBinding { Label = "Brake", Target = brake, Keys = ["Left"] });

        // The binding still refers to the destroyed button here. The frames that follow must
        // remove it and leave Brake's alone.
        gas.Entity.Destroy();
        scene.Frame();
        scene.Frame();

        Assert.Equal(["Brake"], scene.Ui.Bindings.Select(b => b.Label));
    }

    [Fact]
    public void ADestroyedControlHeldByAKeyIsLetGo()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        scene.Ui.Bindings.Add(new InputBinding { Label = "Gas", Target = gas, Keys = ["Right"] });
        scene.Ui.KeyDown("Right");
        scene.Frame();

        // The key is still down when its control goes. The press has to end now, as the later key
        // up can no longer reach the control.
        gas.Entity.Destroy();
        scene.Frame();
        scene.Ui.KeyUp("Right");
        scene.Frame();

        // It hears its release as it goes, once; the key lifting later finds nothing to let go.
        Assert.Equal(["Gas down", "Gas up"], scene.Log);
    }
}
