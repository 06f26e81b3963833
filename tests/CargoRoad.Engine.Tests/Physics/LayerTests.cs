/*
 * Checks the two layer tables of the physics world, one for solid collisions and one for trigger
 * detection. Most tests drop a box on a floor whose top is at y = 0 and judge by height: a box of
 * size 1 rests at 0.5 if the pair collides and ends up below 0 if it does not. Tables and entity
 * layers are also changed while the box already rests on the floor.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class LayerTests
{
    private static bool Lands(Action<PhysicsWorld> setUp, int floorLayer, int boxLayer)
    {
        using var s = new PhysicsScene();
        setUp(s.World);
        s.Block("floor", 0, -0.5f, 20, 1).Layer = floorLayer;
        var box = s.Box("box", 0, 1);
        box.Layer = boxLayer;
        s.RunSeconds(1.5f);
        return box.Position.Y > 0;
    }

    /// <summary>
    /// Each row gives the pair to switch off, whether the box lands, then the floor's and the box's
    /// layers. The first two rows show that the order in a pair does not matter; the rows that land
    /// show that other pairs of the same layers stay on.
    /// </summary>
    [Theory]
    [InlineData(6, 11, false, 6, 11)]
    [InlineData(6, 11, false, 11, 6)]
    [InlineData(6, 11, true, 6, 6)]
    [InlineData(11, 11, true, 11, 0)]
    [InlineData(11, 11, false, 11, 11)]
    [InlineData(0, 31, true, 0, 0)]
    public void Switched_off_layer_pairs_pass_through_each_other(int a, int b, bool lands, int floorLayer, int boxLayer)
    {
        Assert.Equal(lands, Lands(w => w.SetLayerCollision(a, b, false), floorLayer, boxLayer));
    }

    [Fact]
    public void Everything_collides_and_detects_by_default()
    {
        using var s = new PhysicsScene();
        for (var a = 0; a < 32; a++)
        {
            for (var b = 0; b < 32; b++)
            {
                Assert.True(s.World.GetLayerCollision(a, b));
                Assert.True(s.World.GetLayerTrigger(a, b));
            }
        }
        // Layers run from 0 to 31, so 32 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.World.SetLayerCollision(32, 0, false));
    }

    [Fact]
    public void Trigger_detection_has_its_own_table()
    {
        using var s = new PhysicsScene();
        var log = new List<string>();
        s.World.SetLayerTrigger(5, 6, false);
        // This switches off only solid collisions between the seeing area's layer and the boxes,
        // and must not silence its triggers.
        s.World.SetLayerCollision(0, 6, false);
        var blind = s.Area("blind", -3, 0, 1, 1);
        blind.Layer = 5;
        blind.Add(new TriggerRecorder(log, "blind", recordStays: false));
        var seeing = s.Area("seeing", 3, 0, 1, 1);
        seeing.Add(new TriggerRecorder(log, "seeing", recordStays: false));
        s.Box("a", -3, 0.6f, size: 0.3f).Layer = 6;
        s.Box("b", 3, 0.6f, size: 0.3f).Layer = 6;

        s.RunSeconds(1);

        Assert.Equal(["seeing.enter:b", "seeing.exit:b"], log);
    }

    [Fact]
    public void Changing_an_entitys_layer_takes_effect_on_contacts_already_made()
    {
        using var s = new PhysicsScene();
        s.World.SetLayerCollision(0, 11, false);
        s.Block("floor", 0, -0.5f, 20, 1);
        var box = s.Box("box", 0, 0.5f);
        s.RunSeconds(1);
        Assert.Equal(0.5f, box.Position.Y, 0.02f);

        // The box is resting on the floor, so a contact exists already and has to be dropped for
        // it to fall.
        box.Layer = 11;
        s.RunSeconds(1);
        Assert.True(box.Position.Y < -1);

        box.Layer = 6;
        var rb = box.Get<RigidBody>()!;
        box.Position = new Vector3(0, 2, 0);
        // A moved body keeps its velocity, so the speed of the long fall is cleared before the
        // second drop.
        rb.Velocity = Vector2.Zero;
        s.RunSeconds(2);
        Assert.Equal(0.5f, box.Position.Y, 0.02f);
    }

    [Fact]
    public void Changing_the_table_at_run_time_takes_effect()
    {
        using var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 20, 1);
        var box = s.Box("box", 0, 0.5f);
        box.Layer = 3;
        s.RunSeconds(1);

        s.World.SetLayerCollision(0, 3, false);
        s.RunSeconds(1);

        Assert.True(box.Position.Y < -1);
    }
}
