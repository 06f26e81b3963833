using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Driving;

/// <summary>Shows on the camera button which view is on: the car's or the crane hook's.</summary>
public sealed class CameraModeCaption : Behaviour
{
    public const string CarView = "CAR VIEW";
    public const string CraneView = "CRANE VIEW";

    public CameraFollow? Camera { get; set; }

    public UiText? Text { get; set; }

    protected override void OnFrameEnd()
    {
        if (Text == null || !Camera.IsAlive()) return;
        Text.Text = Camera.useCameraCar ? CarView : CraneView;
    }
}
