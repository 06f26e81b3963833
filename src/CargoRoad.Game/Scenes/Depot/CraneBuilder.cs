using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The gantry crane over the belt and the truck's bed: a rail on two towers, the carriage running along it, the arm
/// hanging from the carriage on its cable and the hook swinging from the arm on a motorised hinge. For a sale the
/// hook wears a spreader as wide as a pickup's bed: lowered into the bed, one grip takes every item it touches.
/// </summary>
public static class CraneBuilder
{
    public const float RailX = -2f;
    /// <summary>Low enough that the car view shows the rail and the hook over the truck.</summary>
    public const float RailY = DepotDock.Floor + 5.1f;

    /// <summary>The carriage starts over the truck's bed, where a sale begins.</summary>
    public const float CarriageStart = 1.4f;

    public const float ArmHighest = DepotDock.Floor + 4.5f;

    /// <summary>Low enough for the hook to reach into a bed; the belt top sits above it.</summary>
    public const float ArmLowest = DepotDock.Floor + 2.1f;

    private const float HookDrop = 0.7f;

    /// <summary>The hook's grab area: a claw's width for loading, a spreader's for a sale.</summary>
    public static readonly Vector2 GrabSize = new(1.2f, 1.1f);

    public static readonly Vector2 SpreaderGrabSize = new(2.2f, 1.3f);

    /// <summary>The grab area for the visit, and how far below the hook its middle lies.</summary>
    public static (Vector2 Size, float Drop) GrabFor(bool sale) => sale ? (SpreaderGrabSize, 0.2f) : (GrabSize, 0.1f);

    private static readonly Color32 Frame = new(214, 160, 36);
    private static readonly Color32 Dark = new(50, 52, 58);

    public static CraneParts Build(Stage stage, bool sale = false)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var rail = stage.AddRoot(Rail());
        var carriage = rail.AddChild(new Entity("Crane Engine") { LocalPosition = new Vector3(CarriageStart, 0, 0) });
        carriage.Add(new Sprite { Size = new Vector2(0.9f, 0.5f), Color = Dark, SortingOrder = 9 });

        var armAt = new Vector3(RailX + CarriageStart, ArmHighest, 0);
        var arm = stage.AddRoot(new Entity("Crane Arm") { LocalPosition = armAt });
        var armBody = arm.Add(new RigidBody { Kind = BodyKind.Kinematic, GravityScale = 0, Mass = 4, FixedRotation = true });
        arm.Add(new Sprite { Size = new Vector2(0.5f, 0.3f), Color = Dark, SortingOrder = 9 });
        var cable = arm.AddChild(new Entity("Crane Cable")).Add(new Sprite { Size = new Vector2(0.05f, 1), Color = Dark, SortingOrder = 8 });

        var hook = stage.AddRoot(new Entity("Crane Hook", Tags.CraneHook) { LocalPosition = armAt - new Vector3(0, HookDrop, 0) });
        hook.Add(new RigidBody { Mass = 1, AngularDrag = 2 });
        // The grab area reaches below the claws, so items the hook is lowered onto count as touched, and up past the
        // bar, so a hook lowered all the way into a high bed still touches the load it went through.
        // The spreader reaches a little deeper too, so lowered onto a full bed it touches the bottom row as well.
        var grab = GrabFor(sale);
        hook.Add(new BoxCollider { Size = grab.Size, Offset = new Vector2(0, -grab.Drop), IsTrigger = true });
        // Its trigger weighs nothing, and a body with no turning weight is one the hinge neither limits nor drives:
        // a hook let go of a swinging load would spin on past its limits. Its weight sits on the pin, so the
        // carriage's starts and stops do not swing the empty hook.
        hook.AddChild(new Entity("Hook Weight") { Layer = CargoLayers.HookWeight, LocalPosition = new Vector3(0, HookDrop, 0) })
            .Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        hook.Add(new BeltClearance { Top = DepotDock.BeltTop, Underside = DepotDock.BeltTop - DepotDock.BeltThickness });
        var joint = hook.Add(new HingeJoint { ConnectedBody = armBody, Anchor = new Vector2(0, HookDrop), UseMotor = true, UseLimits = true, LowerAngle = -35, UpperAngle = 35 });
        hook.Add(new Sprite { Size = new Vector2(0.12f, HookDrop), Offset = new Vector2(0, HookDrop / 2), Color = Dark, SortingOrder = 9 });
        // The bar spans what the grip can reach: a short one for loading, the spreader for a sale.
        var bar = sale ? grab.Size.X - 0.2f : 0.7f;
        hook.Add(new Sprite { Size = new Vector2(bar, 0.12f), Color = Frame, SortingOrder = 10 });
        var open = Claws(hook, "Grip Off", spread: bar / 2 - 0.05f);
        var shut = Claws(hook, "Grip On", spread: bar / 2 - 0.19f);
        var jangkar = hook.Add<Jangkar>();
        hook.AddChild(new Entity("Hook Cargo", Tags.HookLoad));

        var crane = rail.Add(new Crane
        {
            mesinCrane = carriage,
            speedMesin = 3,
            lenganCrane = armBody,
            speedLengan = 2.5f,
            jangkar = joint,
            speedJangkar = 60,
            torqueJangkar = sale ? 1000 : 50,
            jangkarOff = open,
            jangkarOn = shut,
        });
        arm.Add(new CraneArmTrack { Carriage = carriage, Arm = armBody, Cable = cable, Lowest = ArmLowest, Highest = ArmHighest });
        shut.SetActive(false);
        return new CraneParts { Rail = rail, Carriage = carriage, Arm = armBody, Hook = hook, Jangkar = jangkar, Crane = crane };
    }

    private static Entity Rail()
    {
        var rail = new Entity("Crane") { LocalPosition = new Vector3(RailX, RailY, 0) };
        var span = Crane.RailRight - Crane.RailLeft + 1.6f;
        var middle = (Crane.RailRight + Crane.RailLeft) / 2;
        rail.Add(new Sprite { Size = new Vector2(span, 0.3f), Offset = new Vector2(middle, 0.25f), Color = Frame, SortingOrder = 7 });
        // From the top of the beam down to the floor.
        var tower = RailY - DepotDock.Floor + 0.4f;
        foreach (var x in new[] { middle - span / 2 + 0.2f, middle + span / 2 - 0.2f })
        {
            rail.AddChild(new Entity("Crane Tower")).Add(new Sprite
            {
                Size = new Vector2(0.3f, tower),
                Offset = new Vector2(x, 0.4f - tower / 2),
                Color = Frame,
                SortingOrder = 1,
            });
        }
        return rail;
    }

    // Two claws under the hook's bar; the open pair shows while the grip is off.
    private static Entity Claws(Entity hook, string name, float spread)
    {
        var claws = hook.AddChild(new Entity(name));
        foreach (var side in new[] { -1f, 1f })
        {
            claws.AddChild(new Entity(name + " Claw")).Add(new Sprite
            {
                Size = new Vector2(0.1f, 0.4f),
                Offset = new Vector2(side * spread, -0.22f),
                Color = Frame,
                SortingOrder = 10,
            });
        }
        return claws;
    }
}
