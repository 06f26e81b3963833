using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Roadside;

/// <summary>
/// What stands beside a road: trees, fences, telegraph poles and rocks along the whole profile, houses at the
/// start and before the finish, and a marker plate every 100 m from the start. Everything stands on the ground
/// line it is given and is drawn just behind the ground, which hides whatever reaches under the surface, so a prop
/// on a slope never floats. Picks come from <see cref="Scatter"/>, so the same road always looks the same.
/// </summary>
public static class RoadsideBuilder
{
    /// <summary>Metres between two distance markers.</summary>
    public const float MarkerEvery = 100;

    /// <summary>Behind the ground (1) and everything on it, in front of the hills.</summary>
    public const int PropOrder = 0;

    public const string MarkerPrefix = "Marker ";

    // One prop may stand in each slot of this many metres; a marker's slot keeps clear for the plate.
    private const float Slot = 7f;
    private const float MarkerClear = 4f;

    // Sunk this far below the lowest ground under a prop, so neither foot shows a gap on a slope.
    private const float Sink = 0.25f;

    // How far the scenery runs past the road's ends, into the drawn overhang.
    private const float Beyond = 30f;

    private static readonly Color32 Bark = new(104, 74, 52);
    private static readonly Color32 Leaves = new(66, 138, 58);
    private static readonly Color32 LeavesDark = new(50, 112, 52);
    private static readonly Color32 Pine = new(40, 104, 66);
    private static readonly Color32 Wood = new(168, 128, 84);
    private static readonly Color32 Pole = new(92, 78, 66);
    private static readonly Color32 Wire = new(60, 60, 60);
    private static readonly Color32 Stone = new(140, 140, 134);
    private static readonly Color32 StoneDark = new(112, 112, 108);
    private static readonly Color32 PlateBorder = new(40, 40, 40);
    private static readonly Color32 Plate = new(246, 206, 64);
    private static readonly Color32 Digit = new(30, 30, 30);
    private static readonly Color32[] Walls = [new(226, 210, 178), new(196, 92, 72), new(170, 190, 206)];
    private static readonly Color32 Roof = new(130, 60, 50);
    private static readonly Color32 Window = new(90, 130, 170);
    private static readonly Color32 Door = new(90, 64, 46);

    private enum Kind
    {
        None,
        Tree,
        Pine,
        Fence,
        Poles,
        Rock,
    }

    /// <summary>
    /// The scenery of a road from its ground line, its start and its finish; roads of another
    /// <paramref name="variety"/> get other picks, so no two roads open on the same view.
    /// </summary>
    public static Entity Build(Func<float, float> ground, float startX, float finishX, int variety = 0)
    {
        ArgumentNullException.ThrowIfNull(ground);
        var root = new Entity("Roadside");
        var markers = root.AddChild(new Entity("Markers"));
        for (var k = 1; startX + k * MarkerEvery < finishX - MarkerClear; k++)
            markers.AddChild(Marker(ground, startX + k * MarkerEvery, (int)(k * MarkerEvery)));

        var props = root.AddChild(new Entity("Props"));
        // Slots of another road's variety are numbered far apart, so its picks are others.
        var slot = variety * 100_003;
        for (var x = startX - Beyond; x < finishX + Beyond; x += Slot, slot++)
        {
            // The houses' stretches keep to houses.
            if (NearHouses(x, startX, finishX)) continue;
            var kind = KindFor(slot);
            // Poles keep to the slots, so each can carry a wire to the next one.
            var at = kind == Kind.Poles ? x : x + Slot * 0.7f * Scatter.Unit(slot, 1);
            if (kind == Kind.None || NearMarker(at, startX) || !LevelEnough(ground, at, Footprint(kind))) continue;
            var next = x + Slot;
            var wired = kind == Kind.Poles && KindFor(slot + 1) == Kind.Poles && !NearHouses(next, startX, finishX) && !NearMarker(next, startX) && LevelEnough(ground, next, Footprint(Kind.Poles)) && next < finishX + Beyond;
            props.AddChild(Prop(kind, ground, at, slot, wired));
        }
        var houses = root.AddChild(new Entity("Houses"));
        houses.AddChild(House(ground, startX - 9, variety * 4));
        houses.AddChild(House(ground, finishX - 22, variety * 4 + 1));
        houses.AddChild(House(ground, finishX - 13, variety * 4 + 2));
        houses.AddChild(House(ground, finishX + 10, variety * 4 + 3));
        root.Add(new ShownNearView { Parts = [.. markers.Children.Concat(props.Children).Concat(houses.Children).Select(ShownNearView.Part.At)] });
        return root;
    }

    /// <summary>A marker's text: the metres from the start, as its plate shows them.</summary>
    public static string MarkerText(int metres) => metres.ToString(CultureInfo.InvariantCulture);

    private static bool NearHouses(float x, float startX, float finishX) =>
        (x > startX - 15 && x < startX - 3) || (x > finishX - 28 && x < finishX + 16);

    private static bool NearMarker(float x, float startX)
    {
        var along = x - startX;
        var nearest = MathF.Round(along / MarkerEvery) * MarkerEvery;
        return nearest > 0 && MathF.Abs(along - nearest) < MarkerClear;
    }

    private static Kind KindFor(int slot)
    {
        // Poles run in lines over several slots, so they read as a line along the road.
        if (Scatter.Unit(slot / 6, 2) < 0.25f) return Kind.Poles;
        var pick = Scatter.Unit(slot, 3);
        return pick switch
        {
            < 0.26f => Kind.Tree,
            < 0.44f => Kind.Pine,
            < 0.56f => Kind.Fence,
            < 0.72f => Kind.Rock,
            _ => Kind.None,
        };
    }

    // Wide props keep off slopes where one end of them would be buried and the other hang in the air.
    private const float MostRise = 0.3f;

    private static float Footprint(Kind kind) => kind switch
    {
        Kind.Fence => 3.2f,
        Kind.Rock => 0.6f,
        _ => 0.3f,
    };

    private static bool LevelEnough(Func<float, float> ground, float x, float halfWidth)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (var i = -2; i <= 2; i++)
        {
            var y = ground(x + halfWidth * i / 2);
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        return high - low <= MostRise;
    }

    private static float Foot(Func<float, float> ground, float x, float halfWidth) =>
        MathF.Min(ground(x - halfWidth), MathF.Min(ground(x), ground(x + halfWidth))) - Sink;

    private static Entity Prop(Kind kind, Func<float, float> ground, float x, int slot, bool wired)
    {
        var size = 0.8f + 0.4f * Scatter.Unit(slot, 4);
        switch (kind)
        {
            case Kind.Tree:
            {
                var prop = Placed("Tree", x, Foot(ground, x, 0.2f));
                var trunk = 1.3f * size + Sink;
                Rect(prop, new Vector2(0.24f * size, trunk), new Vector2(0, trunk / 2), Bark);
                var crown = 1.6f * size;
                Circle(prop, crown, new Vector2(0, trunk + crown * 0.3f), Leaves);
                Circle(prop, crown * 0.7f, new Vector2(crown * 0.32f, trunk + crown * 0.1f), LeavesDark);
                return prop;
            }
            case Kind.Pine:
            {
                var prop = Placed("Pine", x, Foot(ground, x, 0.5f));
                Rect(prop, new Vector2(0.18f, 0.7f + Sink), new Vector2(0, (0.7f + Sink) / 2), Bark);
                var w = 1.0f * size;
                var h = 2.6f * size;
                Polygon(prop, [new(-w / 2, 0.5f + Sink), new(0, 0.5f + Sink + h), new(w / 2, 0.5f + Sink)], Pine);
                return prop;
            }
            case Kind.Fence:
                return Fence(ground, x);
            case Kind.Poles:
            {
                var foot = Foot(ground, x, 0.1f);
                var prop = Placed("Pole", x, foot);
                var height = 3.4f + Sink;
                Rect(prop, new Vector2(0.14f, height), new Vector2(0, height / 2), Pole);
                Rect(prop, new Vector2(0.9f, 0.1f), new Vector2(0, height - 0.3f), Pole);
                if (!wired) return prop;
                // A wire to the next pole; a thin strip, cheap to fill.
                var drop = Foot(ground, x + Slot, 0.1f) - foot;
                Polygon(prop, [new(0.4f, height - 0.28f), new(Slot, height - 0.28f + drop), new(Slot, height - 0.33f + drop), new(0.4f, height - 0.33f)], Wire);
                return prop;
            }
            default:
            {
                var prop = Placed("Rock", x, Foot(ground, x, 0.5f) + Sink * 0.6f);
                var w = 1.1f * size;
                var h = 0.6f * size;
                Polygon(prop, [new(-w / 2, 0), new(-w * 0.38f, h * 0.7f), new(-w * 0.05f, h), new(w * 0.3f, h * 0.85f), new(w / 2, 0)], Stone);
                Polygon(prop, [new(w * 0.05f, 0), new(w * 0.3f, h * 0.85f), new(w / 2, 0)], StoneDark);
                return prop;
            }
        }
    }

    // Posts a metre apart and two rails that follow the ground between them.
    private static Entity Fence(Func<float, float> ground, float x)
    {
        const int posts = 4;
        var fence = new Entity("Fence") { LocalPosition = new Vector3(x, 0, 0) };
        var feet = new float[posts];
        for (var i = 0; i < posts; i++)
        {
            feet[i] = Foot(ground, x + i, 0.06f);
            var height = 0.9f + Sink;
            fence.Add(new Sprite { Size = new Vector2(0.1f, height), Offset = new Vector2(i, feet[i] + height / 2), Color = Wood, SortingOrder = PropOrder });
        }
        foreach (var rail in new[] { 0.45f, 0.85f })
        {
            var outline = new List<Vector2>();
            for (var i = 0; i < posts; i++) outline.Add(new Vector2(i, feet[i] + Sink + rail));
            for (var i = posts - 1; i >= 0; i--) outline.Add(new Vector2(i, feet[i] + Sink + rail - 0.1f));
            fence.Add(new Sprite { Shape = SpriteShape.Polygon, Points = [.. outline], Color = Wood, SortingOrder = PropOrder });
        }
        return fence;
    }

    private static Entity House(Func<float, float> ground, float x, int pick)
    {
        var house = Placed("House", x, Foot(ground, x, 2.4f));
        var width = 4.2f + 0.8f * Scatter.Unit(pick, 5);
        var height = 2.4f + Sink + 0.6f * Scatter.Unit(pick, 6);
        Rect(house, new Vector2(width, height), new Vector2(0, height / 2), Walls[pick % Walls.Length]);
        Polygon(house, [new(-width / 2 - 0.3f, height), new(0, height + 1.5f), new(width / 2 + 0.3f, height)], Roof);
        Rect(house, new Vector2(0.8f, 1.5f + Sink), new Vector2(-width / 4, (1.5f + Sink) / 2), Door);
        Rect(house, new Vector2(0.9f, 0.7f), new Vector2(width / 4, height - 0.9f), Window);
        return house;
    }

    private static Entity Marker(Func<float, float> ground, float x, int metres)
    {
        var marker = Placed(MarkerPrefix + MarkerText(metres), x, Foot(ground, x, 0.1f));
        var text = MarkerText(metres);
        var plateWidth = SevenSegment.Width(text.Length) + 0.3f;
        var postHeight = 1.7f + Sink;
        Rect(marker, new Vector2(0.12f, postHeight), new Vector2(0, postHeight / 2), PlateBorder);
        var centre = new Vector2(0, postHeight + 0.3f);
        Rect(marker, new Vector2(plateWidth + 0.1f, 0.7f), centre, PlateBorder);
        Rect(marker, new Vector2(plateWidth, 0.6f), centre, Plate);
        SevenSegment.Add(marker, text, centre, Digit, PropOrder);
        return marker;
    }

    private static Entity Placed(string name, float x, float y) => new(name) { LocalPosition = new Vector3(x, y, 0) };

    private static void Rect(Entity e, Vector2 size, Vector2 offset, Color32 colour) =>
        e.Add(new Sprite { Size = size, Offset = offset, Color = colour, SortingOrder = PropOrder });

    private static void Circle(Entity e, float diameter, Vector2 offset, Color32 colour) =>
        e.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(diameter, diameter), Offset = offset, Color = colour, SortingOrder = PropOrder });

    private static void Polygon(Entity e, Vector2[] points, Color32 colour) =>
        e.Add(new Sprite { Shape = SpriteShape.Polygon, Points = points, Color = colour, SortingOrder = PropOrder });
}
