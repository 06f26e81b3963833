using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Roadside;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The road's camera with its sky: a sky that darkens upward, a sun and two rows of hills riding along with the
/// camera, each scrolled back by a <see cref="Background"/> so the far row drifts slower than the near one. The near
/// row carries a treeline in its own outline, so its woods cost no shapes of their own.
/// </summary>
public static class SceneryBuilder
{
    public const float CameraSize = 6.5f;
    public const float CameraHeightAboveCar = -1.4f;
    public const float FarHillsSpeedDistance = 40f;
    public const float NearHillsSpeedDistance = 16f;

    // The horizon's colour is the cleared background; the sky deepens from it to the top of the view.
    private static readonly Color32 Horizon = new(176, 218, 240);
    private static readonly Color32 SkyTop = new(84, 150, 214);

    // The sky's bands reach down to about the far hills' highest tops: each band is filled in full, and any part
    // of it the hills cover is filled for nothing.
    private const float SkyReach = 0.25f;

    private const float NearBase = -0.5f;
    private const float NearHeight = 1.8f;

    // The lowest a row's outline dips, as a share of its height above the base (0.55 - 0.3 - 0.15).
    private const float LowestOfWave = 0.1f;
    private const float HillOverlap = 0.2f;

    // Below the camera's centre to past the bottom of the view, for a window taller than wide screens too.
    private const float ViewReach = CameraSize * 1.6f;

    /// <summary>
    /// A camera entity with the follower, set below the car so the car rides above the dashboard; the hill rows are
    /// made long enough for the road.
    /// </summary>
    public static Entity Build(Vector3 carStart, float roadLength)
    {
        var camera = new Entity("Main Camera") { LocalPosition = new Vector3(carStart.X, carStart.Y + CameraHeightAboveCar, -10) };
        camera.Add(new Camera { OrthographicSize = CameraSize, BackgroundColor = Horizon, SkyTopColor = SkyTop, SkyReach = SkyReach });
        camera.Add(new CameraFollow());

        var sun = camera.AddChild(new Entity("Sun") { LocalPosition = new Vector3(7.5f, 4.2f, 0) });
        sun.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(1.6f, 1.6f), Color = new Color32(255, 236, 150), SortingOrder = -30 });

        // The layers scroll left while the car drives, so they must reach far beyond the screen's right edge.
        // Each reaches down only as far as something in front can show it: the far row to a little under the
        // near row's lowest point, the near row to the bottom of the view (the ground covers the rest of it, but
        // where is known only frame by frame).
        var nearLowest = NearBase + NearHeight * LowestOfWave;
        camera.AddChild(Hills("Far Hills", FarHillsSpeedDistance, roadLength * 0.12f + 60, height: 2.8f, wave: 9f, baseY: 0.6f, bottom: nearLowest - HillOverlap, new Color32(150, 190, 170), -20, woods: false));
        camera.AddChild(Hills("Near Hills", NearHillsSpeedDistance, roadLength * 0.3f + 60, NearHeight, wave: 5.5f, NearBase, bottom: -ViewReach, new Color32(112, 164, 110), -10, woods: true));
        return camera;
    }

    // Trees of the treeline: a point every so many samples may start a wood of a few pines, each two samples wide.
    private const int WoodEvery = 14;
    private const float WoodChance = 0.45f;
    private const float PineMin = 0.55f;
    private const float PineMore = 0.6f;

    private static Entity Hills(string name, float speedDistance, float length, float height, float wave, float baseY, float bottom, Color32 colour, int order, bool woods)
    {
        var layer = new Entity(name);
        layer.Add(new Background { speedDistance = speedDistance });
        const int piece = 60;
        var from = -20f;
        var index = 0;
        while (from < length)
        {
            var outline = new List<Vector2>();
            var pines = 0;
            for (var i = 0; i <= piece; i++)
            {
                var x = from + i * 0.5f;
                var y = HillAt(x, baseY, height, wave);
                var sample = index * piece + i;
                if (woods && pines == 0 && i % WoodEvery == 0 && i + 8 < piece && Scatter.Unit(sample, 7) < WoodChance)
                    pines = 2 + (int)(Scatter.Unit(sample, 8) * 3);
                // A pine takes the place of the sample between its two feet: its tip stands over the higher one.
                if (pines > 0 && i % 2 == 1 && i < piece)
                {
                    var feet = MathF.Max(HillAt(x - 0.5f, baseY, height, wave), HillAt(x + 0.5f, baseY, height, wave));
                    outline.Add(new Vector2(x, feet + PineMin + PineMore * Scatter.Unit(sample, 9)));
                    pines--;
                    continue;
                }
                outline.Add(new Vector2(x, y));
            }
            outline.Add(new Vector2(from + piece * 0.5f, bottom));
            outline.Add(new Vector2(from, bottom));
            var part = layer.AddChild(new Entity(name + " " + index++));
            part.Add(new Sprite { Shape = SpriteShape.Polygon, Points = [.. outline], Color = colour, SortingOrder = order });
            from += piece * 0.5f;
        }
        return layer;
    }

    private static float HillAt(float x, float baseY, float height, float wave) =>
        baseY + height * (0.55f + 0.3f * MathF.Sin(x / wave) + 0.15f * MathF.Sin(x / (wave * 0.37f) + 1.3f));
}
