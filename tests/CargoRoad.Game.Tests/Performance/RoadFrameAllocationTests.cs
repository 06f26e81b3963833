using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Roads;
using Xunit.Abstractions;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Performance;

/// <summary>
/// A road frame with the gas held allocates nothing in our code; what the physics library allocates inside its
/// own step is reported and left out of the count.
/// </summary>
public class RoadFrameAllocationTests(ITestOutputHelper output)
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 500;

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 2)]
    [InlineData(5, 5)]
    [InlineData(6, 3)]
    public void A_road_frame_allocates_nothing_of_ours(int scene, int car)
    {
        using var drive = GameRig.OnRoad(scene, car);
        ButtonManager.gas = true;
        drive.Stage.RunFrames(WarmUpFrames, GameRig.Step);
        var physics = drive.Stage.Physics;

        var libraryBefore = physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) drive.Stage.RunFrame(GameRig.Step);
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var library = physics.LibraryAllocatedBytes - libraryBefore;

        output.WriteLine($"scene {scene}, car {car}: physics library {library / (double)MeasuredFrames:F1} B/frame, ours {(total - library) / (double)MeasuredFrames:F1} B/frame");
        Assert.Equal(0, total - library);
    }
}
