using System.Numerics;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// Where the places sit on the drawn land: their map positions scaled to fit it with north up, the roads that
/// join them (the shortest network that reaches every place), and on which side of its icon each name goes.
/// </summary>
public sealed class MapLayout
{
    private readonly Vector2[] _points;

    private MapLayout(Vector2[] points, IReadOnlyList<(int From, int To)> roads, NameSide[] nameSides)
    {
        _points = points;
        Roads = roads;
        NameSides = nameSides;
    }

    /// <summary>Pairs of place indexes joined by a road.</summary>
    public IReadOnlyList<(int From, int To)> Roads { get; }

    /// <summary>Per place: the side of its icon its name is written on.</summary>
    public IReadOnlyList<NameSide> NameSides { get; }

    /// <summary>Position of place <paramref name="index"/> from the land's top left, in canvas units.</summary>
    public Vector2 PointOf(int index) => _points[index];

    /// <param name="margin">Room kept free at each side of the land for icons and their names.</param>
    /// <param name="names">Per place, the size its name takes.</param>
    /// <param name="icon">Width of an icon.</param>
    public static MapLayout Fit(IReadOnlyList<PlaceData> places, Vector2 land, Vector2 margin, IReadOnlyList<Vector2> names, float icon)
    {
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(names);
        var map = places.Select(p => new Vector2(p.X, p.Y)).ToArray();
        var points = new Vector2[map.Length];
        if (map.Length > 0)
        {
            var min = map.Aggregate(Vector2.Min);
            var max = map.Aggregate(Vector2.Max);
            var room = land - 2 * margin;
            var span = Vector2.Max(max - min, Vector2.One);
            var scale = MathF.Min(room.X / span.X, room.Y / span.Y);
            var centre = (min + max) / 2;
            for (var i = 0; i < map.Length; i++)
            {
                var d = (map[i] - centre) * scale;
                // Map y grows northwards, canvas y downwards.
                points[i] = land / 2 + new Vector2(d.X, -d.Y);
            }
        }
        return new MapLayout(points, Network(map), Sides(points, names, land, icon));
    }

    // Prim's tree from the first place; ties go to the lower index, so the roads never change between runs.
    private static List<(int, int)> Network(Vector2[] map)
    {
        var roads = new List<(int, int)>();
        if (map.Length == 0) return roads;
        var joined = new bool[map.Length];
        joined[0] = true;
        for (var added = 1; added < map.Length; added++)
        {
            var best = (From: -1, To: -1, Length: float.MaxValue);
            for (var a = 0; a < map.Length; a++)
            {
                if (!joined[a]) continue;
                for (var b = 0; b < map.Length; b++)
                {
                    var length = Vector2.Distance(map[a], map[b]);
                    if (!joined[b] && length < best.Length) best = (a, b, length);
                }
            }
            joined[best.To] = true;
            roads.Add((best.From, best.To));
        }
        return roads;
    }

    // Each name takes the first side of its icon where it covers no icon and no name placed before it; the land's
    // margin keeps names below and above on the land, and a side that would leave it is skipped.
    private static NameSide[] Sides(Vector2[] points, IReadOnlyList<Vector2> names, Vector2 land, float icon)
    {
        var sides = new NameSide[points.Length];
        var placed = new List<Rect>();
        var icons = points.Select(p => Rect.Around(p, new Vector2(icon))).ToArray();
        for (var i = 0; i < points.Length; i++)
        {
            var chosen = NameSide.Below;
            foreach (var side in Enum.GetValues<NameSide>())
            {
                var box = Rect.Around(points[i] + Offset(side, names[i], icon), names[i]);
                if (!box.Within(land) || icons.Where((_, j) => j != i).Any(box.Meets) || placed.Any(box.Meets)) continue;
                chosen = side;
                break;
            }
            sides[i] = chosen;
            placed.Add(Rect.Around(points[i] + Offset(chosen, names[i], icon), names[i]));
        }
        return sides;
    }

    /// <summary>From an icon's centre to the centre of its name on that side.</summary>
    public static Vector2 Offset(NameSide side, Vector2 name, float icon)
    {
        const float gap = 4;
        return side switch
        {
            NameSide.Below => new Vector2(0, (icon + name.Y) / 2 + gap),
            NameSide.Above => new Vector2(0, -(icon + name.Y) / 2 - gap),
            NameSide.Right => new Vector2((icon + name.X) / 2 + gap, 0),
            _ => new Vector2(-(icon + name.X) / 2 - gap, 0),
        };
    }

    private readonly record struct Rect(Vector2 Min, Vector2 Max)
    {
        public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

        public bool Meets(Rect o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

        public bool Within(Vector2 land) => Min.X >= 0 && Min.Y >= 0 && Max.X <= land.X && Max.Y <= land.Y;
    }
}
