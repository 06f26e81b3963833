/*
 * Checks that the physics repeats the same scenario exactly, down to the last bit of each float.
 * Play builds a fresh scene, drives it unevenly and hands back the bodies' poses as raw bits, plus
 * a journal of trigger events. One test plays it twice in turn and compares both lists; the other
 * plays it once alone, then four times at once on pool threads. Each play has its own scene and
 * journal, so runs can only meet inside the engine.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A car with a hinged trailer on hilly ground, loose cargo, a loading area that takes items in, and a drive.</summary>
    private static (List<int> Poses, List<string> Journal) Play()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var ground = PhysicsScene.At("ground", 0, 0);
        var points = new List<Vector2>();
        // 401 points from x = -20 to 180, 0.5 apart; the sine advances by 0.1 per unit of x, so a
        // hill and a dip together span about 63 units.
        for (var i = 0; i <= 400; i++) points.Add(new Vector2(-20 + i * 0.5f, 0.4f * MathF.Sin(i * 0.05f)));
        ground.Add(new ChainCollider { Points = points, Friction = 1 });
        s.Place(ground, null);

        var car = s.Car(0, 1.2f, wheelsAsChildren: true);
        var bed = s.Area("bed", -0.8f, 0.8f, 1.4f, 0.8f, parent: car.Car);
        var load = s.Place(PhysicsScene.At("load", 0, 0), car.Car);
        var taker = bed.Add(new TriggerRecorder(journal, "bed", recordStays: false));
        taker.OnEnterDo = other => other.SetParent(load, keepWorldPose: true);

        var trailer = PhysicsScene.At("trailer", -3.2f, 1.0f);
        trailer.Add(new RigidBody { Mass = 4 });
        trailer.Add(new BoxCollider { Size = new Vector2(2, 0.4f) });
        trailer.Add(new HingeJoint { Anchor = new Vector2(1.4f, 0), ConnectedBody = car.Body });
        var trailerWheel = s.Place(PhysicsScene.At("trailer wheel", -3.2f, 0.5f), null);
        trailerWheel.Add(new RigidBody());
        trailerWheel.Add(new CircleCollider { Radius = 0.35f, Friction = 1 });
        // The trailer stands at (-3.2, 1.0), so this anchor falls on (-3.2, 0.5), the wheel's
        // centre, and the joint starts unstretched.
        trailer.Add(new WheelJoint { ConnectedBody = trailerWheel.Get<RigidBody>(), Anchor = new Vector2(0, -0.5f) });
        s.Place(trailer, null);

        var loose = s.Place(PhysicsScene.At("loose", 0, 0), null);
        for (var i = 0; i < 12; i++)
        {
            // Three rows of four: i / 4 is an integer division, so item 7 gets x = -1.2 + 3 * 0.3
            // = -0.3 and y = 2.5 + 1 * 0.4 = 2.9.
            var item = s.Box($"item{i}", -1.2f + (i % 4) * 0.3f, 2.5f + i / 4 * 0.4f, size: 0.25f, parent: loose);
            item.Add(new TriggerRecorder(journal, $"item{i}", recordStays: false));
        }

        s.RunSeconds(1);
        car.BackJoint.UseMotor = true;
        car.BackJoint.Motor = new JointMotor(-500, 150);
        // Uneven frame times: the step count per frame varies, the result must not.
        for (var i = 0; i < 150; i++) s.Stage.RunFrame(i % 3 == 0 ? 0.035f : 0.013f);

        var poses = new List<int>();
        s.Stage.Visit(e =>
        {
            if (e.Get<RigidBody>() is not { } rb) return;
            // Raw bits make the later comparison exact, with no tolerance and with 0 and -0 told
            // apart.
            poses.Add(BitConverter.SingleToInt32Bits(rb.Position.X));
            poses.Add(BitConverter.SingleToInt32Bits(rb.Position.Y));
            poses.Add(BitConverter.SingleToInt32Bits(rb.Rotation));
            poses.Add(BitConverter.SingleToInt32Bits(rb.Velocity.X));
        });
        journal.Add($"carX={car.Car.Position.X}");
        return (poses, journal);
    }

    [Fact]
    public void The_same_scenario_gives_the_same_poses_bit_for_bit()
    {
        var first = Play();
        var second = Play();

        Assert.Equal(first.Poses, second.Poses);
        Assert.Equal(first.Journal, second.Journal);
        // Equal journals say little if nothing happened, so at least one item must have reached
        // the bed.
        Assert.Contains(first.Journal, l => l.StartsWith("bed.enter:item", StringComparison.Ordinal));
        // Car, two wheels, trailer, trailer wheel and twelve items make 17 bodies, with four
        // numbers each.
        Assert.True(first.Poses.Count >= 17 * 4);
    }

    [Fact]
    public async Task Worlds_stepping_on_parallel_threads_do_not_disturb_each_other()
    {
        var reference = Play();

        var runs = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(Play)));

        Assert.All(runs, r => Assert.Equal(reference.Poses, r.Poses));
    }
}
