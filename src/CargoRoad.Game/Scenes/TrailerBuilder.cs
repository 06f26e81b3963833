using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The trailer holder a car spawns at its mount: one flat trailer on a hinge at the holder's origin, on one wheel.
/// The trailer starts hidden; which one shows is the garage's choice.
/// </summary>
public static class TrailerBuilder
{
    public const float HitchBar = 0.25f;

    public static Entity BuildHolder(CarData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var t = data.Trailer;
        var holder = new Entity("Trailer Holder");
        var centre = -(t.Length / 2 + HitchBar);
        var trailer = holder.AddChild(new Entity("Trailer " + data.Index) { LocalPosition = new Vector3(centre, 0, 0) });
        trailer.SetActive(false);
        trailer.Add(new RigidBody { Mass = t.Mass, AngularDrag = 0.05f });
        var colour = ColourText.Parse(t.Color);
        var floor = 0.12f;
        var wall = 0.08f;
        trailer.Add(new BoxCollider { Size = new Vector2(t.Length, floor), Offset = new Vector2(0, -t.Height / 2 + floor / 2), Density = 3 });
        trailer.Add(new BoxCollider { Size = new Vector2(wall, t.Height), Offset = new Vector2(-t.Length / 2 + wall / 2, 0) });
        trailer.Add(new BoxCollider { Size = new Vector2(wall, t.Height), Offset = new Vector2(t.Length / 2 - wall / 2, 0) });
        trailer.Add(new HingeJoint { Anchor = new Vector2(-centre, -t.Height / 2 + floor / 2) });
        trailer.Add(new JointTrailer());
        Draw(trailer, "Floor", new Vector2(t.Length, floor), new Vector2(0, -t.Height / 2 + floor / 2), colour);
        Draw(trailer, "Rear Wall", new Vector2(wall, t.Height), new Vector2(-t.Length / 2 + wall / 2, 0), colour);
        Draw(trailer, "Front Wall", new Vector2(wall, t.Height), new Vector2(t.Length / 2 - wall / 2, 0), colour);
        Draw(trailer, "Hitch", new Vector2(HitchBar, 0.06f), new Vector2(t.Length / 2 + HitchBar / 2, -t.Height / 2 + floor / 2), new Color32(50, 50, 50));

        var load = trailer.AddChild(new Entity("Trailer Load", Tags.TrailerValue));
        load.Add(new BoxCollider { Size = new Vector2(t.Length - 2 * wall, t.Height), IsTrigger = true, Density = 0.001f });
        load.Add<TrailerValue>();

        var r = t.WheelRadius;
        var axle = new Vector2(0, -t.Height / 2 - r * 0.6f);
        var wheel = trailer.AddChild(new Entity("Trailer Wheel") { LocalPosition = new Vector3(axle, 0) });
        var wheelBody = wheel.Add(new RigidBody { Mass = t.Mass * 0.2f });
        wheel.Add(new CircleCollider { Radius = r, Friction = 1 });
        wheel.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(2 * r, 2 * r), Color = new Color32(30, 30, 30), SortingOrder = CarBuilder.BodyOrder + 40 });
        trailer.Add(new WheelJoint { ConnectedBody = wheelBody, Anchor = axle, Suspension = new JointSuspension(0.7f, 4, 90) });
        return holder;
    }

    private static void Draw(Entity trailer, string name, Vector2 size, Vector2 offset, Color32 colour)
    {
        var part = trailer.AddChild(new Entity(name));
        part.Add(new Sprite { Size = size, Offset = offset, Color = colour, SortingOrder = CarBuilder.BodyOrder - 2 });
    }
}
