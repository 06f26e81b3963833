using System.Numerics;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.Roads;

public class TerrainProfileTests
{
    private static readonly TerrainProfile Hill = new([new Vector2(0, 0), new Vector2(10, 4), new Vector2(30, -2), new Vector2(40, -2)], 0.5f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 4f)]
    [InlineData(5f, 2f)] // halfway up the ease
    [InlineData(20f, 1f)]
    [InlineData(35f, -2f)]
    [InlineData(-50f, 0f)] // clamped outside
    [InlineData(99f, -2f)]
    public void Height_passes_through_the_control_points_and_eases_between(float x, float y)
    {
        Assert.Equal(y, Hill.HeightAt(x), 4);
    }

    [Fact]
    public void Samples_run_left_to_right_at_the_step_and_end_on_the_last_point()
    {
        var p = Hill.Points;
        Assert.Equal(new Vector2(0, 0), p[0]);
        Assert.Equal(new Vector2(40, -2), p[^1]);
        Assert.Equal(81, p.Length);
        for (var i = 1; i < p.Length; i++) Assert.Equal(0.5f, p[i].X - p[i - 1].X, 3);
    }

    [Fact]
    public void Slope_never_jumps_between_neighbouring_edges()
    {
        var p = Hill.Points;
        for (var i = 2; i < p.Length; i++)
        {
            var before = MathF.Atan2(p[i - 1].Y - p[i - 2].Y, p[i - 1].X - p[i - 2].X);
            var after = MathF.Atan2(p[i].Y - p[i - 1].Y, p[i].X - p[i - 1].X);
            // Half-metre edges on this hill turn by about 0.1 rad at most; a corner would turn by several times that.
            Assert.True(MathF.Abs(after - before) < 0.15f, $"kink of {after - before} rad at x={p[i - 1].X}");
        }
    }

    [Fact]
    public void Points_in_a_row_make_one_steady_climb_without_level_steps()
    {
        var climb = new TerrainProfile([new Vector2(0, 0), new Vector2(10, 0), new Vector2(20, 2), new Vector2(30, 4), new Vector2(40, 6), new Vector2(50, 6)], 0.5f);

        // At the inner points the slope runs on at the climb's grade instead of levelling out.
        foreach (var x in new[] { 20f, 30f })
            Assert.Equal(0.2f, (climb.HeightAt(x + 0.01f) - climb.HeightAt(x - 0.01f)) / 0.02f, 2);
        // The foot and the top stay level, and the curve never leaves the band of its points.
        Assert.Equal(0f, (climb.HeightAt(10.01f) - climb.HeightAt(9.99f)) / 0.02f, 2);
        Assert.Equal(0f, (climb.HeightAt(40.01f) - climb.HeightAt(39.99f)) / 0.02f, 2);
        Assert.All(climb.Points, p => Assert.InRange(p.Y, -1e-5f, 6 + 1e-5f));
    }

    [Fact]
    public void A_profile_needs_two_points_and_a_positive_step()
    {
        Assert.Throws<ArgumentException>(() => new TerrainProfile([Vector2.Zero], 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainProfile([Vector2.Zero, Vector2.One], 0));
    }
}
