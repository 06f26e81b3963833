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
            Assert.True(MathF.Abs(after - before) < 0.1f, $"kink of {after - before} rad at x={p[i - 1].X}");
        }
    }

    [Fact]
    public void A_profile_needs_two_points_and_a_positive_step()
    {
        Assert.Throws<ArgumentException>(() => new TerrainProfile([Vector2.Zero], 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainProfile([Vector2.Zero, Vector2.One], 0));
    }
}
