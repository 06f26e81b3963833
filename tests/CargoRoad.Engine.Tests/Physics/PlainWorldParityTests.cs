using CargoRoad.Bench;

namespace CargoRoad.Engine.Tests.Physics;

/// <summary>
/// The physics benchmark compares our layer with the library alone; the figure means something only while both
/// worlds are the same world, so they must step to the same poses bit for bit.
/// The plain world steps outside our layer's lock on the library's shared scratch state, so this runs alone.
/// </summary>
[Collection(PlainLibraryCollection.Name)]
public class PlainWorldParityTests
{
    [Theory]
    [InlineData(100, 600)]
    [InlineData(300, 300)]
    public void Our_layer_and_the_plain_library_step_the_hauling_scene_alike(int boxes, int steps)
    {
        using var ours = new OurHaulingWorld(boxes);
        var plain = new PlainHaulingWorld(boxes);
        for (var i = 0; i < steps; i++)
        {
            ours.Step();
            plain.Step();
        }

        var a = ours.Poses();
        var b = plain.Poses();
        Assert.Equal(4 + boxes, a.Count);
        for (var i = 0; i < a.Count; i++) Assert.True(a[i] == b[i], $"body {i} after {steps} steps: ours {a[i]}, plain {b[i]}");
        // The car really drove: the scene is not standing still.
        Assert.True(MathF.Abs(a[0].X - HaulingLayout.Car.X) > 1, $"the car stayed at x={a[0].X}");
        plain.Clear();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlainLibraryCollection
{
    public const string Name = "Plain physics library";
}
