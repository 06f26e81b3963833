/*
 * Lays trucks on their roof, tail, nose or side and checks when righting is offered and where it
 * sets them down. Most tests pose the truck with TruckRighting.Upright, let time pass until the
 * offer stands, click the HUD's button and then compare tilt, speeds and collider bounds with the
 * ground, fallen cargo, belt or trailer hitch. They share one rig on the 1 km road, started by the
 * constructor; the trailer test builds its own, because the trailer must be in the saved settings
 * before the scene loads. Ground gives the road's height at an X and is also what Tilt measures
 * the truck against.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Settings;
using CargoRoad.Game.Tests.World;

namespace CargoRoad.Game.Tests.Driving;

/// <summary>
/// A truck left on its roof or side is offered RIGHT THE TRUCK after three seconds; righting sets it on its wheels
/// where it lay, still, just clear of the ground and of the cargo that fell, which stays where it fell.
/// </summary>
public sealed class TruckRightingTests : IDisposable
{
    private readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);

    public TruckRightingTests()
    {
        _rig.FirstFrameOnly();
        // Gives the truck a second to come to rest on its wheels before a test poses it.
        _rig.Seconds(1);
    }

    public void Dispose() => _rig.Dispose();

    private DrivingHudParts Hud => _rig.Road.Hud;

    /// <summary>
    /// Builds the profile from the loaded scene's road on each call, so it needs a road scene.
    /// </summary>
    private float Ground(float x) => TerrainProfile.From(_rig.Road.Road).HeightAt(x);

    // The truck held at a tilt high over the road for the time given, as if it lay that way.
    private void HoldAt(float tilt, double seconds)
    {
        var truck = _rig.Car;
        // X is read once, before the loop, so the truck is put back over the same spot each frame.
        // Six units up, it touches neither the road nor cargo lying there.
        var at = new Vector2(truck.Position.X, Ground(truck.Position.X) + 6);
        // Rounded to whole frames, so that a quotient a hair above a whole number does not add
        // one.
        for (var i = 0; i < Math.Round(seconds / GameRig.Step); i++)
        {
            // Posed anew before each frame; otherwise the truck would fall and turn, and the tilt
            // would not last the time given.
            TruckRighting.Upright(truck, at, tilt);
            _rig.Frame();
        }
    }

    [Theory]
    [InlineData(180f, 3.1, true)] // on its roof
    [InlineData(90f, 3.1, true)] // on its tail
    [InlineData(-90f, 3.1, true)] // on its nose
    [InlineData(-110f, 3.1, true)] // on its side, past the nose
    [InlineData(180f, 2.8, false)] // not yet three seconds
    [InlineData(50f, 6.0, false)] // a steep wheelie is still on its wheels
    public void The_offer_comes_once_the_truck_has_lain_three_seconds(float tilt, double seconds, bool offered)
    {
        HoldAt(tilt, seconds);

        Assert.Equal(offered, Hud.Righting.IsOffered);
        // The button's visibility is checked besides the flag, since the player sees only the
        // button.
        Assert.Equal(offered, Hud.RightTheTruck.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void A_wheelie_that_comes_back_by_itself_gives_no_offer()
    {
        // Twice past the tilt, each time back on its wheels before three seconds are up.
        HoldAt(80, 2.5);
        // The two spells add up to 5 seconds, well over three, so an offer would mean that 0.2
        // seconds on the wheels had not restarted the count.
        HoldAt(0, 0.2);
        HoldAt(80, 2.5);
        Assert.False(Hud.Righting.IsOffered);

        // And a truck tipped back on its rear wheels, let go, falls back onto all four.
        var truck = _rig.Car;
        TruckRighting.Upright(truck, new Vector2(truck.Position.X, Ground(truck.Position.X) + 2.2f), 45);
        _rig.Seconds(5);
        Assert.True(TruckRighting.Tilt(truck, Ground) < 15, $"tilt {TruckRighting.Tilt(truck, Ground):F0}");
        Assert.False(Hud.Righting.IsOffered);
        Assert.False(Hud.RightTheTruck.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void The_button_does_nothing_before_the_offer()
    {
        var truck = _rig.Car;
        TruckRighting.Upright(truck, new Vector2(truck.Position.X, Ground(truck.Position.X) + 3), 180);
        // Half the three seconds: the truck lies on its roof, but no offer stands yet.
        _rig.Seconds(1.5);
        // Taken right before the call, with no frame run in between, so the poses can be compared
        // exactly.
        var before = (truck.Position, truck.Rotation);

        Hud.Righting.RightTheTruck();

        Assert.Equal(before, (truck.Position, truck.Rotation));
    }

    [Fact]
    public void Righting_a_truck_on_its_roof_puts_it_on_its_wheels_still_and_above_the_ground_with_its_load()
    {
        var truck = _rig.Car;
        var carried = BedCargo.PutInBed(truck, 2);
        _rig.Seconds(1);
        TruckRighting.Upright(truck, new Vector2(truck.Position.X, Ground(truck.Position.X) + 3.5f), 180);
        _rig.Seconds(4);
        Assert.True(Hud.Righting.IsOffered);
        var x = truck.Position.X;
        // Cargo may drop out while the truck lies on its roof, so only what still has the bed as
        // its parent just before the click is expected to ride along.
        var stillInBed = carried.Where(c => c.Parent == BedCargo.Bed(truck)).ToArray();

        _rig.Click(Hud.RightTheTruck);

        Assert.False(Hud.Righting.IsOffered);
        Assert.False(Hud.RightTheTruck.Entity.ActiveInHierarchy);
        Assert.Equal(x, truck.Position.X, 3);
        Assert.True(TruckRighting.Tilt(truck, Ground) < 1, $"tilt {TruckRighting.Tilt(truck, Ground):F1}");
        // Wheels and other child bodies are checked too: one that kept its speed would pull the
        // truck out of its new pose.
        Assert.All(truck.GetAllInChildren<RigidBody>(), b => Assert.Equal((Vector2.Zero, 0f), (b.Velocity, b.AngularVelocity)));
        AssertAboveTheGround(truck);
        // What the bed still counted rides on; the truck then settles on its wheels.
        Assert.All(stillInBed, c => Assert.Same(BedCargo.Bed(truck), c.Parent));
        _rig.Seconds(3);
        Assert.True(TruckRighting.Tilt(truck, Ground) < 10);
        Assert.False(Hud.Righting.IsOffered);
    }

    [Fact]
    public void Righting_moves_the_truck_off_the_cargo_that_fell_which_stays_where_it_lies()
    {
        var truck = _rig.Car;
        var x = truck.Position.X;
        // Fallen on the road where the truck, set upright on the spot, would stand on them.
        var fallen = new[] { Loose(x + 1.0f), Loose(x - 1.2f), Loose(x + 6) };
        // The truck is held above the boxes, so they can come to rest on the road while the three
        // seconds pass.
        HoldAt(90, 3.1);
        Assert.True(Hud.Righting.IsOffered);
        // Recorded after the hold, so that any settling of the boxes is not taken for a push by
        // the righting.
        var lying = fallen.Select(f => f.Position).ToArray();

        _rig.Click(Hud.RightTheTruck);

        var nudged = MathF.Abs(truck.Position.X - x);
        // At least half a unit shows that the truck did move off the boxes at x + 1.0 and x - 1.2;
        // MaxNudge is the furthest it may go.
        Assert.InRange(nudged, 0.5f, TruckRighting.MaxNudge);
        Assert.True(TruckRighting.Tilt(truck, Ground) < 1);
        Assert.Equal(lying, fallen.Select(f => f.Position).ToArray());
        AssertAboveTheGround(truck);
        var (min, max) = Bounds(truck);
        foreach (var item in fallen)
        {
            Assert.True(_rig.Stage.Physics.BoundsOf(item.Get<Collider>()!, out var lo, out var hi));
            // Compares X spans only: a box must lie wholly to one side of the truck, whatever its
            // height.
            Assert.True(hi.X < min.X || lo.X > max.X, $"{item.Name} lies under the truck, {min.X:F1} to {max.X:F1}");
        }
        _rig.Seconds(2);
        // Over two seconds of physics the boxes may creep a little, so X is compared to within
        // 0.05 and no longer exactly.
        Assert.Equal(lying.Select(p => p.X), fallen.Select(f => f.Position.X), (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.True(TruckRighting.Tilt(truck, Ground) < 10);
    }

    [Fact]
    public void Righting_a_truck_with_a_trailer_sets_the_trailer_straight_behind_it_on_its_hitch_and_still()
    {
        // Saves car 1 as the active and selected car, with trailer index 2 for it, before the
        // scene is loaded.
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetInt(SavedKeys.SelectCar, 1);
            prefs.SetInt(SavedKeys.TrailerIndex(1), 2);
        });
        rig.Load(SceneIds.Road1Km);
        rig.Frame();
        rig.Seconds(1);
        var truck = rig.Car;
        var mount = truck.FindChild("pos")!;
        var trailer = mount.Children.Single().FindChild("Trailer 2")!;
        float ground(float x) => TerrainProfile.From(rig.Road.Road).HeightAt(x);
        TruckRighting.Upright(truck, new Vector2(truck.Position.X, ground(truck.Position.X) + 4), 180);
        rig.Seconds(4);
        Assert.True(rig.Road.Hud.Righting.IsOffered);

        rig.Click(rig.Road.Hud.RightTheTruck);

        Assert.Equal(truck.Rotation, trailer.Rotation, 2);
        // Takes the joint's anchor from the trailer's space to the world and on into the truck's,
        // where it must meet the mount's local position. In the truck's own space the result does
        // not depend on the slope it stands on.
        var hitch = truck.InverseTransformPoint(trailer.TransformPoint(new Vector3(trailer.Get<HingeJoint>()!.Anchor, 0)));
        Assert.True(Vector2.Distance(new Vector2(hitch.X, hitch.Y), new Vector2(mount.LocalPosition.X, mount.LocalPosition.Y)) < 0.01f, $"hitch at {hitch}");
        Assert.All(trailer.GetAllInChildren<RigidBody>(), b => Assert.Equal((Vector2.Zero, 0f), (b.Velocity, b.AngularVelocity)));
        foreach (var c in trailer.GetAllInChildren<Collider>().Where(c => !c.IsTrigger))
        {
            Assert.True(rig.Stage.Physics.BoundsOf(c, out var lo, out var hi));
            // The bounds do not tell at which X the lowest point lies, so it is held against the
            // lowest ground under the span, sampled at 21 points from edge to edge. A part 2 units
            // wide is sampled every 0.1.
            var lowest = Enumerable.Range(0, 21).Min(i => ground(lo.X + (hi.X - lo.X) * i / 20f));
            Assert.True(lo.Y >= lowest - 0.01f, $"{c.Entity.Name} reaches down to {lo.Y:F2}, the ground under it to {lowest:F2}");
        }
        rig.Seconds(3);
        Assert.True(TruckRighting.Tilt(truck, ground) < 10);
        Assert.True(MathF.Abs(trailer.Rotation - truck.Rotation) < TrailerBuilder.HitchBend);
    }

    [Fact]
    public void In_the_depot_a_truck_on_its_roof_under_the_belt_is_set_down_clear_of_the_belt()
    {
        _rig.Load(SceneIds.Depot);
        _rig.FirstFrameOnly();
        var depot = _rig.Parts<Game.Scenes.Depot.DepotSceneParts>();
        var truck = _rig.Car;
        // The depot's floor is flat, so the X is ignored; the parameter is there to fit the height
        // function that Tilt takes.
        static float floor(float _) => Game.Scenes.Depot.DepotDock.Floor;
        TruckRighting.Upright(truck, new Vector2(-3.5f, floor(0) + 2.2f), 180);
        _rig.Seconds(4);
        Assert.True(depot.Hud.Righting.IsOffered);

        _rig.Click(depot.Hud.RightTheTruck);

        Assert.True(TruckRighting.Tilt(truck, floor) < 1);
        Assert.True(_rig.Stage.Physics.BoundsOf(depot.Dock.Belt.Get<Collider>()!, out var beltMin, out var beltMax));
        foreach (var c in truck.GetAllInChildren<Collider>().Where(c => !c.IsTrigger))
        {
            Assert.True(_rig.Stage.Physics.BoundsOf(c, out var lo, out var hi));
            Assert.True(lo.Y >= floor(0) - 0.01f, $"{c.Entity.Name} reaches into the floor");
            // A part counts as in the belt when it shares some X with it and its top is above the
            // belt's underside. Parts lower than that may stand beneath the belt.
            var under = hi.X > beltMin.X && lo.X < beltMax.X && hi.Y > beltMin.Y;
            Assert.False(under, $"{c.Entity.Name} ({lo.X:F1} to {hi.X:F1}, up to {hi.Y:F2}) reaches into the belt ({beltMin.X:F1} to {beltMax.X:F1}, from {beltMin.Y:F2})");
        }
    }

    [Fact]
    public void A_truck_lying_into_the_end_wall_is_set_down_clear_of_the_wall()
    {
        var truck = _rig.Car;
        var wall = _rig.Stage.FindByName("Wall Left")!.Get<Collider>()!;
        // This is the left wall, so its largest X is the face toward the road, and the truck must
        // end up wholly to the right of it.
        Assert.True(_rig.Stage.Physics.BoundsOf(wall, out _, out var wallMax));
        // Lying with its end in the wall, as a truck thrown against it might for a step.
        var x = wallMax.X + 0.8f;
        TruckRighting.Upright(truck, new Vector2(x, Ground(x) + 2.5f), 180);

        // Calls Right directly instead of waiting for the offer: in three seconds of physics the
        // wall could push the truck out, and the overlap under test would be gone.
        Hud.Righting.Right(truck, Ground);

        Assert.True(TruckRighting.Tilt(truck, Ground) < 1);
        foreach (var c in truck.GetAllInChildren<Collider>().Where(c => !c.IsTrigger))
        {
            Assert.True(_rig.Stage.Physics.BoundsOf(c, out var lo, out _));
            Assert.True(lo.X >= wallMax.X, $"{c.Entity.Name} reaches into the wall: {lo.X:F2} against {wallMax.X:F2}");
        }
    }

    [Fact]
    public void Restart_brings_a_truck_lying_on_its_roof_back_upright_and_still_at_the_start()
    {
        var truck = _rig.Car;
        var start = _rig.Road.Start;
        _rig.Hold(Hud.Gas, 2);
        TruckRighting.Upright(truck, new Vector2(truck.Position.X, Ground(truck.Position.X) + 3), 170);
        // Adds a spin, so that the check for zero speeds after the restart has something to clear.
        truck.Get<RigidBody>()!.AngularVelocity = 90;
        _rig.Seconds(1);
        var screen = new SettingsScreen(_rig);

        screen.Key("Escape");
        _rig.Click(screen.Restart);
        _rig.FirstFrameOnly();

        // Restart must move the same entity back rather than build a new truck.
        Assert.Same(truck, _rig.Car);
        Assert.Equal(new Vector2(start.X, start.Y), new Vector2(truck.Position.X, truck.Position.Y));
        Assert.Equal(0, truck.Rotation, 3);
        Assert.All(truck.GetAllInChildren<RigidBody>(), b => Assert.Equal((Vector2.Zero, 0f), (b.Velocity, b.AngularVelocity)));
        _rig.Seconds(2);
        Assert.True(TruckRighting.Tilt(truck, Ground) < 5);
    }

    /// <summary>
    /// Checks each solid collider by itself, so a failure names the part that reaches too low.
    /// Triggers are left out, as they do not rest on the ground.
    /// </summary>
    private void AssertAboveTheGround(Entity truck)
    {
        foreach (var c in truck.GetAllInChildren<Collider>().Where(c => !c.IsTrigger))
        {
            Assert.True(_rig.Stage.Physics.BoundsOf(c, out var lo, out var hi));
            // Its lowest point lies over ground no higher than the lowest under its span.
            var lowest = Enumerable.Range(0, 21).Min(i => Ground(lo.X + (hi.X - lo.X) * i / 20f));
            Assert.True(lo.Y >= lowest - 0.01f, $"{c.Entity.Name} reaches down to {lo.Y:F2}, the ground under it to {lowest:F2}");
        }
    }

    private (Vector2 Min, Vector2 Max) Bounds(Entity truck)
    {
        // Starts inside out, so the first box found replaces both corners. Colliders without
        // bounds are skipped, and if none had any, Min would stay above Max. Unlike the ground
        // check, this takes triggers in.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var c in truck.GetAllInChildren<Collider>())
        {
            if (!_rig.Stage.Physics.BoundsOf(c, out var lo, out var hi)) continue;
            (min, max) = (Vector2.Min(min, lo), Vector2.Max(max, hi));
        }
        return (min, max);
    }

    private Entity Loose(float x)
    {
        // The box is 0.4 high and its centre 0.2 above the ground, so it starts resting on the
        // road. The invariant culture keeps the decimal point in the name the same on every
        // machine.
        var item = new Entity("Fallen box " + x.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), Tags.CargoItem) { LocalPosition = new Vector3(x, Ground(x) + 0.2f, 0) };
        item.Add(new RigidBody { Mass = 0.3f });
        item.Add(new BoxCollider { Size = new Vector2(0.4f, 0.4f), Friction = 0.9f });
        // Its position was set as a world position, before it had a parent, so the pose must be
        // kept when it joins the loose cargo.
        return _rig.Road.LooseCargo.AddChild(item, keepWorldPose: true);
    }
}
