/*
 * Checks when trigger enters, stays and exits are reported and to whom. Recorders on the entities
 * write into one log, Of picks out one recorder's enters and exits, and the tests compare these
 * with the exact expected sequence. The later tests change the scene from inside a hook, by
 * removing bodies or changing parents, and check that overlaps end or carry on as they should.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// The dot is part of the prefix, so an id does not also match longer ids that begin with it.
    /// </summary>
    private List<string> Of(string id) => _log.Where(l => l.StartsWith(id + ".", StringComparison.Ordinal) && !l.Contains(".stay:", StringComparison.Ordinal)).ToList();

    /// <summary>A floor with a trigger area on it and a box resting inside the area.</summary>
    private (PhysicsScene S, Entity Area, Entity Box) BoxRestingInArea()
    {
        // The caller has to dispose the scene. The box stands on the floor inside the area from
        // the start, so the two frames below are there to report the enter.
        var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 20, 1);
        var area = s.Area("area", 0, 1, 4, 2);
        area.Add(new TriggerRecorder(_log, "area", recordStays: false));
        var box = s.Box("box", 0, 0.5f);
        box.Add(new TriggerRecorder(_log, "box", recordStays: false));
        s.Run(2);
        return (s, area, box);
    }

    [Fact]
    public void A_box_falling_through_an_area_enters_stays_each_step_and_exits_once()
    {
        using var s = new PhysicsScene();
        var area = s.Area("area", 0, 0, 10, 1);
        area.Add(new TriggerRecorder(_log, "area"));
        var box = s.Box("box", 0, 3, size: 0.5f);
        box.Add(new TriggerRecorder(_log, "box"));

        s.RunSeconds(2);

        Assert.Equal(["area.enter:box", "area.exit:box"], Of("area"));
        Assert.Equal(["box.enter:area", "box.exit:area"], Of("box"));
        // Stays are counted only between enter and exit. The overlap lasts while the box's centre
        // falls from 0.75 to -0.75.
        var enter = _log.IndexOf("area.enter:box");
        var exit = _log.IndexOf("area.exit:box");
        var stays = _log.Skip(enter).Take(exit - enter).Count(l => l == "area.stay:box");
        Assert.InRange(stays, 3, 20);
        // Once the exit has been reported, no stay may follow from either side.
        Assert.All(_log.Skip(exit + 1), l => Assert.DoesNotContain("stay", l, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sleeping_body_inside_an_area_still_gets_a_stay_every_step()
    {
        var (s, area, box) = BoxRestingInArea();
        // With using var, _ is a real variable and not a discard, so the scene is disposed at the
        // end of the test.
        using var _ = s;
        s.RunSeconds(2);
        // Without this check the test could pass on a body that is still awake and show nothing
        // about sleeping ones.
        Assert.True(box.Get<RigidBody>()!.Sleeping);
        var recorder = area.Get<TriggerRecorder>()!;
        var before = recorder.Stays;

        s.Run(10);

        // One stay per frame. The counter is used because this recorder keeps stays out of the
        // log.
        Assert.Equal(before + 10, recorder.Stays);
        Assert.Equal(["area.enter:box"], Of("area"));
    }

    /// <summary>
    /// The wording matters: a name ending in "area" means that the area goes away and the box is
    /// checked, any other that the area is checked. A new name also needs its own case in the
    /// switch.
    /// </summary>
    public static TheoryData<string> WaysToLeave => ["destroy entity", "deactivate entity", "disable collider", "remove body", "disable body", "deactivate area", "destroy area"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Taking_a_part_away_ends_the_overlap_with_an_exit(string how)
    {
        var (s, area, box) = BoxRestingInArea();
        using var _ = s;
        s.RunSeconds(1);
        Assert.Equal(["area.enter:box"], Of("area"));

        switch (how)
        {
            case "destroy entity": box.Destroy(); break;
            case "deactivate entity": box.SetActive(false); break;
            case "disable collider": box.Get<BoxCollider>()!.Enabled = false; break;
            // Here and in the next case the collider stays where it is, inside the area, but with
            // no working body on either side the overlap must still end.
            case "remove body": box.Get<RigidBody>()!.Destroy(); break;
            case "disable body": box.Get<RigidBody>()!.Enabled = false; break;
            case "deactivate area": area.SetActive(false); break;
            case "destroy area": area.Destroy(); break;
        }
        s.Run(5);

        // The side that went away hears nothing more; the side that stays hears the exit once.
        if (how.EndsWith("area", StringComparison.Ordinal))
        {
            Assert.Equal(["box.enter:area", "box.exit:area"], Of("box"));
        }
        else
        {
            Assert.Equal(["area.enter:box", "area.exit:box"], Of("area"));
        }
        Assert.Equal(0, s.World.TriggerOverlapCount);
    }

    [Fact]
    public void Several_shapes_of_one_entity_give_one_enter_and_one_exit()
    {
        using var s = new PhysicsScene();
        var area = s.Area("area", 0, 0, 10, 1);
        area.Add(new TriggerRecorder(_log, "area"));
        var box = s.Box("box", 0, 3, size: 0.5f);
        box.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f), Offset = new Vector2(0.6f, 0) });
        box.Add(new CircleCollider { Radius = 0.2f, Offset = new Vector2(-0.6f, 0) });
        // The part has no body and rides on the box's, yet it is an entity of its own and so gets
        // its own enter and exit.
        var e2 = PhysicsScene.At("part", 0, -0.5f);
        e2.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        box.AddChild(e2);

        s.RunSeconds(2);

        // Sorted, because the order between the two entities does not matter here.
        Assert.Equal(["area.enter:box", "area.enter:part", "area.exit:box", "area.exit:part"], Of("area").Order(StringComparer.Ordinal));
        var stayCounts = _log.Where(l => l.StartsWith("area.stay", StringComparison.Ordinal)).GroupBy(l => l).Select(g => g.Count()).ToList();
        var steps = _log.IndexOf("area.exit:box") - _log.IndexOf("area.enter:box");
        Assert.True(stayCounts.All(c => c < steps), "one stay per pair and step");
    }

    [Fact]
    public void The_entity_owning_the_body_hears_the_triggers_of_colliders_riding_on_it()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var car = s.Box("car", 0, 0, size: 1);
        car.Add(new TriggerRecorder(_log, "car", recordStays: false));
        var bed = s.Area("bed", 0, 1, 2, 1, parent: car);
        bed.Add(new TriggerRecorder(_log, "bed", recordStays: false));
        var post = s.Block("post", 5, 1, 0.5f, 0.5f);
        post.Add(new TriggerRecorder(_log, "post", recordStays: false));

        // The bed spans x = -1 to 1 and the post 4.75 to 5.25, so they meet after 3.75 units and
        // part after 6.25; the run covers 12.5. The car's own box passes below the post, so what
        // the car hears comes from the bed.
        car.Get<RigidBody>()!.Velocity = new Vector2(5, 0);
        s.RunSeconds(2.5f);

        Assert.Equal(["bed.enter:post", "bed.exit:post"], Of("bed"));
        Assert.Equal(["car.enter:post", "car.exit:post"], Of("car"));
        // The post is told of the entity with the collider, not of the one with the body.
        Assert.Equal(["post.enter:bed", "post.exit:bed"], Of("post"));
        Assert.Same(car.Get<RigidBody>(), bed.Get<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void A_hook_may_take_the_body_away_and_give_it_back()
    {
        using var s = new PhysicsScene();
        var area = s.Area("area", 0, 0, 10, 1);
        var watcher = area.Add(new TriggerRecorder(_log, "area", recordStays: false));
        var item = s.Box("item", 0, 2, size: 0.5f);
        var taken = false;
        var given = false;
        watcher.OnEnterDo = other =>
        {
            // The flags let each hook act once. Taking the body ends the overlap, the exit gives a
            // new body back, and that brings a second enter, which would otherwise take the body
            // again without end.
            if (taken) return;
            taken = true;
            other.Get<RigidBody>()!.Destroy();
        };
        watcher.OnExitDo = other =>
        {
            if (given) return;
            given = true;
            other.Add(new RigidBody());
            other.Get<RigidBody>()!.Velocity = new Vector2(0, -3);
        };

        s.RunSeconds(2);

        Assert.Equal(["area.enter:item", "area.exit:item", "area.enter:item", "area.exit:item"], Of("area"));
        Assert.True(item.Position.Y < -1, $"item at {item.Position.Y}");
        // The old body is gone and only the new one is left.
        Assert.Equal(1, s.World.BodyCount);
    }

    [Fact]
    public void Re_parenting_an_item_in_a_hook_keeps_its_overlap_and_its_body()
    {
        using var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 20, 1);
        var truck = s.Box("truck", 0, 0.5f, size: 1, kind: BodyKind.Static);
        var bed = s.Area("bed", 0, 0.5f, 3, 1, parent: truck);
        var container = s.Place(PhysicsScene.At("load", 0, 0.5f), truck);
        var watcher = bed.Add(new TriggerRecorder(_log, "bed", recordStays: false));
        // The parent changes while the item is still falling, and it must keep its own body to go
        // on and land.
        watcher.OnEnterDo = other => other.SetParent(container, keepWorldPose: true);
        var item = s.Box("item", 0.2f, 4, size: 0.4f);

        s.RunSeconds(2);

        Assert.Equal(["bed.enter:item"], Of("bed"));
        Assert.Same(container, item.Parent);
        // The truck's top is at y = 1 and the item is 0.4 high, so its centre rests at 1.2.
        Assert.InRange(item.Position.Y, 1.15f, 1.25f);
        Assert.True(watcher.Stays > 50);
    }

    [Fact]
    public void A_collider_moving_to_another_body_keeps_its_overlaps_while_it_still_touches()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var hook = s.Box("hook", 0, 0, size: 0.5f);
        var grab = s.Area("grab", 0, -1, 1, 1, parent: hook);
        // With its own body the area is not on the hook's, so a gripped item riding on the hook is
        // still on a different body from the area.
        grab.Add(new RigidBody { Kind = BodyKind.Kinematic });
        var watcher = grab.Add(new TriggerRecorder(_log, "grab", recordStays: false));
        var item = s.Box("item", 0, -3, size: 0.3f);
        item.Get<RigidBody>()!.Velocity = new Vector2(0, 2);
        watcher.OnEnterDo = other =>
        {
            // Grip: the item gives up its body and rides on the hook's.
            other.Get<RigidBody>()!.Destroy();
            other.SetParent(hook, keepWorldPose: true);
        };
        // The item's top starts at -2.85 and the area's bottom is at -1.5; at speed 2 they touch
        // after about 34 of the 60 frames.
        s.Run(60);
        Assert.Equal(["grab.enter:item"], Of("grab"));
        Assert.Same(hook.Get<RigidBody>(), item.Get<BoxCollider>()!.AttachedBody);

        // Release: a body of its own again, still inside the area.
        var rb = item.Add(new RigidBody());
        s.Run(10);
        Assert.Same(rb, item.Get<BoxCollider>()!.AttachedBody);
        // Changing bodies twice, at the grip and at the release, adds neither an exit nor a second
        // enter.
        Assert.Equal(["grab.enter:item"], Of("grab"));

        rb.Velocity = new Vector2(0, -5);
        // 30 frames at speed 5 move the item 3 units down, well out of the area.
        s.Run(30);
        Assert.Equal(["grab.enter:item", "grab.exit:item"], Of("grab"));
    }
}
