using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The trailer holder a car spawns at its mount: its trailer menu with the empty slot 0 and one flat trailer per
/// slot after it, each on one wheel and hinged at its front to the holder's origin. Every trailer starts hidden;
/// the menu shows the one the car pulls.
/// </summary>
public static class TrailerBuilder
{
    public const string HolderName = "Trailer Holder";

    public const float HitchBar = 0.25f;

    /// <summary>How far, in degrees, the trailer may pitch either way against the car.</summary>
    public const float HitchBend = 60;

    private const float Floor = 0.12f;

    private const float Wall = 0.08f;

    private const float BoardShare = 0.5f;

    private static readonly Color32 Frame = new(50, 50, 50);

    public static Entity BuildHolder(CarData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var holder = new Entity(HolderName);
        var empty = holder.AddChild(new Entity("No Trailer"));
        empty.SetActive(false);
        var slots = new List<Entity> { empty };
        for (var t = 0; t < data.Trailers.Length; t++) slots.Add(holder.AddChild(Trailer(data.Trailers[t], "Trailer " + (t + 1))));
        holder.Add(new TrailerMenu
        {
            index = data.Index,
            trailers = [.. slots],
            Price = [0, .. data.Trailers.Select(t => t.Price)],
        });
        return holder;
    }

    private static Entity Trailer(TrailerData t, string name)
    {
        var centre = -(t.Length / 2 + HitchBar);
        var floorY = -t.Height / 2 + Floor / 2;
        // The hitch, level with the floor, sits on the holder's origin, the car's mount.
        var trailer = new Entity(name) { LocalPosition = new Vector3(centre, -floorY, 0), Layer = CargoLayers.Vehicle };
        trailer.SetActive(false);
        trailer.Add(new RigidBody { Mass = t.Mass, AngularDrag = 0.05f });
        var colour = ColourText.Parse(t.Color);
        trailer.Add(new BoxCollider { Size = new Vector2(t.Length, Floor), Offset = new Vector2(0, floorY), Density = 3 });
        trailer.Add(new BoxCollider { Size = new Vector2(Wall, t.Height), Offset = new Vector2(-t.Length / 2 + Wall / 2, 0) });
        trailer.Add(new BoxCollider { Size = new Vector2(Wall, t.Height), Offset = new Vector2(t.Length / 2 - Wall / 2, 0) });
        // A hitch bends only so far: over a crest into a dip a free hinge let the trailer flip onto its back.
        trailer.Add(new HingeJoint { Anchor = new Vector2(-centre, floorY), UseLimits = true, LowerAngle = -HitchBend, UpperAngle = HitchBend });
        trailer.Add(new JointTrailer());
        // A low side board under the walls, so the trailer reads as a body rather than a bare frame.
        var board = t.Height * BoardShare;
        Draw(trailer, "Side Board", new Vector2(t.Length, board), new Vector2(0, -t.Height / 2 + board / 2), Shade(colour));
        Draw(trailer, "Floor", new Vector2(t.Length, Floor), new Vector2(0, floorY), Frame);
        Draw(trailer, "Rear Wall", new Vector2(Wall, t.Height), new Vector2(-t.Length / 2 + Wall / 2, 0), colour);
        Draw(trailer, "Front Wall", new Vector2(Wall, t.Height), new Vector2(t.Length / 2 - Wall / 2, 0), colour);
        Draw(trailer, "Hitch", new Vector2(HitchBar, 0.06f), new Vector2(t.Length / 2 + HitchBar / 2, floorY), Frame);

        var load = trailer.AddChild(new Entity("Trailer Load", Tags.TrailerLoad));
        // A trigger only; its tiny density keeps the trailer's centre of mass where the floor puts it.
        load.Add(new BoxCollider { Size = new Vector2(t.Length - 2 * Wall, t.Height), IsTrigger = true, Density = 0.001f });
        load.Add<TrailerValue>();

        var r = t.WheelRadius;
        var axle = new Vector2(0, -t.Height / 2 - r * 0.6f);
        var wheel = trailer.AddChild(new Entity("Trailer Wheel") { LocalPosition = new Vector3(axle, 0) });
        var wheelBody = wheel.Add(new RigidBody { Mass = t.Mass * 0.2f });
        wheel.Add(new CircleCollider { Radius = r, Friction = 1 });
        wheel.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(2 * r, 2 * r), Color = new Color32(30, 30, 30), SortingOrder = CarBuilder.BodyOrder + 40 });
        trailer.Add(new WheelJoint { ConnectedBody = wheelBody, Anchor = axle, Suspension = new JointSuspension(0.7f, 4, 90) });
        return trailer;
    }

    private static Color32 Shade(Color32 c) => new((byte)(c.R * 0.8f), (byte)(c.G * 0.8f), (byte)(c.B * 0.8f));

    private static void Draw(Entity trailer, string name, Vector2 size, Vector2 offset, Color32 colour)
    {
        var part = trailer.AddChild(new Entity(name));
        part.Add(new Sprite { Size = size, Offset = offset, Color = colour, SortingOrder = CarBuilder.BodyOrder - 2 });
    }
}
