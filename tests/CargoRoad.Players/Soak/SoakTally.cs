using System.Globalization;

namespace CargoRoad.Players.Soak;

/// <summary>How often a soak reached the game's main flows: taps on Claim, Sell and Settings, advertisements, garage purchases.</summary>
public sealed class SoakTally
{
    public int Claims { get; private set; }

    public int SellTaps { get; private set; }

    public int SettingsOpened { get; private set; }

    public int GaragePurchases { get; set; }

    /// <summary>Restarts on a fresh save, after the player got stuck on the old one.</summary>
    public int StartsOver { get; set; }

    public int AdsShown { get; set; }

    public int FullScreenAds { get; set; }

    public int ClosedEarly { get; set; }

    public void Note(SoakAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (action.Kind != SoakActions.Tap) return;
        switch (action.Target)
        {
            case "Claim_button": Claims++; break;
            case "Sell_button": SellTaps++; break;
            case "Settings_button": SettingsOpened++; break;
        }
    }

    /// <summary>Adds what one opened game's ad server saw.</summary>
    public void Add(SoakAdServer ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        AdsShown += ads.Shown;
        FullScreenAds += ads.FullScreen;
        ClosedEarly += ads.ClosedEarly;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"claims={Claims} sell_taps={SellTaps} settings={SettingsOpened} garage_purchases={GaragePurchases} starts_over={StartsOver} ads_shown={AdsShown} full_screen_ads={FullScreenAds} closed_early={ClosedEarly}");
}
