using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>
/// The hook's busy flags are class-level: a depot left while the hook touched or gripped an item must not leave
/// the next scene's bed, trailer and spawner ignoring cargo for the rest of the session.
/// </summary>
public class HookFlagsTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Leaving_the_depot_with_the_hook_busy_frees_the_next_scene_s_bed(bool touching, bool gripping)
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Depot);
        rig.FirstFrameOnly();
        Assert.NotNull(Jangkar.instance);
        Jangkar.jangkarValue = touching;
        Jangkar.jangkar = gripping;
        Assert.True(Jangkar.Busy);

        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        Assert.False(Jangkar.Busy);
    }
}
