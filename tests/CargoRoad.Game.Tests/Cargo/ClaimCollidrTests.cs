using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>The claim zone: the car driving in books its load, and shuttling in and out does not book it again.</summary>
public sealed class ClaimCollidrTests : IDisposable
{
    private const string Place = "Farm";
    private static readonly Vector3 Inside = new(0, 0.6f, 0);
    private static readonly Vector3 Outside = new(8, 0.6f, 0);

    private GameRig _rig = null!;
    private Entity _car = null!;

    public void Dispose() => _rig.Dispose();

    private void OpenClaim(string key, int saved, bool generate, int bak, int trailer)
    {
        _rig = new GameRig(prefs => prefs.SetInt(key, saved));
        (GetNameMaps.getName, GetNameMaps.claim, GetNameMaps.generate) = (Place, true, generate);
        (GetNameMaps.countBak, GetNameMaps.countTrailer) = (bak, trailer);
        _rig.Build(stage =>
        {
            DepotZone.Add(stage, new ClaimCollidr(), new Vector2(3, 2), floorWidth: 24);
            _car = stage.AddRoot(new Entity("Car", Tags.Car) { LocalPosition = Outside });
            _car.Add(new RigidBody { Mass = 2 });
            _car.Add(new BoxCollider { Size = new Vector2(1.6f, 0.8f) });
        });
        _rig.Frames(5);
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
    public void Driving_in_books_the_load_once(bool generate, string key, int before, int bak, int trailer, string moves, int after)
    {
        OpenClaim(key, before, generate, bak, trailer);

        Drive(moves);

        Assert.Equal(after, Saved(key));
    }

    [Fact]
    public void Items_loaded_after_a_booking_are_booked_alone_when_the_car_comes_back()
    {
        OpenClaim(Place, 6, generate: true, bak: 4, trailer: 0);
        Drive("io");

        GetNameMaps.countTrailer = 1;
        Drive("i");

        Assert.Equal(6 - 4 - 1, Saved(Place));
    }

    [Fact]
    public void A_smaller_load_after_a_booking_books_nothing_and_gives_nothing_back()
    {
        OpenClaim(Place, 6, generate: true, bak: 4, trailer: 0);
        Drive("io");

        GetNameMaps.countBak = 3;
        Drive("i");

        Assert.Equal(6 - 4, Saved(Place));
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
