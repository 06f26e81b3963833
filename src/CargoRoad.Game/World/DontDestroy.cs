using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>
/// Carries the driven car, with its trailer and the cargo riding in them, from one scene to the next and puts it
/// at each new scene's start; the home scene drops it. The first scene after home provides the car; every later
/// scene's own holder only places the carried car and removes itself with its own car.
/// </summary>
public class DontDestroy : Behaviour
{
    /// <summary>The carried car: the first object tagged "Car", found on creation.</summary>
    public Entity? cars;
    /// <summary>Index of the scene this object started in, read on the first frame.</summary>
    public int index;

    /// <summary>Start position of the car in the newly loaded scene, written by the scene's start marker.</summary>
    public static float x = 0;
    /// <summary>Start height of the car in the newly loaded scene; see <see cref="x"/>.</summary>
    public static float y = 0;
    /// <summary>The persistent object that carries the car; none when no car is carried.</summary>
    public static DontDestroy? instance;

    /// <summary>A car came along from the scene before; a scene's own car set stays parked then.</summary>
    public static bool IsCarryingOn(Stage stage) => LastingObject.LivesOn(instance, stage);

    protected override void OnCreate() => cars = Stage.FindWithTag(Tags.Car);

    protected override void OnFirstFrame()
    {
        index = Stage.ActiveSceneIndex;
        MoveToStart(Entity);
        if (cars.IsAlive())
        {
            MoveToStart(cars);
            Settle(cars);
        }
        if (index == SceneIds.Home)
        {
            Entity.Destroy();
        }
        else if (!IsCarryingOn(Stage))
        {
            instance = this;
            Stage.MakePersistent(Entity);
        }
        else
        {
            Entity.Destroy();
        }
    }

    /// <summary>Loading the home scene drops the carried car with all it carries; other scenes keep it.</summary>
    public static void Delete(int index)
    {
        if (index != SceneIds.Home || !instance.IsAlive()) return;
        instance.Entity.Destroy();
        instance = null;
    }

    private static void MoveToStart(Entity e) => e.Position = new Vector3(x, y, e.Position.Z);

    // A car that reached the last scene's end still rolling would roll on from the new start, out of the depot's
    // loading spot: it is placed standing, with its trailer and what rides in them.
    private static void Settle(Entity car)
    {
        foreach (var body in car.GetAllInChildren<RigidBody>())
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
    }
}
