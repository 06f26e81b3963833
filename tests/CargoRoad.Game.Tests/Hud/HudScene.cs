using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>
/// A bare road for the HUD: a car marker, the finish 100 units ahead, the cargo holder and the camera. With a crane
/// it also has a crane hook 30 units ahead, and the HUD offers the crane view as the depot's does.
/// </summary>
public sealed class HudScene : IDisposable
{
    public const float HookX = 30;

    /// <param name="carriedOver">Shared state or saved values a previous run left behind, set before the HUD is built.</param>
    /// <param name="crane">Whether the scene has a crane hook.</param>
    public HudScene(Action<CargoRoad.Engine.Core.Stage>? carriedOver = null, bool crane = false)
    {
        Game = new GameRig();
        carriedOver?.Invoke(Game.Stage);
        var stage = Game.Stage;
        DrivingHudParts? hud = null;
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
            if (crane) stage.AddRoot(new Entity("Hook", "Jangkar Crane") { LocalPosition = new Vector3(HookX, 5, 0) });
            hud = DrivingHud.Build(stage, new DrivingHudSpec { Camera = follow, RoadName = "3 KM", OfferCraneView = crane, Service = Game.Content.Service });
        });
        Hud = hud!;
        Camera = follow!;
        CameraFollow.distanceFront = -0.5f;
        CameraFollow.distanceReverse = -2.0f;
        Game.FirstFrameOnly();
    }

    public GameRig Game { get; }

    public Stage Stage => Game.Stage;

    public DrivingHudParts Hud { get; }

    public CameraFollow Camera { get; }

    public Entity Car { get; private set; } = null!;

    /// <summary>Runs one frame with no physics step, which is enough for input dispatch.</summary>
    public void Frame() => Game.FirstFrameOnly();

    public void Dispose() => Game.Dispose();
}
