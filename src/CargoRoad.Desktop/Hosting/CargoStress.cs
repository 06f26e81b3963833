using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// For frame-time measurements only: drops a number of crate-like bodies into view of the main camera, so a
/// scene can be timed with a full load on screen. Set CARGO_ROAD_STRESS_CARGO=N together with --frame-stats.
/// The crates carry no tag, so the game's cargo rules leave them alone.
/// </summary>
public static class CargoStress
{
    public const string Variable = "CARGO_ROAD_STRESS_CARGO";
    private const float Side = 0.6f;

    public static int RequestedCount(Func<string, string?> getEnv)
    {
        var text = getEnv(Variable);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? Math.Clamp(n, 0, 2000) : 0;
    }

    /// <summary>Spawns the crates in rows above the centre of the view; returns how many were made.</summary>
    public static int Spawn(Stage stage, int count)
    {
        if (count <= 0 || Camera.Main(stage) is not { } camera) return 0;
        var centre = camera.Entity.Position;
        var half = camera.HalfExtents;
        var perRow = Math.Max(1, (int)(half.X * 2 * 0.8f / (Side * 1.3f)));
        for (var i = 0; i < count; i++)
        {
            var column = i % perRow;
            var row = i / perRow;
            var x = centre.X - half.X * 0.8f + column * Side * 1.3f;
            var y = centre.Y + half.Y * 0.2f + row * Side * 1.3f;
            stage.AddRoot(Crate(i, new Vector2(x, y)));
        }
        return count;
    }

    private static Entity Crate(int n, Vector2 at)
    {
        var crate = new Entity($"Stress Cargo {n}");
        crate.LocalPosition = new Vector3(at, 0);
        crate.LocalRotation = n * 17 % 90;
        crate.Add(new RigidBody { Mass = 1 });
        crate.Add(new BoxCollider { Size = new Vector2(Side, Side), Friction = 0.6f });
        crate.Add(new Sprite
        {
            Shape = SpriteShape.RoundedRectangle,
            Size = new Vector2(Side, Side),
            CornerRadius = 0.06f,
            Color = n % 2 == 0 ? new Color32(214, 140, 60) : new Color32(190, 110, 50),
            OutlineColor = new Color32(90, 55, 25),
            OutlineWidth = 0.05f,
            SortingOrder = 20,
        });
        var band = new Entity("Band");
        band.Add(new Sprite { Size = new Vector2(Side, 0.1f), Color = new Color32(90, 55, 25, 200), SortingOrder = 21 });
        crate.AddChild(band);
        return crate;
    }
}
