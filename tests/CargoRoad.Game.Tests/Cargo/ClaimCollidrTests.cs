using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>
/// The claim zone: the car driving in books the items on board, each once, never more than the stock or export
/// count holds; shuttling in and out does not book them again.
/// </summary>
public sealed class ClaimCollidrTests : IDisposable
{
    private const string Place = "Farm";
    private static readonly Vector3 Inside = new(0, 0.6f, 0);
    private static readonly Vector3 Outside = new(8, 0.6f, 0);

    private GameRig _rig = null!;
    private Entity _car = null!;
    private Entity _bed = null!;
    private Entity _trailer = null!;
    private Entity _loose = null!;
    private ClaimCollidr _zone = null!;

    public void Dispose() => _rig.Dispose();

    private void OpenClaim(string key, int saved, bool generate, int bak, int trailer)
    {
        _rig = new GameRig(prefs => prefs.SetInt(key, saved));
        (GetNameMaps.getName, GetNameMaps.claim, GetNameMaps.generate) = (Place, true, generate);
        _rig.Build(stage =>
        {
            _zone = new ClaimCollidr();
            DepotZone.Add(stage, _zone, new Vector2(3, 2), floorWidth: 24);
            _car = stage.AddRoot(new Entity("Car", Tags.Car) { LocalPosition = Outside });
            _car.Add(new RigidBody { Mass = 2 });
            _car.Add(new BoxCollider { Size = new Vector2(1.6f, 0.8f) });
            // The load containers hold their items as plain children; only the car's own collider meets the zone.
            _bed = _car.AddChild(new Entity("Bak", Tags.BedLoad));
            _trailer = stage.AddRoot(new Entity("Trailer Load", Tags.TrailerLoad) { LocalPosition = new Vector3(-20, 5, 0) });
            _loose = stage.AddRoot(new Entity("Loose cargo", Tags.LooseCargo) { LocalPosition = new Vector3(-20, 5, 0) });
        });
        Load(_bed, bak);
        Load(_trailer, trailer);
        _rig.Frames(5);
    }

    private static List<Entity> Load(Entity container, int items)
    {
        var added = new List<Entity>();
        for (var i = 0; i < items; i++) added.Add(container.AddChild(new Entity("Item", Tags.CargoItem)));
        return added;
    }

    /// <summary>The car in and out of the zone; each letter a move, settled for a few steps.</summary>
    private void Drive(string moves)
    {
        foreach (var move in moves)
        {
            _car.Position = move == 'i' ? Inside : Outside;
            _rig.Frames(5);
        }
    }

    private int Saved(string key) => _rig.Prefs.GetInt(key, int.MinValue);

    [Theory]
    // A production claim: 4 in the bed against a stock of 6.
    [InlineData(true, Place, 6, 4, 0, "i", 2)]
    // Backing out and driving in again books the same load once.
    [InlineData(true, Place, 6, 4, 0, "ioi", 2)]
    [InlineData(true, Place, 6, 4, 0, "ioioioi", 2)]
    // An export claim counts the bed and the trailer together.
    [InlineData(false, SavedKeys.Export + Place, 10, 3, 2, "ioi", 5)]
    // A load bigger than the count books only what the count holds, and the count stops at 0.
    [InlineData(true, Place, 6, 8, 0, "i", 0)]
    [InlineData(true, Place, 20, 20, 6, "ioi", 0)]
    [InlineData(false, SavedKeys.Export + Place, 3, 4, 4, "i", 0)]
    [InlineData(true, Place, 0, 4, 0, "i", 0)]
    // An empty car books nothing.
    [InlineData(true, Place, 6, 0, 0, "ioi", 6)]
    public void Driving_in_books_the_load_once_and_never_below_zero(bool generate, string key, int before, int bak, int trailer, string moves, int after)
    {
        OpenClaim(key, before, generate, bak, trailer);

        Drive(moves);

        Assert.Equal(after, Saved(key));
        Assert.True(_zone.Booked);
    }

    [Fact]
    public void Items_loaded_after_a_booking_are_booked_alone_when_the_car_comes_back()
    {
        OpenClaim(Place, 6, generate: true, bak: 4, trailer: 0);
        Drive("io");

        Load(_trailer, 1);
        Assert.False(_zone.Booked);
        Drive("i");

        Assert.Equal(6 - 4 - 1, Saved(Place));
        Assert.True(_zone.Booked);
    }

    [Fact]
    public void A_smaller_load_after_a_booking_books_nothing_and_gives_nothing_back()
    {
        OpenClaim(Place, 6, generate: true, bak: 4, trailer: 0);
        Drive("io");

        _bed.Children[0].SetParent(_loose);
        Drive("i");

        Assert.Equal(6 - 4, Saved(Place));
    }

    [Theory]
    // One booked item falls off and a fresh one takes its place: as many on board as before, one more to book.
    [InlineData(false, 6 - 4 - 1)]
    // The fallen item itself is put back: it was booked already.
    [InlineData(true, 6 - 4)]
    public void A_load_that_drops_and_rises_again_books_each_new_item(bool sameItemBack, int after)
    {
        OpenClaim(Place, 6, generate: true, bak: 4, trailer: 0);
        Drive("io");
        var fallen = _bed.Children[0];
        fallen.SetParent(_loose);
        Drive("io");

        if (sameItemBack) fallen.SetParent(_bed);
        else Load(_bed, 1);
        Drive("i");

        Assert.Equal(4, _bed.ChildCount);
        Assert.Equal(after, Saved(Place));
    }

    [Fact]
    public void A_booked_load_brought_into_a_later_claim_books_only_what_joined_it()
    {
        OpenClaim(Place, 10, generate: true, bak: 4, trailer: 0);
        Drive("io");
        Assert.Equal(6, Saved(Place));

        // The next visit's zone, the same load still on board and one item more.
        _zone.Entity.Destroy();
        _rig.Build(stage => DepotZone.Add(stage, _zone = new ClaimCollidr(), new Vector2(3, 2), floorWidth: 24));
        Load(_bed, 1);
        _rig.Frames(2);
        Drive("i");

        Assert.Equal(5, Saved(Place));
    }

    [Fact]
    public void Cargo_or_anything_else_driving_in_books_nothing()
    {
        OpenClaim(Place, 6, generate: true, bak: 4, trailer: 0);
        var crate = _rig.Stage.AddRoot(StandInCargo.Crate(position: Inside));

        _rig.Frames(10);

        Assert.False(crate.IsDestroyed);
        Assert.Equal(6, Saved(Place));
    }
}
