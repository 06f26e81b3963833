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
/// belt rests where it was built. Once the bed is full to the top of its walls the belt holds: it stops driving
/// and keeps the items on it where they are, so a full load is what fits in the bed; it runs again when room is made.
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

    /// <summary>The drive on top of the slab: it carries items only while it has the belt's tag.</summary>
    public required Entity Drive { get; init; }

    /// <summary>Whether the belt holds its items because the bed is full to the top of its walls.</summary>
    public bool Holding { get; private set; }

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
    private static (float X, float Top) LowestSpot(Entity bed, float back, float front, float near = SpotSpacing / 2)
    {
        var best = front;
        var lowest = float.MaxValue;
        for (var i = 0; i < Spots; i++)
        {
            var x = front - (front - back) * i / (Spots - 1);
            var top = PileTop(bed, x, near);
            // Lower by more than a little, so a settling item does not make the belt hunt.
            if (top < lowest - 0.05f)
            {
                lowest = top;
                best = x;
            }
        }
        return (best, lowest);
    }

    // The highest item top over a spot, of the items centred near it.
    private static float PileTop(Entity bed, float x, float near)
    {
        var top = float.MinValue;
        foreach (var item in bed.Children)
        {
            if (item.Tag != Tags.CargoItem) continue;
            var p = item.Position;
            if (MathF.Abs(p.X - x) < near) top = MathF.Max(top, p.Y + HalfSize(item).Y);
        }
        return top;
    }

    // Half an item's size as it lies, from its collider's extent.
    private static Vector2 HalfSize(Entity item)
    {
        if (item.Get<BoxCollider>() is { } box) return box.Size / 2;
        if (item.Get<PolygonCollider>() is { Points.Count: > 0 } polygon) return new Vector2(polygon.Points.Max(q => q.X), polygon.Points.Max(q => q.Y));
        return Vector2.Zero;
    }

    /// <summary>World y of the top of the bed's walls: the bed's area reaches above them by its pile allowance.</summary>
    public static float WallTop(Entity bed, BoxCollider area)
    {
        var floor = bed.Position.Y + area.Offset.Y - area.Size.Y / 2;
        return floor + area.Size.Y / (1 + CarBuilder.PileAllowance);
    }

    private float _restX;
    private Entity? _bed;
    private Entity? _loose;

    protected override void OnFirstFrame() => _restX = Body.Position.X;

    protected override void OnPhysicsStep()
    {
        var shift = Body.Position.X - _restX;
        var target = GetNameMaps.claim ? TargetShift() : 0;
        Hold(GetNameMaps.claim && BedFull());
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
        // A truck that has driven off (or not yet in under the belt) is left alone.
        if (!Reachable(out var bed, out _, out var back, out var front)) return 0;
        var drop = LowestSpot(bed, back, front).X;
        return Math.Clamp(drop - Reach - RestEnd, MinShift, MaxShift);
    }

    /// <summary>
    /// Whether the pile at the spot the belt drops on next, the lowest one, has reached the top of the bed's walls,
    /// so every spot has; false with no bed in reach.
    /// </summary>
    public bool BedFull()
    {
        if (!Reachable(out var bed, out var area, out var back, out var front)) return false;
        return LowestSpot(bed, back, front).Top >= WallTop(bed, area) - FullSlack;
    }

    /// <summary>How far under the wall top a pile counts as full: an item dropped on it would stand out above the walls.</summary>
    public const float FullSlack = 0.1f;


    private bool Reachable(out Entity bed, out BoxCollider area, out float back, out float front)
    {
        bed = null!;
        area = null!;
        back = front = 0;
        if (Stage.FindWithTag(Tags.BedLoad, ref _bed) is not { } found || found.Get<BoxCollider>() is not { } box) return false;
        bed = found;
        area = box;
        var middle = bed.Position.X + area.Offset.X;
        // More room at the cab, where an item tipping over the pile would land on the roof.
        front = middle + area.Size.X / 2 - 1.2f * BedMargin;
        back = middle - area.Size.X / 2 + BedMargin;
        return !(back > RestEnd + MaxShift + Reach || front < RestEnd + MinShift + Reach);
    }

    // Holding takes the drive's tag away, so items get no pushes, and stops what still slides on the slab.
    private void Hold(bool full)
    {
        if (full != Holding)
        {
            Holding = full;
            Drive.Tag = full ? "" : Tags.Belt;
        }
        if (!full || Stage.FindWithTag(Tags.LooseCargo, ref _loose) is not { } loose) return;
        var left = Body.Position.X - Length / 2;
        var right = Body.Position.X + Length / 2;
        foreach (var item in loose.Children)
        {
            var p = item.Position;
            if (item.Tag != Tags.CargoItem || p.X < left || p.X > right || p.Y < Underside || p.Y > Underside + 1.5f) continue;
            if (item.Get<RigidBody>() is { } rb) rb.Velocity = new Vector2(0, rb.Velocity.Y);
        }
    }

    /// <summary>The slab's length.</summary>
    public required float Length { get; init; }
}
