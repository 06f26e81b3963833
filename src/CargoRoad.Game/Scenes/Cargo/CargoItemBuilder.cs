using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using Look = CargoRoad.Game.Content.CargoLook;

namespace CargoRoad.Game.Scenes.Cargo;

/// <summary>
/// Builds one cargo item as a detached tree: a crate, sack, log or barrel drawn from shapes, with a body, a box
/// collider, the tag "Barang" and its <see cref="Barang"/>, on the layer of items with a live body.
/// </summary>
public static class CargoItemBuilder
{
    /// <summary>Above the car's panels, so a loaded item shows in the bed.</summary>
    public const int ItemOrder = CarBuilder.BodyOrder + 30;

    /// <summary>What one item is: how it looks, who buys it, and how its body moves.</summary>
    public sealed record Spec
    {
        public required Look Look { get; init; }
        public required string NameSell { get; init; }
        public required float Mass { get; init; }
        public float Drag { get; init; }
        public float AngularDrag { get; init; } = 0.05f;
        /// <summary>
        /// Zero when left out, which suits templates that do not set a position.
        /// </summary>
        public Vector3 Position { get; init; }

        /// <summary>The body's colour; the look's own when left out.</summary>
        public Color32? Colour { get; init; }
    }

    private static readonly Color32 Edge = new(60, 40, 20);

    public static Entity Build(Spec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var size = SizeOf(setup.Look);
        var item = new Entity(setup.Look + " " + setup.NameSell, Tags.CargoItem) { LocalPosition = setup.Position, Layer = Barang.BodyLayer };
        item.Add(new RigidBody { Mass = setup.Mass, LinearDrag = setup.Drag, AngularDrag = setup.AngularDrag });
        var chamfer = ChamferOf(setup.Look, size);
        if (chamfer > 0) item.Add(new PolygonCollider { Points = Chamfered(size, chamfer), Friction = Friction });
        else item.Add(new BoxCollider { Size = size, Friction = Friction });
        item.Add(new Barang { NameSell = setup.NameSell, mass = setup.Mass, drag = setup.Drag, angularDrag = setup.AngularDrag });
        Draw(item, setup.Look, size, setup.Colour);
        return item;
    }

    /// <summary>Grip of every item on the bed and on each other.</summary>
    public const float Friction = 0.7f;

    // A sack slumps: its top rises to a ridge, so one dropped on another slides off it and the belt's drops spread
    // over the bed instead of standing in one tower.
    private static float ChamferOf(Look look, Vector2 size) => look switch
    {
        Look.Sack => size.Y * 0.4f,
        _ => 0,
    };

    // Flat underneath with small cut corners; the sides rise to shoulders and meet at a ridge in the middle.
    private static Vector2[] Chamfered(Vector2 size, float c)
    {
        var x = size.X / 2;
        var y = size.Y / 2;
        var foot = c / 4;
        return [new(-x + foot, -y), new(x - foot, -y), new(x, -y + foot), new(x, y - c), new(0, y), new(-x, y - c), new(-x, -y + foot)];
    }

    private static Vector2 SizeOf(Look look) => look switch
    {
        Look.Sack => new Vector2(0.42f, 0.3f),
        Look.Log => new Vector2(0.8f, 0.22f),
        Look.Barrel => new Vector2(0.3f, 0.4f),
        _ => new Vector2(0.36f, 0.36f),
    };

    /// <summary>
    /// Corner radii and mark offsets derive from the size, so a changed entry in SizeOf keeps its
    /// proportions; stroke widths such as the hoop's 0.035 stay fixed.
    /// </summary>
    private static void Draw(Entity item, Look look, Vector2 size, Color32? colour)
    {
        switch (look)
        {
            case Look.Sack:
                Body(item, SpriteShape.RoundedRectangle, size, colour ?? new Color32(196, 170, 120), size.Y * 0.4f);
                Mark(item, "Tie", new Vector2(0.04f, size.Y), new Vector2(size.X * 0.3f, 0), new Color32(120, 90, 50));
                break;
            case Look.Log:
                Body(item, SpriteShape.RoundedRectangle, size, colour ?? new Color32(130, 84, 44), size.Y * 0.5f);
                // The cut sits at the centre of the rounded right end: 0.8 / 2 - 0.22 / 2 = 0.29.
                // Its diameter of 0.176 is less than the log's height of 0.22, so a rim of bark
                // shows around it.
                Mark(item, "Cut", new Vector2(size.Y * 0.8f, size.Y * 0.8f), new Vector2(size.X / 2 - size.Y / 2, 0), new Color32(214, 176, 120), SpriteShape.Circle);
                break;
            case Look.Barrel:
                Body(item, SpriteShape.RoundedRectangle, size, colour ?? new Color32(40, 110, 170), size.X * 0.15f);
                // The hoops mirror each other about the centre, at 0.4 * 0.28 = 0.112 above and
                // below it.
                Mark(item, "Hoop Top", new Vector2(size.X, 0.035f), new Vector2(0, size.Y * 0.28f), new Color32(70, 70, 80));
                Mark(item, "Hoop Bottom", new Vector2(size.X, 0.035f), new Vector2(0, -size.Y * 0.28f), new Color32(70, 70, 80));
                break;
            default:
                Body(item, SpriteShape.Rectangle, size, colour ?? new Color32(186, 132, 70), 0);
                Mark(item, "Plank", new Vector2(size.X, 0.04f), Vector2.Zero, new Color32(140, 96, 50));
                break;
        }
    }

    private static void Body(Entity item, SpriteShape shape, Vector2 size, Color32 colour, float corner) =>
        item.Add(new Sprite
        {
            Shape = shape,
            Size = size,
            CornerRadius = corner,
            Color = colour,
            OutlineColor = Edge,
            OutlineWidth = 0.02f,
            SortingOrder = ItemOrder,
        });

    /// <summary>
    /// Each mark gets a child entity of its own and draws one order above the body, so it is not
    /// hidden behind it; the offset is measured from the item's centre.
    /// </summary>
    private static void Mark(Entity item, string name, Vector2 size, Vector2 offset, Color32 colour, SpriteShape shape = SpriteShape.Rectangle) =>
        item.AddChild(new Entity(name)).Add(new Sprite { Shape = shape, Size = size, Offset = offset, Color = colour, SortingOrder = ItemOrder + 1 });
}
