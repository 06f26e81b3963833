/*
 * Checks that CargoStress.Spawn places the number of crates asked for around the stage's camera,
 * and that it returns 0 when the stage has none.
 */
using CargoRoad.Desktop.Hosting;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Desktop.Tests.Hosting;

public class CargoStressTests
{
    [Fact]
    public void Crates_start_inside_the_camera_view_and_only_with_a_camera()
    {
        using var stage = new Stage();
        Assert.Equal(0, CargoStress.Spawn(stage, 10));

        // The camera stands at x 50, away from the origin, so crates placed around the origin
        // instead of the view would fail the range check below.
        var eye = new Entity("Camera") { LocalPosition = new System.Numerics.Vector3(50, 3, -10) };
        var camera = eye.Add<Camera>();
        camera.OrthographicSize = 6;
        stage.AddRoot(eye);

        Assert.Equal(100, CargoStress.Spawn(stage, 100));

        var crates = stage.Roots.Where(r => r.Name.StartsWith("Stress Cargo", StringComparison.Ordinal)).ToList();
        Assert.Equal(100, crates.Count);
        var half = camera.HalfExtents;
        Assert.All(crates, c => Assert.InRange(c.Position.X, 50 - half.X, 50 + half.X));
        Assert.All(crates, c => Assert.True(c.Position.Y > 3, "crates start above the view centre"));
        Assert.All(crates, c => Assert.Equal("", c.Tag));
    }
}
