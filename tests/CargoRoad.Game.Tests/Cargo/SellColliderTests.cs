using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>The sell zone: what a dropped item pays, which sales count as imports, and that sold items are gone.</summary>
public sealed class SellColliderTests : IDisposable
{
    private const float SavedCoins = 1000;
    private const int SavedImports = 2;

    private GameRig _rig = null!;

    public void Dispose() => _rig.Dispose();

    /// <summary>A trip to <paramref name="place"/> at <paramref name="price"/>, with a sell zone over a floor.</summary>
    private void OpenSale(string place, int price)
    {
        _rig = new GameRig(prefs =>
        {
            prefs.SetFloat(SavedKeys.Coins, SavedCoins);
            prefs.SetInt(SavedKeys.Import + place, SavedImports);
        });
        (GetNameMaps.getName, GetNameMaps.price, GetNameMaps.claim) = (place, price, false);
        _rig.Build(stage => DepotZone.Add(stage, new SellCollider(), new Vector2(10, 1.6f), floorWidth: 12));
    }

    /// <summary>Items for the given buyers, dropped side by side into the zone.</summary>
    private Entity[] Drop(params string[] nameSell)
    {
        var items = nameSell.Select((name, i) => _rig.Stage.AddRoot(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Crate,
            NameSell = name,
            Mass = 0.3f,
            Position = new Vector3(i * 1.2f - 3, 2.4f, 0),
        }))).ToArray();
        _rig.Seconds(1);
        return items;
    }

    private float Coins => _rig.Prefs.GetFloat(SavedKeys.Coins, float.NaN);

    private int Imports(string place) => _rig.Prefs.GetInt(SavedKeys.Import + place, int.MinValue);

    [Theory]
    // Cargo for the destination pays the trip price and is one more import.
    [InlineData("A", "A", 120, 1)]
    // Cargo for another place pays 5 and counts nothing.
    [InlineData("A", "B", 5, 0)]
    // "A1" buys A's cargo at full price, counted under its own name.
    [InlineData("A1", "A", 120, 1)]
    // The suffix works one way: A does not buy cargo meant for A1.
    [InlineData("A", "A1", 5, 0)]
    // Names are compared exactly.
    [InlineData("A", "a", 5, 0)]
    public void An_item_pays_by_its_buyer_and_is_destroyed(string place, string nameSell, int paid, int imported)
    {
        OpenSale(place, 120);

        var item = Drop(nameSell)[0];

        Assert.Equal(SavedCoins + paid, Coins);
        Assert.Equal(SavedImports + imported, Imports(place));
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Every_item_of_a_mixed_drop_is_sold_and_only_the_matching_ones_are_imports()
    {
        OpenSale("A", 120);

        var items = Drop("A", "B", "A");

        Assert.Equal(SavedCoins + 120 + 5 + 120, Coins);
        Assert.Equal(SavedImports + 2, Imports("A"));
        Assert.All(items, item => Assert.True(item.IsDestroyed));
    }

    [Fact]
    public void Something_that_is_not_cargo_is_left_alone()
    {
        OpenSale("A", 120);
        var box = _rig.Stage.AddRoot(new Entity("Toolbox") { LocalPosition = new Vector3(0, 2.4f, 0) });
        box.Add(new RigidBody { Mass = 0.3f });
        box.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });

        _rig.Seconds(1);

        Assert.False(box.IsDestroyed);
        Assert.Equal(SavedCoins, Coins);
    }
}
