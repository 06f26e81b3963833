using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>
/// Coins change only through a purchase or a sale, and every one of those saves the wallet at once through
/// Score's operations. So once a wallet has loaded, the coins in play are the coins saved after every frame, a
/// change comes with a save of the coins in that same frame, and the wallet never goes below nothing.
/// </summary>
public sealed class CoinChangeCheck(WatchedStore store) : ISoakCheck
{
    private float _coins = float.NaN;
    private long _saves;

    /// <summary>Frames in which the wallet grew (sales) and shrank (purchases).</summary>
    public int Rises { get; private set; }

    public int Falls { get; private set; }

    public string? AfterFrame(Stage stage)
    {
        var saves = store.SetCountOf(SavedKeys.Coins);
        var saved = saves != _saves;
        _saves = saves;
        if (!Score.timelife) return null;
        var coins = Score.coin;
        var before = _coins;
        _coins = coins;
        if (coins < 0) return $"the wallet went below nothing: {coins}";
        var kept = store.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins);
        if (coins != kept) return $"the wallet shows {coins} coins but {kept} are saved";
        if (!float.IsNaN(before) && coins != before && !saved)
            return $"the coins went from {before} to {coins} with no purchase or sale";
        if (coins > before) Rises++;
        if (coins < before) Falls++;
        return null;
    }
}
