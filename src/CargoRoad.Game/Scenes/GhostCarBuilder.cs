using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The ghost truck: the car's drawn panels and wheels only, half transparent and behind the player's truck, with
/// no body, collider, sound or tag, so nothing in the game can touch it or find it.
/// </summary>
public static class GhostCarBuilder
{
    /// <summary>Half transparent.</summary>
    public const byte Alpha = 128;

    /// <summary>Above the ground and the finish flag, under the player's truck and its smoke.</summary>
    public const int BodyOrder = 8;

    private static readonly Color32 Tyre = new(30, 30, 30, Alpha);

    /// <summary>The ghost's tree and its three posed parts, in <see cref="GhostTrack"/>'s part order.</summary>
    public static (Entity Root, Entity[] Parts) Build(CarData car, string name)
    {
        ArgumentNullException.ThrowIfNull(car);
        var root = new Entity(name);
        var body = root.AddChild(new Entity(name + " body"));
        for (var i = 0; i < car.Parts.Length; i++)
        {
            var part = car.Parts[i];
            body.AddChild(new Entity("Ghost panel " + i)).Add(new Sprite
            {
                Shape = SpriteShape.Polygon,
                Points = CarBuilder.ToPoints(part.Points),
                Color = ColourText.Parse(part.Color) with { A = Alpha },
                SortingOrder = BodyOrder + Math.Min(i, 6),
            });
        }
        var back = Wheel(root, name + " back wheel", car.BackWheel);
        var front = Wheel(root, name + " front wheel", car.FrontWheel);
        return (root, [body, back, front]);
    }

    private static Entity Wheel(Entity root, string name, WheelData data)
    {
        var wheel = root.AddChild(new Entity(name));
        var diameter = data.Radius * 2;
        wheel.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(diameter, diameter), Color = Tyre, SortingOrder = BodyOrder + 8 });
        wheel.AddChild(new Entity("Ghost rim")).Add(new Sprite
        {
            Shape = SpriteShape.Circle,
            Size = new Vector2(diameter * 0.6f, diameter * 0.6f),
            Color = ColourText.Parse(data.Rim) with { A = Alpha },
            SortingOrder = BodyOrder + 9,
        });
        wheel.AddChild(new Entity("Ghost spoke")).Add(new Sprite { Size = new Vector2(diameter * 0.58f, diameter * 0.1f), Color = Tyre, SortingOrder = BodyOrder + 10 });
        return wheel;
    }
}
