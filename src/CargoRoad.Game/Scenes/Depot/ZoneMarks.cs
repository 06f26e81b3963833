using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// What a depot zone looks like: a striped strip painted on the floor and a sign on a post whose arrow points
/// down at it. The marks are children of the zone, so they show and hide with it.
/// </summary>
public static class ZoneMarks
{
    /// <summary>How high the sign's board stands above the floor; low enough to stay under the HUD's top row.</summary>
    public const float BoardHeight = 2.1f;

    public static readonly Vector2 BoardSize = new(1.1f, 0.8f);

    private const float StripThickness = 0.14f;
    // Behind the truck and the cargo, over the floor.
    private const int MarksOrder = -4;

    private static readonly Color32 Board = new(246, 244, 236);
    private static readonly Color32 Post = new(70, 74, 84);

    /// <summary>Marks the zone with a strip on the floor and a sign standing over it.</summary>
    /// <returns>The sign, standing on the floor.</returns>
    public static Entity Add(Entity zone, MarkSpec setup)
    {
        ArgumentNullException.ThrowIfNull(zone);
        ArgumentNullException.ThrowIfNull(setup);
        var floor = DepotDock.Floor - zone.LocalPosition.Y;
        var strip = zone.AddChild(new Entity(zone.Name + " Strip") { LocalPosition = new Vector3(setup.StripX - zone.LocalPosition.X, floor - StripThickness / 2, 0) });
        strip.Add(new Sprite { Size = new Vector2(setup.Width, StripThickness), Color = setup.Colour, SortingOrder = MarksOrder });
        // Dark slants across the strip, as painted on a loading bay's floor.
        for (var x = -setup.Width / 2 + 0.1f; x < setup.Width / 2 - 0.15f; x += 0.3f)
        {
            strip.AddChild(new Entity("Stripe")).Add(new Sprite
            {
                Shape = SpriteShape.Polygon,
                Points = [new(x, -StripThickness / 2), new(x + 0.1f, -StripThickness / 2), new(x + 0.2f, StripThickness / 2), new(x + 0.1f, StripThickness / 2)],
                Color = Post,
                SortingOrder = MarksOrder + 1,
            });
        }

        var sign = zone.AddChild(new Entity(zone.Name + " Sign") { LocalPosition = new Vector3(setup.SignX - zone.LocalPosition.X, floor, 0) });
        var postHeight = BoardHeight - BoardSize.Y / 2;
        sign.Add(new Sprite { Size = new Vector2(0.1f, postHeight), Offset = new Vector2(0, postHeight / 2), Color = Post, SortingOrder = MarksOrder });
        sign.Add(new Sprite
        {
            Shape = SpriteShape.RoundedRectangle,
            Size = BoardSize,
            CornerRadius = 0.08f,
            Offset = new Vector2(0, BoardHeight),
            Color = Board,
            OutlineColor = setup.Colour,
            OutlineWidth = 0.07f,
            SortingOrder = MarksOrder + 1,
        });
        // The arrow points down at the strip: stop here.
        sign.AddChild(new Entity(zone.Name + " Arrow")).Add(new Sprite
        {
            Shape = SpriteShape.Polygon,
            Points = [new(-0.08f, 0.28f), new(-0.08f, 0.0f), new(-0.24f, 0.0f), new(0, -0.28f), new(0.24f, 0.0f), new(0.08f, 0.0f), new(0.08f, 0.28f)],
            Offset = new Vector2(0, BoardHeight),
            Color = setup.Colour,
            SortingOrder = MarksOrder + 2,
        });
        return sign;
    }

    /// <summary>Height of the board's top above the sign's foot.</summary>
    public static float BoardTop => BoardHeight + BoardSize.Y / 2;

    /// <summary>Where a zone's marks go, in world x, and their colour.</summary>
    public sealed record MarkSpec
    {
        public required float StripX { get; init; }

        public required float Width { get; init; }

        public required float SignX { get; init; }

        public required Color32 Colour { get; init; }
    }
}
