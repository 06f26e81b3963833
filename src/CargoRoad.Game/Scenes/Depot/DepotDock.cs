using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;
using CargoRoad.Game.Scenes.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The loading dock, laid out around the truck's parking spot (x 0): flat ground, the belt behind the truck that
/// ends over its bed, the spawn point at the belt's far end with the barrier behind it, the sell zone under that
/// end and the claim zone ahead of the truck, and the zone switch. In a sale the belt's near end stands
/// <see cref="SaleShift"/> further back, clear of the longest bed's tail, so nothing hangs over the load the hook
/// lifts out and what it lets go over the belt lands on it; the belt is shorter, so the sell zone under its far
/// end is on screen beside the truck.
/// </summary>
public static class DepotDock
{
    /// <summary>
    /// Height of the dock's floor: high enough that the crane view, which looks from a fixed height, shows the bed
    /// and the belt above the dashboard.
    /// </summary>
    public const float Floor = 4.5f;

    public const float BeltTop = Floor + 2.4f;

    /// <summary>The belt runs from here towards the truck (its slab reaches further back, for the shuttle)...</summary>
    public const float BeltFarX = -7f;

    /// <summary>...and ends over the front half of every roster car's bed, so items drop straight in.</summary>
    public const float BeltNearX = -0.95f;

    public const float SpawnX = -6.3f;

    /// <summary>Where the truck drives in to book its load when it leaves.</summary>
    public const float ClaimX = 9f;

    /// <summary>The sell zone lies under the belt's far end, where items run off it in a sale.</summary>
    public const float SellX = BeltFarX - 1.4f;

    public const float SellWidth = 2.4f;

    /// <summary>How far back the belt stands in a sale: its near end clears every roster bed's tail.</summary>
    public const float SaleShift = -1.8f;

    /// <summary>Where the belt assembly stands for the visit: <see cref="SaleShift"/> in a sale, else 0.</summary>
    public static float ShiftFor(bool sale) => sale ? SaleShift : 0;

    /// <summary>The belt's slab in a sale: long enough to catch a spreader's load let go over it.</summary>
    public const float SaleBeltLength = 3f;

    /// <summary>
    /// The sell zone's middle, width and height. For a claim it lies under the belt's far end. In a sale it starts
    /// where the belt's drive ends, so a load hanging from the hook over the belt is never in it, and it reaches
    /// over the belt's top, so a row the belt presses against the back wall is in it too.
    /// </summary>
    public static (float X, float Width, float Height) SellZoneFor(bool sale, float beltFar) =>
        sale ? (beltFar - DriveOverhang - SaleSellWidth / 2, SaleSellWidth, SaleZoneHeight) : (SellX, SellWidth, 2f);

    public const float SaleSellWidth = 1.6f;

    /// <summary>In a sale the sign stands at the zone's belt end, nearest the truck, where the car view shows its word.</summary>
    private const float SaleSignInset = 0.35f;

    /// <summary>World x of the belt slab's near and far ends for the visit.</summary>
    public static (float Near, float Far) BeltEnds(bool sale) =>
        sale ? (BeltNearX + SaleShift, BeltNearX + SaleShift - SaleBeltLength) : (BeltNearX, BeltFarX - ShuttleForward);

    /// <summary>The claim zone's marks: green for go; the sale's amber for coins.</summary>
    public static readonly Color32 ClaimColour = new(46, 160, 80);

    public static readonly Color32 SellColour = new(230, 140, 30);

    /// <summary>How far the belt slides forward over a long bed, and back over a short one's tail.</summary>
    public const float ShuttleForward = 1.3f;

    public const float ShuttleBack = 1.1f;

    public const float BeltThickness = 0.2f;

    /// <summary>How far the belt's drive reaches past its ends, so an item leaves the slab still moving.</summary>
    private const float DriveOverhang = 0.3f;

    private static readonly Color32 Steel = new(92, 98, 110);
    private static readonly Color32 Rubber = new(46, 48, 54);

    public static DepotDockParts Build(Stage stage, DepotDockSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var shift = ShiftFor(setup.Sale);
        stage.AddRoot(Ground());
        var ends = BeltEnds(setup.Sale);
        stage.AddRoot(BeltFrame(ends.Near, setup.Sale ? ends.Far : BeltFarX));
        var belt = stage.AddRoot(Belt(ends.Near, ends.Far));
        var barrier = stage.AddRoot(Barrier(shift));

        var spawnPoint = stage.AddRoot(new Entity("Spawn Point", Tags.SpawnPoint) { LocalPosition = new Vector3(SpawnX + shift, BeltTop + 0.7f, 0) });
        var area = stage.AddRoot(new Entity("Spawner") { LocalPosition = new Vector3(SpawnX + shift, BeltTop + 0.6f, 0) });
        area.Add(new BoxCollider { Size = new Vector2(1.4f, 1.2f), IsTrigger = true });
        var spawner = area.Add(new PrefabsBarang { prefabss = CargoTemplates.For(setup.Cargo) });

        // Items fall off the belt's far end into the sell zone; the truck books its load driving out through the claim zone.
        var (sellX, sellWidth, sellHeight) = SellZoneFor(setup.Sale, ends.Far);
        var sell = stage.AddRoot(Zone("Sell Zone", new Vector2(sellX, Floor + sellHeight / 2), new Vector2(sellWidth, sellHeight)));
        var sales = sell.Add(new ZoneEntries { Watched = Tags.CargoItem });
        sell.Add<SellCollider>();
        var sellSign = ZoneMarks.Add(sell, new ZoneMarks.MarkSpec { StripX = sellX, Width = sellWidth, SignX = setup.Sale ? sellX + sellWidth / 2 - SaleSignInset : sellX - 0.5f, Colour = SellColour });
        if (setup.Sale) sell.AddChild(Backstop(sellX - sellWidth / 2), keepWorldPose: true);
        var claim = stage.AddRoot(Zone("Claim Zone", new Vector2(ClaimX, Floor + 2f), new Vector2(1f, 4f)));
        var claimVisits = claim.Add(new ZoneEntries { Watched = Tags.Car });
        var claimZone = claim.Add<ClaimCollidr>();
        var claimSign = ZoneMarks.Add(claim, new ZoneMarks.MarkSpec { StripX = ClaimX, Width = 1.2f, SignX = ClaimX, Colour = ClaimColour });
        var zones = stage.AddRoot(new Entity("Depot Zones")).Add(new Pabrik { batasBarang = barrier, sellColldier = sell, claimCollider = claim });
        return new DepotDockParts
        {
            Belt = belt,
            Barrier = barrier,
            SpawnPoint = spawnPoint,
            Spawner = spawner,
            SellZone = sell,
            ClaimZone = claim,
            ClaimCollider = claimZone,
            ClaimVisits = claimVisits,
            Sales = sales,
            ClaimSign = claimSign,
            SellSign = sellSign,
            Zones = zones,
        };
    }

    private static Entity Ground()
    {
        var ground = new Entity("Ground") { LocalPosition = new Vector3(0, Floor, 0) };
        ground.Add(new BoxCollider { Size = new Vector2(90, 1), Offset = new Vector2(5, -0.5f), Friction = 1 });
        ground.Add(new Sprite { Size = new Vector2(90, 1), Offset = new Vector2(5, -0.5f), Color = new Color32(120, 120, 116), SortingOrder = -5 });
        ground.Add(new Sprite { Size = new Vector2(90, 14), Offset = new Vector2(5, -8), Color = new Color32(96, 84, 70), SortingOrder = -6 });
        return ground;
    }

    // A slab with little grip, so the drive's pushes move items along it; the drive is the trigger on top. For a claim
    // the slab reaches back past the far end by the shuttle's forward travel, so the spawn point stays over it
    // wherever it slides.
    private static Entity Belt(float near, float far)
    {
        var length = near - far;
        var centre = (near + far) / 2;
        var belt = new Entity("Belt") { LocalPosition = new Vector3(centre, BeltTop - BeltThickness / 2, 0), Layer = CargoLayers.Belt };
        var body = belt.Add(new RigidBody { Kind = BodyKind.Kinematic, GravityScale = 0, FixedRotation = true });
        belt.Add(new BoxCollider { Size = new Vector2(length, BeltThickness), Friction = 0.1f });
        belt.Add(new Sprite { Shape = SpriteShape.RoundedRectangle, Size = new Vector2(length, BeltThickness), CornerRadius = BeltThickness / 2, Color = Rubber, SortingOrder = 4 });
        var drive = belt.AddChild(new Entity("Belt Drive", Tags.Belt) { LocalPosition = new Vector3(0, 0.35f, 0) });
        drive.Add(new BoxCollider { Size = new Vector2(length + 2 * DriveOverhang, 0.5f), IsTrigger = true });
        belt.Add(new BeltShuttle { Body = body, Drive = drive, Length = length, RestEnd = near, MinShift = -ShuttleBack, MaxShift = ShuttleForward, Underside = BeltTop - BeltThickness });
        return belt;
    }

    // The legs stand still while the belt slides over them.
    private static Entity BeltFrame(float near, float far)
    {
        var frame = new Entity("Belt Frame");
        var height = BeltTop - BeltThickness - Floor;
        for (var x = far + 0.6f; x < near - ShuttleBack; x += 2.2f)
        {
            frame.AddChild(new Entity("Belt Leg") { LocalPosition = new Vector3(x, Floor + height / 2, 0) }).Add(new Sprite
            {
                Size = new Vector2(0.14f, height),
                Color = Steel,
                SortingOrder = 3,
            });
        }
        return frame;
    }

    // Behind the spawn point: in a claim it keeps items from falling off the belt's far end.
    private static Entity Barrier(float shift)
    {
        var size = new Vector2(0.2f, 1.2f);
        var barrier = new Entity("Cargo Barrier") { LocalPosition = new Vector3(BeltFarX + shift - 0.1f, BeltTop + size.Y / 2, 0) };
        barrier.Add(new BoxCollider { Size = size });
        barrier.Add(new Sprite { Size = size, Color = new Color32(210, 170, 40), SortingOrder = 4 });
        return barrier;
    }

    /// <summary>How high the sell zone reaches in a sale: an item's height and more over the belt's top.</summary>
    public const float SaleZoneHeight = BeltTop - Floor + 1f;

    /// <summary>How high the sell zone's back wall stands above the floor: over the belt's top by an item's height and more.</summary>
    public const float BackstopHeight = BeltTop - Floor + 1.4f;

    // A load let go onto the belt runs off its end as a train, the items behind knocking the first ones on: the
    // wall at the zone's far side stops what flies and drops it in. Built for a sale only, as a child of the zone.
    private static Entity Backstop(float zoneEdge)
    {
        var size = new Vector2(0.2f, BackstopHeight);
        var wall = new Entity("Sell Backstop") { LocalPosition = new Vector3(zoneEdge - size.X / 2, Floor + size.Y / 2, 0) };
        wall.Add(new BoxCollider { Size = size, Friction = 0.2f });
        wall.Add(new Sprite { Size = size, Color = Steel, SortingOrder = 3 });
        return wall;
    }

    private static Entity Zone(string name, Vector2 at, Vector2 size)
    {
        var zone = new Entity(name) { LocalPosition = new Vector3(at, 0) };
        zone.Add(new BoxCollider { Size = size, IsTrigger = true });
        return zone;
    }
}
