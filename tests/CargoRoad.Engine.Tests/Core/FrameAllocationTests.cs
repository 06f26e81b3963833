/*
 * Measures the managed bytes allocated on this thread over 100 busy frames and requires none
 * beyond the physics library's own. Busy supplies the load and counts each piece of work in Heard,
 * so the test also proves that the work took place. Warm-up frames come first, so that one-time
 * allocations fall outside the measured span.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>
/// A busy frame allocates nothing of the engine's own: hooks of every kind, routines of every wait, a trigger
/// overlap held, tag lookups. What the physics library allocates in its step is left out.
/// </summary>
public class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// Passed by ref to FindWithTag, so the lookup can keep its result here between frames.
        /// </summary>
        private Entity? _box;

        public int Heard { get; private set; }

        protected internal override void OnFirstFrame()
        {
            StartRoutine(Forever(Wait.PhysicsStep));
            StartRoutine(Forever(Wait.NextFrame));
            StartRoutine(Forever(Wait.ForSeconds(0.05)));
        }

        protected internal override void OnPhysicsStep() => Heard++;

        protected internal override void OnTriggerStay(Entity other) => Heard++;

        protected internal override void OnFrameEnd()
        {
            if (Stage.FindWithTag("Box", ref _box) != null) Heard++;
            if (Stage.FindWithTag("Nobody") == null) Heard++;
        }

        /// <summary>
        /// The iterator and its wait are made once, at the start; each turn of the loop yields the
        /// same wait again.
        /// </summary>
        private IEnumerator<Wait> Forever(Wait wait)
        {
            while (true)
            {
                Heard++;
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_frame_with_every_kind_of_work_allocates_nothing()
    {
        using var stage = new Stage();
        var area = new Entity("area");
        area.Add(new BoxCollider { Size = new Vector2(4, 2), IsTrigger = true });
        var busy = area.Add<Busy>();
        stage.AddRoot(area);
        var box = new Entity("box", "Box");
        box.Add(new RigidBody { GravityScale = 0 });
        box.Add(new BoxCollider { Size = new Vector2(1, 1) });
        stage.AddRoot(box);
        stage.RunFrames(50, 2 * Clock.PhysicsStep);
        Assert.Equal(1, stage.Physics.TriggerOverlapCount);

        var heard = busy.Heard;
        var library = stage.Physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.RunFrames(100, 2 * Clock.PhysicsStep);
        // The library's share is taken as a difference too, so its warm-up bytes do not count.
        var ours = GC.GetAllocatedBytesForCurrentThread() - before - (stage.Physics.LibraryAllocatedBytes - library);

        // A two-step frame gives two step hooks, two trigger stays and two tag lookups, six in
        // all. Going past 600 therefore needs the routines to run as well.
        Assert.True(busy.Heard > heard + 100 * 6);
        Assert.Equal(0, ours);
    }
}
