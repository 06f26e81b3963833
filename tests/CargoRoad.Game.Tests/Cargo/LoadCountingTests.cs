using CargoRoad.Game.Cargo;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>Items that settle in the truck bed ride in its load container and are counted; the bed dims while loaded.</summary>
public sealed class LoadCountingTests : IDisposable
{
    private readonly LoadCountingStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void One_crate_dropped_into_the_empty_bed_is_taken_in_counted_and_dims_the_bed()
    {
        Assert.Equal(255, _stage.BedSprite.Color.A);
        var crate = _stage.DropCrates(1)[0];

        _stage.Rig.Seconds(1);

        Assert.Same(_stage.Bed, crate.Parent);
        Assert.Equal(1, GetNameMaps.countBak);
        Assert.Equal(LoadCountingStage.BedColour with { A = 178 }, _stage.BedSprite.Color);
    }

    [Fact]
    public void Crates_piled_above_the_bed_walls_still_count_as_the_load()
    {
        var crates = _stage.DropColumn(4);

        _stage.Rig.Seconds(3);

        Assert.True(crates[^1].Position.Y > _stage.Bed.Position.Y + _stage.Rig.Content.Cars[1].Bed.Height / 2, "the top crate should stand above the walls");
        Assert.All(crates, c => Assert.Same(_stage.Bed, c.Parent));
        Assert.Equal(4, GetNameMaps.countBak);
    }

    [Fact]
    public void A_crate_falling_out_goes_back_to_the_loose_cargo_and_the_count_waits_for_the_next_stay()
    {
        var crates = _stage.DropCrates(3);
        _stage.Rig.Seconds(1.5);
        Assert.All(crates, c => Assert.Same(_stage.Bed, c.Parent));
        Assert.Equal(3, GetNameMaps.countBak);

        // The last one in: its exit comes after the others' stays in the same step.
        _stage.ThrowOut(crates[2]);
        _stage.Rig.Frame();
        Assert.Same(_stage.Loose, crates[2].Parent);
        Assert.Equal(3, GetNameMaps.countBak);

        _stage.Rig.Frame();
        Assert.Equal(2, GetNameMaps.countBak);
        Assert.Equal(178, _stage.BedSprite.Color.A);

        _stage.ThrowOut(crates[0]);
        _stage.ThrowOut(crates[1]);
        _stage.Rig.Frames(2);
        Assert.All(crates, c => Assert.Same(_stage.Loose, c.Parent));
        Assert.Equal(2, GetNameMaps.countBak);
        Assert.Equal(LoadCountingStage.BedColour, _stage.BedSprite.Color);
    }

    [Theory]
    [InlineData(true, false)] // an item touches the hook
    [InlineData(false, true)] // the grip holds items
    public void While_the_hook_is_busy_the_bed_neither_takes_nor_releases(bool touching, bool gripping)
    {
        var kept = _stage.DropCrates(1)[0];
        _stage.Rig.Seconds(1);
        Jangkar.jangkarValue = touching;
        Jangkar.jangkar = gripping;

        var dropped = _stage.DropCrates(1)[0];
        _stage.Rig.Seconds(1);
        _stage.ThrowOut(kept);
        _stage.Rig.Frames(2);

        Assert.Same(_stage.Loose, dropped.Parent);
        Assert.Same(_stage.Bed, kept.Parent);
        Assert.Equal(1, GetNameMaps.countBak);

        // It was in the area all along: once the hook lets go, its next stay takes it in.
        Jangkar.jangkarValue = false;
        Jangkar.jangkar = false;
        _stage.Rig.Frame();
        Assert.Same(_stage.Bed, dropped.Parent);
    }
}
