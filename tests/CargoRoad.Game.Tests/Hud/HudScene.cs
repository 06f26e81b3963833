using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>A bare road for the HUD: a car marker, the finish 100 units ahead, the cargo holder and the camera.</summary>
public sealed class HudScene : IDisposable
{
    /// <param name="carriedOver">Shared state or saved values a previous run left behind, set before the HUD is built.</param>
    public HudScene(Action<CargoRoad.Engine.Core.Stage>? carriedOver = null)
    {
        Game = new GameRig();
        carriedOver?.Invoke(Game.Stage);
        var stage = Game.Stage;
        HudRefs? hud = null;
        CameraFollow? follow = null;
        stage.BuildDeferred(() =>
        {
            stage.AddRoot(new Entity("Loose cargo", "Barang Value"));
            Car = stage.AddRoot(new Entity("Pickup", "Car"));
            stage.AddRoot(new Entity("Finish line", "Finish") { LocalPosition = new Vector3(100, 0, 0) });
            var cam = new Entity("Main camera") { LocalPosition = new Vector3(0, 3, -10) };
            cam.Add<Camera>().OrthographicSize = 6.5f;
            follow = cam.Add<CameraFollow>();
            stage.AddRoot(cam);
            hud = DrivingHud.Build(stage, follow);
        });
        Hud = hud!;
        Camera = follow!;
        CameraFollow.distanceFront = -0.5f;
        CameraFollow.distanceReverse = -2.0f;
        Game.FirstFrameOnly();
    }

    public GameRig Game { get; }

    public Stage Stage => Game.Stage;

    public HudRefs Hud { get; }

    public CameraFollow Camera { get; }

    public Entity Car { get; private set; } = null!;

    /// <summary>Runs one frame with no physics step, which is enough for input dispatch.</summary>
    public void Frame() => Game.FirstFrameOnly();

    public void Dispose() => Game.Dispose();
}
