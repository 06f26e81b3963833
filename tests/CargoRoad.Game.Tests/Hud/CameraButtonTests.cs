/*
 * Compares a hud built without a crane to one built with it, and follows the view through the
 * camera's flag, the caption and the camera's position. Each input is followed by a frame, because
 * the position and the caption are read only after the scene has been updated.
 */
using System.Numerics;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>The camera button is offered only where a crane hook exists, and names the view that is on.</summary>
public class CameraButtonTests
{
    private static void Click(HudScene scene, UiControl control)
    {
        // The pointer goes down and up on the control's real centre, so the click has to pass the
        // hit test like a player's.
        var at = control.Rect!.GetCorners().Center;
        scene.Stage.Ui.PointerDown(1, at);
        scene.Stage.Ui.PointerUp(1, at);
        scene.Frame();
    }

    private static string View(HudScene scene) => scene.Stage.FindByName("Camera view")!.Get<UiText>()!.Text;

    [Fact]
    public void A_road_without_a_crane_has_no_camera_button_and_its_key_keeps_the_car_view()
    {
        using var scene = new HudScene();
        Assert.Null(scene.Hud.CameraMode);
        Assert.Null(scene.Stage.FindByName("Camera mode"));
        Assert.DoesNotContain(scene.Stage.Ui.Bindings, b => b.Keys.Contains("C"));

        // The key is pressed although no binding lists it, which would catch a view switch by
        // another route.
        scene.Stage.Ui.KeyDown("C");
        scene.Frame();
        Assert.True(scene.Camera.useCameraCar);
    }

    [Fact]
    public void With_a_crane_the_button_and_its_key_switch_between_car_and_crane_view_and_say_which_is_on()
    {
        using var scene = new HudScene(crane: true);
        Assert.Equal(CameraModeCaption.CarView, View(scene));

        scene.Stage.Ui.KeyDown("C");
        scene.Frame();
        Assert.False(scene.Camera.useCameraCar);
        Assert.Equal(CameraModeCaption.CraneView, View(scene));
        Assert.Equal(HudScene.HookX, scene.Camera.Entity.Position.X);

        Click(scene, scene.Hud.CameraMode!);
        Assert.True(scene.Camera.useCameraCar);
        Assert.Equal(CameraModeCaption.CarView, View(scene));
        // In car view the camera keeps an offset from the car, whereas in crane view it sits
        // exactly at the hook's X.
        Assert.Equal(scene.Car.Position.X + scene.Camera.distanceValue, scene.Camera.Entity.Position.X);
    }
}
