using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Slides the belt along its frame in a claim, as a shuttle conveyor does over a bin, so its end drops each item
/// over the lowest part of the load, so the bed fills level; a small load stays against the cab. Items leave the belt's drive with no speed and
/// fall straight down, so where the end stands is where they land. In a sale, or with no bed under its reach, the
/// belt rests where it was built.
/// </summary>
public sealed class BeltShuttle : Behaviour
{
    /// <summary>How far past the belt's end an item lands, from the drive's overhang and the tip over the edge.</summary>
    public const float Reach = 0.7f;

    /// <summary>Room kept from each end of the bed, so an item lands inside its walls.</summary>
    public const float BedMargin = 0.45f;

    /// <summary>Spacing of the drop spots along the bed, about one item apart.</summary>
    public const float SpotSpacing = 0.36f;

    /// <summary>Drop spots tried along the bed; the one with the lowest pile gets the next item.</summary>
    public const int Spots = 5;

    public const float Speed = 1.6f;

    public required RigidBody Body { get; init; }

    /// <summary>The belt's near end while it rests, in world x.</summary>
    public required float RestEnd { get; init; }

    /// <summary>Farthest the belt may slide back (negative) and forward from its rest.</summary>
    public required float MinShift { get; init; }

    public required float MaxShift { get; init; }

    /// <summary>The slab's underside, in world y: an item this close below it stops the slide.</summary>
    public required float Underside { get; init; }

    /// <summary>How close under the slab an item's centre may be before the belt stops sliding over it.</summary>
    public const float Headroom = 0.45f;

    // The spot over the lowest part of the load, the cab's end first among equals, so the bed fills level and a
    // small load sits against the cab.
    private static float LowestSpot(Entity bed, float back, float front)
    {
        var best = front;
        var lowest = float.MaxValue;
        for (var i = 0; i < Spots; i++)
        {
            var x = front - (front - back) * i / (Spots - 1);
            var top = float.MinValue;
            foreach (var item in bed.Children)
            {
                var p = item.Position;
                if (item.Tag == Tags.CargoItem && MathF.Abs(p.X - x) < SpotSpacing / 2) top = MathF.Max(top, p.Y);
            }
            // Lower by more than a little, so a settling item does not make the belt hunt.
            if (top < lowest - 0.05f)
            {
                lowest = top;
                best = x;
            }
        }
        return best;
    }

    private float _restX;
    private Entity? _bed;
    private Entity? _loose;

    protected override void OnFirstFrame() => _restX = Body.Position.X;

    protected override void OnPhysicsStep()
    {
        var shift = Body.Position.X - _restX;
        var target = GetNameMaps.claim ? TargetShift() : 0;
        var dt = Clock.PhysicsStep;
        var speed = Math.Clamp((target - shift) / dt, -Speed, Speed);
        var end = RestEnd + shift;
        // The slab moves with a force nothing resists: it must never sweep into a pile grown up to it.
        if (speed != 0 && (Blocked(Stage.FindWithTag(Tags.BedLoad, ref _bed), end, speed) || Blocked(Stage.FindWithTag(Tags.LooseCargo, ref _loose), end, speed))) speed = 0;
        Body.Velocity = new Vector2(speed, 0);
    }

    // An item just under the slab, near the end on the side the end is moving to (or under it, going back).
    private bool Blocked(Entity? container, float end, float speed)
    {
        if (container == null) return false;
        var from = speed > 0 ? end - 0.5f : end - 0.5f + speed * Clock.PhysicsStep;
        var to = speed > 0 ? end + 0.5f + speed * Clock.PhysicsStep : end + 0.5f;
        foreach (var item in container.Children)
        {
            var p = item.Position;
            if (item.Tag == Tags.CargoItem && p.Y < Underside && p.Y > Underside - Headroom && p.X > from && p.X < to) return true;
        }
        return false;
    }

    /// <summary>The shift that puts the end over the bed's next drop spot; 0 with no bed in reach.</summary>
    public float TargetShift()
    {
        if (Stage.FindWithTag(Tags.BedLoad, ref _bed) is not { } bed || bed.Get<BoxCollider>() is not { } area) return 0;
        var middle = bed.Position.X + area.Offset.X;
        // More room at the cab, where an item tipping over the pile would land on the roof.
        var front = middle + area.Size.X / 2 - 1.2f * BedMargin;
        var back = middle - area.Size.X / 2 + BedMargin;
        var nearest = RestEnd + MinShift + Reach;
        var farthest = RestEnd + MaxShift + Reach;
        // A truck that has driven off (or not yet in under the belt) is left alone.
        if (back > farthest || front < nearest) return 0;
        var drop = LowestSpot(bed, back, front);
        return Math.Clamp(drop - Reach - RestEnd, MinShift, MaxShift);
    }
}
