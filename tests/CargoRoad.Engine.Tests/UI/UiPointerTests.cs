/*
 * Tests how pointer downs, moves and ups reach controls. The calls on the UI system only queue
 * input, and the next frame delivers it, so each test queues events, runs a frame and then checks
 * the event log or the pressed state. A press belongs to a pointer id and stays with the control
 * it began on until that pointer is released or pressed again. Most tests build their controls
 * through UiScene, while the failing handler test builds its own stage so that it can choose the
 * error policy.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class UiPointerTests
{
    /// <summary>Stands in for a press effect living on the control's own entity.</summary>
    private sealed class PressListener : Behaviour, IPointerDownHandler, IPointerUpHandler, IClickHandler
    {
        /// <summary>
        /// Keeps the calls in arrival order, so one comparison checks both which handlers ran and
        /// their sequence.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnPointerDown(UiControl control) => Heard.Add($"down {control.Entity.Name}");

        public void OnPointerUp(UiControl control) => Heard.Add($"up {control.Entity.Name}");

        public void OnClick(UiControl control) => Heard.Add($"click {control.Entity.Name}");
    }

    [Fact]
    public void InputWaitsForTheNextFrame()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);

        scene.Ui.PointerDown(1, new Vector2(640, 360));
        Assert.False(gas.IsPressed);
        // The down is still waiting at this point: the count goes from 1 to 0 when the frame
        // delivers it.
        Assert.Equal(1, scene.Ui.PendingCount);

        scene.Frame();
        Assert.True(gas.IsPressed);
        Assert.Equal(0, scene.Ui.PendingCount);
    }

    [Fact]
    public void ReleasingElsewhereGoesToThePressedButtonWithoutAClick()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        scene.Button("Brake", 200, 360);

        scene.Ui.PointerDown(1, new Vector2(640, 360));
        scene.Frame();
        scene.Ui.PointerMove(1, new Vector2(200, 360));
        // The release lands on Brake, but pointer 1 pressed Gas, so Gas hears the up. With the
        // release outside Gas there is no click, and Brake hears nothing.
        scene.Ui.PointerUp(1, new Vector2(200, 360));
        scene.Frame();

        Assert.Equal(["Gas down", "Gas up"], scene.Log);
        Assert.False(gas.IsPressed);
    }

    [Fact]
    public void TwoPointersHoldTwoButtonsAtOnce()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 1100, 600);
        var nitro = scene.Button("Nitro", 900, 600);

        scene.Ui.PointerDown(1, new Vector2(1100, 600));
        scene.Ui.PointerDown(2, new Vector2(900, 600));
        scene.Frame();
        Assert.True(gas.IsPressed && nitro.IsPressed);

        // Letting go of pointer 2 must not disturb the press that pointer 1 still holds on the
        // other button.
        scene.Ui.PointerUp(2, new Vector2(900, 600));
        scene.Frame();
        Assert.True(gas.IsPressed);
        Assert.False(nitro.IsPressed);
        Assert.Same(gas, scene.Ui.PressedBy(1));

        scene.Ui.PointerUp(1, new Vector2(1100, 600));
        scene.Frame();
        Assert.Equal(["Gas down", "Nitro down", "Nitro up", "Nitro click", "Gas up", "Gas click"], scene.Log);
    }

    [Fact]
    public void BehavioursOnTheControlsEntityHearItsEvents()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        // The behaviour joins an entity that is already on the stage, so handlers must be found
        // there and not just on controls set up beforehand.
        var listener = gas.Entity.Add<PressListener>();

        scene.Tap(1, new Vector2(640, 360));

        Assert.Equal(["down Gas", "up Gas", "click Gas"], listener.Heard);
    }

    [Fact]
    public void AButtonHiddenWhileHeldStillHearsTheReleaseButNoClick()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);

        scene.Ui.PointerDown(1, new Vector2(640, 360));
        scene.Frame();
        // Hiding comes between the two frames, when the press is already held. The up must still
        // arrive or the button would stay pressed, but a hidden button must not click, even though
        // the release is at its centre.
        gas.Entity.SetActive(false);
        scene.Ui.PointerUp(1, new Vector2(640, 360));
        scene.Frame();

        Assert.Equal(["Gas down", "Gas up"], scene.Log);
        Assert.False(gas.IsPressed);
    }

    [Fact]
    public void ASecondDownOnTheSamePointerEndsTheFirstPress()
    {
        var scene = new UiScene();
        scene.Button("Gas", 640, 360);
        scene.Button("Brake", 200, 360);

        scene.Ui.PointerDown(1, new Vector2(640, 360));
        // Both downs use pointer 1 and share a frame. The second closes the press on Gas with an
        // up and no click before Brake gets its down.
        scene.Ui.PointerDown(1, new Vector2(200, 360));
        scene.Frame();

        Assert.Equal(["Gas down", "Gas up", "Brake down"], scene.Log);
    }

    [Fact]
    public void AFailingHandlerIsLoggedWhenTheStageCarriesOn()
    {
        var log = new MemoryLog();
        // With rethrowing off, an exception from a handler goes to the log and RunFrame continues,
        // which lets the click after the failing down be counted.
        var stage = new Stage(new StageServices { Log = log, RethrowHookErrors = false });
        var canvas = new Entity("Canvas");
        canvas.Add<UiCanvas>();
        var e = UiScene.Element("Gas", new Vector2(640, 360), new Vector2(100, 100));
        var gas = e.Add<UiButton>();
        var clicks = 0;
        gas.PointerDown += () => throw new InvalidOperationException("boom");
        gas.Click += () => clicks++;
        canvas.AddChild(e);
        stage.AddRoot(canvas);

        stage.Ui.PointerDown(1, new Vector2(640, 360));
        stage.Ui.PointerUp(1, new Vector2(640, 360));
        stage.RunFrame(Clock.PhysicsStep);

        Assert.Equal(1, clicks);
        Assert.Contains(log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void InputIsNotDeliveredTwiceAfterAHandlerThrows()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        var downs = 0;
        gas.PointerDown += () =>
        {
            downs++;
            throw new InvalidOperationException("boom");
        };

        scene.Ui.PointerDown(1, new Vector2(640, 360));
        // This stage has default services, and here the exception leaves the frame. The second
        // frame proves that the failed down was taken off the queue, since a replay would raise
        // the count to 2 and throw again.
        Assert.Throws<InvalidOperationException>(scene.Frame);
        scene.Frame();

        Assert.Equal(1, downs);
    }
}
