using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>Prices in words, taken from the price itself so a text never tells an old figure.</summary>
public static class Money
{
    /// <summary>The amount grouped as the wallet shows it, in words: "2 000 coins".</summary>
    public static string Coins(float amount) => Score.CoinText(amount)[1..] + " coins";
}
