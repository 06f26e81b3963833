/*
 * Checks which control a point on the canvas reaches when several overlap or some cannot take
 * input. Tests either ask HitTest directly or tap and compare the scene's log, which records the
 * down, up and click of each button by name. Most stack their controls on the canvas centre, so
 * the order of creation, the parent and the canvas sorting order decide the winner.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class UiHitTestTests
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void TheLaterOfTwoOverlappingButtonsWins()
    {
        var scene = new UiScene();
        scene.Button("Under", 640, 360);
        scene.Button("Over", 660, 360);

        scene.Tap(1, Centre);
        scene.Tap(2, new Vector2(595, 360)); // only the first one covers this point

        Assert.Equal(["Over down", "Over up", "Over click", "Under down", "Under up", "Under click"], scene.Log);
    }

    [Fact]
    public void AChildIsOnTopOfItsParentAndALaterSibling()
    {
        var scene = new UiScene();
        var panel = scene.Button("Panel", 640, 360, size: 400);
        scene.Button("Sibling", 640, 360);
        scene.Button("Child", 640, 360, parent: panel.Entity);

        // Child belongs to Panel, so it is drawn with Panel's subtree, before Sibling. Sibling
        // therefore wins at the centre.
        Assert.Equal("Sibling", scene.Ui.HitTest(Centre)?.Entity.Name);
        // This point is 140 left of the centre, inside the panel's half width of 200, and reaches
        // the panel itself.
        Assert.Equal("Panel", scene.Ui.HitTest(new Vector2(500, 360))?.Entity.Name);
    }

    [Fact]
    public void AHigherCanvasSortingOrderIsOnTopWhateverTheSceneOrder()
    {
        var scene = new UiScene(sortingOrder: 5);
        scene.Button("High", 640, 360);
        // The low canvas is added last, so it would win if scene order decided.
        var low = scene.AddCanvas("Low canvas", 0);
        scene.Button("Low", 640, 360, parent: low);

        Assert.Equal("High", scene.Ui.HitTest(Centre)?.Entity.Name);
        // Draw order runs from back to front; reversed, it lists the topmost canvas first.
        Assert.Equal(["Canvas", "Low canvas"], scene.Ui.CanvasesInDrawOrder().Select(c => c.Entity.Name).Reverse());
    }

    [Fact]
    public void NonInteractableButtonsAndHiddenPanelsLetThePointerThrough()
    {
        var scene = new UiScene();
        scene.Button("Gas", 640, 360);
        var disabled = scene.Button("Disabled", 640, 360);
        // Two things lie over Gas: this disabled button, and the full-canvas panel with its own
        // button, hidden below. The tap must pass through them all.
        disabled.Interactable = false;
        var panel = UiScene.Element("Panel", Centre, new Vector2(1280, 720));
        panel.Add<UiImage>();
        scene.Canvas.AddChild(panel);
        scene.Button("Repair", 640, 360, parent: panel);

        panel.SetActive(false);
        scene.Tap(1, Centre);

        Assert.Equal(["Gas down", "Gas up", "Gas click"], scene.Log);
    }

    [Fact]
    public void APanelBackdropBlocksControlsBelowButNotItsOwnButtons()
    {
        var scene = new UiScene();
        scene.Button("Gas", 100, 600);
        var panel = UiScene.Element("Overheat", Centre, new Vector2(1280, 720));
        panel.Add<UiImage>();
        scene.Canvas.AddChild(panel);
        scene.Button("Repair", 640, 360, parent: panel);

        // The full-size image takes this tap. It has no button to report it, so the log gains
        // nothing and Gas stays silent.
        scene.Tap(1, new Vector2(100, 600));
        scene.Tap(2, Centre);

        Assert.Equal(["Repair down", "Repair up", "Repair click"], scene.Log);
    }

    [Fact]
    public void AnIconInsideAButtonPressesTheButton()
    {
        var scene = new UiScene();
        var button = scene.Button("Nitro", 640, 360);
        var icon = UiScene.Element("Icon", Centre, new Vector2(50, 50));
        icon.Add<UiImage>();
        button.Entity.AddChild(icon);

        // The icon is the topmost thing at this point but is no button, so the hit must resolve to
        // the button that contains it.
        Assert.Same(button, scene.Ui.HitTest(Centre));
    }

    [Fact]
    public void PointsOutsideEveryControlHitNothing()
    {
        var scene = new UiScene();
        scene.Button("Gas", 640, 360);

        scene.Tap(1, new Vector2(10, 10));

        Assert.Empty(scene.Log);
    }

    [Fact]
    public void AScaledDownButtonIsHitOnlyInsideItsDrawnSize()
    {
        var scene = new UiScene();
        var button = scene.Button("Brake", 640, 360);
        button.Entity.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // This point is 40 from the centre and the next is 20, so the halved button's edge must
        // fall between them.
        Assert.Null(scene.Ui.HitTest(new Vector2(680, 360)));
        Assert.Same(button, scene.Ui.HitTest(new Vector2(620, 360)));
    }

    [Fact]
    public void ADisabledCanvasTakesNoInput()
    {
        var scene = new UiScene();
        scene.Button("Gas", 640, 360);
        scene.Canvas.Get<UiCanvas>()!.Enabled = false;

        Assert.Null(scene.Ui.HitTest(Centre));
    }

    [Fact]
    public void ADestroyedControlIsNotHit()
    {
        var scene = new UiScene();
        var gas = scene.Button("Gas", 640, 360);
        gas.Entity.Destroy();
        // The frame lets the destruction finish before the test looks. The variable still holds
        // the object, but IsAlive must report it gone.
        scene.Frame();

        Assert.Null(scene.Ui.HitTest(Centre));
        Assert.False(gas.IsAlive());
    }
}
