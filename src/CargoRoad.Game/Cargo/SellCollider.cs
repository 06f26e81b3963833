using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The depot's sell zone: every cargo item dropped in is paid for and destroyed. Cargo meant for this place (or for
/// the place whose name this one extends with "1") pays the trip price and counts as an import; anything else pays 5.
/// </summary>
public class SellCollider : Behaviour
{
    /// <summary>What an item meant for another place fetches.</summary>
    public const int OtherPlacePay = 5;

    /// <summary>Raised once per item paid for, with the coins it fetched, after the wallet has saved them.</summary>
    public event Action<int>? Sold;

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.CargoItem) return;
        var name = other.Get<Barang>()?.NameSell ?? "";
        if (Pays(GetNameMaps.getName, name))
        {
            Score.coin += GetNameMaps.price;
            Score.SaveCoins(Stage);
            var import = SavedKeys.ForPlace(SavedKeys.Import, GetNameMaps.getName ?? "");
            GetNameMaps.SaveSell(Stage.Prefs.GetInt(import, 0) + 1);
            Sold?.Invoke(GetNameMaps.price);
        }
        else
        {
            Score.coin += OtherPlacePay;
            Score.SaveCoins(Stage);
            Sold?.Invoke(OtherPlacePay);
        }
        other.Destroy();
    }

    /// <summary>Whether the place pays full price for cargo named for <paramref name="nameSell"/>; exact and one way.</summary>
    public static bool Pays(string? place, string nameSell) =>
        place != null && (place == nameSell || place == nameSell + "1");
}
