using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Audio;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>The wallet: coins and diamonds, shown on two labels and kept in the store.</summary>
public class Score : Behaviour
{
    /// <summary>Label showing the coins.</summary>
    public UiText? textCoin;
    /// <summary>Label showing the diamonds.</summary>
    public UiText? textBerlian;
    /// <summary>Saved key of the coins, "Coins".</summary>
    public string coinKey = SavedKeys.Coins;
    /// <summary>Saved key of the diamonds, "Berlians".</summary>
    public string berlianKey = SavedKeys.Berlians;

    /// <summary>Coins held, shared by every scene; 0 until the first wallet loads them.</summary>
    public static float coin = 0;
    /// <summary>Diamonds held, shared by every scene; 0 until the first wallet loads them.</summary>
    public static float berlian = 0;
    /// <summary>The wallet of the current scene, set on creation.</summary>
    public static Score? instance;
    /// <summary>The wallet has loaded once since the app started; the clock stamps nothing before that.</summary>
    public static bool timelife = false;

    // Kept so a wallet whose scene has gone can still save a payment made after it.
    private IPreferenceStore? _prefs;

    protected override void OnCreate()
    {
        instance = this;
        _prefs = Stage.Prefs;
    }

    protected override void OnFirstFrame()
    {
        coin = Stage.Prefs.GetFloat(coinKey, SavedKeys.StartCoins);
        berlian = Stage.Prefs.GetFloat(berlianKey, 0);
        if (textCoin != null) textCoin.Text = CoinText(coin);
        if (textBerlian != null) textBerlian.Text = Whole(berlian);
        timelife = true;
    }

    public void Save_Score_Coin()
    {
        _prefs?.SetFloat(coinKey, coin);
        AudioManager.Playshot(SoundClips.Buy);
        if (textCoin != null) textCoin.Text = CoinText(coin);
    }

    public void Save_Score_Berlian()
    {
        _prefs?.SetFloat(berlianKey, berlian);
        if (textBerlian != null) textBerlian.Text = Whole(berlian);
    }

    /// <summary>
    /// <see cref="Save_Score_Coin"/> on the scene's wallet. Without a live wallet the coins are saved all the same,
    /// so a purchase or sale made where the wallet is missing is never lost.
    /// </summary>
    public static void SaveCoins(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (instance.IsAlive())
        {
            instance.Save_Score_Coin();
            return;
        }
        if (!timelife)
        {
            // No wallet has loaded this run: coin holds only the change, which goes on top of the saved balance.
            coin += stage.Prefs.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins);
            timelife = true;
        }
        stage.Prefs.SetFloat(SavedKeys.Coins, coin);
        AudioManager.Playshot(SoundClips.Buy);
    }

    /// <summary>"$" and the amount to the nearest whole number, its digits grouped by threes with spaces: "$12 500".</summary>
    public static string CoinText(float amount) =>
        "$" + amount.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');

    private static string Whole(float amount) => amount.ToString("0", CultureInfo.InvariantCulture);
}
