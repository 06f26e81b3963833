/*
 * Builds the garage backdrop as a tree of sprite entities under one root, which the caller puts on
 * the stage. Build lays the wall and the floor, and passes the prop methods a base point: on the
 * floor line for the door, shelves and tyres, at the shade's lower edge for the lamp. Sorting
 * orders, from -40 for the wall up to -3 for the bay lines, decide what covers what, so a new
 * piece needs an order between its neighbours'.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The garage room of the home scene, drawn from shapes around the origin: back wall, roller door, shelves with
/// crates, a stack of tyres, a hanging lamp, and the floor whose top is at y = 0 and which the shown car stands on.
/// Wide enough for the widest window at the home camera's size.
/// </summary>
public static class GarageRoomBuilder
{
    public const float HalfWidth = 11;

    private static readonly Color32 Wall = new(66, 74, 90);
    private static readonly Color32 WallTrim = new(88, 98, 116);
    private static readonly Color32 Steel = new(150, 154, 160);
    private static readonly Color32 SteelDark = new(112, 116, 124);
    private static readonly Color32 Wood = new(150, 108, 64);
    private static readonly Color32 Concrete = new(118, 120, 126);
    private static readonly Color32 Tyre = new(34, 34, 38);

    public static Entity Build()
    {
        var room = new Entity("Garage");
        // Spans y = -1 to 11, so its foot runs down behind the floor slab and leaves no gap at y =
        // 0.
        Part(room, "Back wall", new(2 * HalfWidth, 12), new(0, 5), Wall, -40);
        Part(room, "Wall trim", new(2 * HalfWidth, 0.16f), new(0, 1.1f), WallTrim, -39);
        Door(room, new Vector2(-4.9f, 0));
        Shelves(room, new Vector2(5.6f, 0));
        Tyres(room, new Vector2(3.2f, 0));
        Lamp(room, new Vector2(0, 4.6f));

        var floor = room.AddChild(new Entity("Floor"));
        // One unit thick and centred at -0.5, which puts its top at y = 0. At 44 units it is twice
        // as wide as the drawn slab.
        floor.Add(new BoxCollider { Size = new Vector2(4 * HalfWidth, 1), Offset = new Vector2(0, -0.5f), Friction = 0.9f });
        Part(floor, "Floor slab", new(2 * HalfWidth, 6), new(0, -3), Concrete, -5);
        Part(floor, "Floor edge", new(2 * HalfWidth, 0.06f), new(0, -0.03f), SteelDark, -4);
        // The parking bay: two painted lines either side of where the car stands.
        Part(floor, "Bay left", new(0.12f, 0.5f), new(-2.3f, -0.3f), new Color32(230, 190, 40), -3);
        Part(floor, "Bay right", new(0.12f, 0.5f), new(2.3f, -0.3f), new Color32(230, 190, 40), -3);
        return room;
    }

    private static void Door(Entity room, Vector2 at)
    {
        Part(room, "Door frame", new(3.8f, 3.7f), at + new Vector2(0, 1.85f), SteelDark, -35);
        // Slats 0.34 high at a pitch of 0.38 let 0.04 of the dark frame show between them; the
        // last one tops out at 3.43, inside the 3.7 frame.
        for (var i = 0; i < 9; i++)
            Part(room, "Door slat " + i, new(3.5f, 0.34f), at + new Vector2(0, 0.22f + i * 0.38f), i % 2 == 0 ? Steel : new Color32(140, 144, 150), -34);
    }

    private static void Shelves(Entity room, Vector2 at)
    {
        Part(room, "Shelf post left", new(0.12f, 3.2f), at + new Vector2(-1.5f, 1.6f), SteelDark, -33);
        Part(room, "Shelf post right", new(0.12f, 3.2f), at + new Vector2(1.5f, 1.6f), SteelDark, -33);
        Color32[] crates = [new(196, 140, 70), new(170, 96, 60), new(120, 150, 90), new(210, 170, 90)];
        for (var row = 0; row < 3; row++)
        {
            var y = 0.9f + row * 1.0f;
            Part(room, $"Shelf board {row}", new(3.1f, 0.1f), at + new Vector2(0, y), Wood, -32);
            // Gives three, two and three crates from the bottom row up.
            for (var c = 0; c < 3 - row % 2; c++)
            {
                var size = new Vector2(0.7f - 0.1f * (c % 2), 0.55f - 0.08f * ((row + c) % 2));
                // Half the board's thickness plus half the crate's height rests the crate on its
                // board: crate 0.0 is 0.55 high, so its centre is at 0.9 + 0.05 + 0.275 = 1.225.
                Part(room, $"Crate {row}.{c}", size, at + new Vector2(-1.0f + c * 0.95f, y + 0.05f + size.Y / 2), crates[(row + c) % crates.Length], -31);
            }
        }
    }

    private static void Tyres(Entity room, Vector2 at)
    {
        for (var i = 0; i < 4; i++)
        {
            var tyre = Part(room, "Tyre " + i, new(1.0f, 0.3f), at + new Vector2(0.02f * (i % 2), 0.16f + i * 0.31f), Tyre, -30);
            tyre.Shape = SpriteShape.RoundedRectangle;
            tyre.CornerRadius = 0.12f;
        }
    }

    private static void Lamp(Entity room, Vector2 at)
    {
        Part(room, "Lamp cord", new(0.04f, 2), at + new Vector2(0, 1.2f), Tyre, -29);
        // A faint cone of light down to the floor.
        var beam = Part(room, "Lamp light", Vector2.One, Vector2.Zero, new Color32(255, 240, 180, 26), -36);
        beam.Shape = SpriteShape.Polygon;
        // The corners already include the lamp's position, hence the sprite's zero offset. The
        // beam widens from 0.7 at the lamp to 5.2 at y = 0.
        beam.Points = [at + new Vector2(-0.35f, 0), at + new Vector2(0.35f, 0), new Vector2(at.X + 2.6f, 0), new Vector2(at.X - 2.6f, 0)];
        var shade = Part(room, "Lamp shade", new(0.8f, 0.3f), at + new Vector2(0, 0.15f), new Color32(60, 66, 74), -28);
        shade.Shape = SpriteShape.RoundedRectangle;
        shade.CornerRadius = 0.1f;
        // Centred on the shade's lower edge and sorted one below it, so only the lower half shows.
        var bulb = Part(room, "Lamp bulb", new(0.26f, 0.26f), at, new Color32(255, 236, 160), -29);
        bulb.Shape = SpriteShape.Circle;
    }

    /// <summary>
    /// The position goes into the sprite's offset, not the entity's transform; the sprite is
    /// returned so that callers can reshape it.
    /// </summary>
    private static Sprite Part(Entity parent, string name, Vector2 size, Vector2 offset, Color32 colour, int order) =>
        parent.AddChild(new Entity(name)).Add(new Sprite { Size = size, Offset = offset, Color = colour, SortingOrder = order });
}
