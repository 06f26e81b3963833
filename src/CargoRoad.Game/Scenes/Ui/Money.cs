using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>Prices in words, taken from the price itself so a text never tells an old figure.</summary>
public static class Money
{
    /// <summary>The amount as the wallet shows it, the one way the game writes money: "$2 000".</summary>
    public static string Coins(float amount) => Score.CoinText(amount);

    /// <summary>The price as the wallet shows it, with what it is short of: "Not enough coins: $1 250 needed".</summary>
    public static string NotEnough(float price) => "Not enough coins: " + Score.CoinText(price) + " needed";

    /// <summary>
    /// The coins held, as every label shows them: the wallet's value once one has loaded this run, the saved
    /// amount before that (a road started on its own has loaded none until a panel with a wallet opens).
    /// </summary>
    public static float Held(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return Score.timelife ? Score.coin : stage.Prefs.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins);
    }
}
