using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Ads;

namespace CargoRoad.Game.Service;

/// <summary>
/// An advertisement remedy: it opens a message panel on "Loading...", asks the ad manager for a rewarded
/// advertisement, shows what became of it and grants its reward when it was earned. The two remedies are this
/// same flow with a different reward; each closed type keeps its own class-level copies and flags, so an outcome
/// that one flow did not ask for leaves the other's panel alone.
/// </summary>
public abstract class RewardFlow<TFlow> : Behaviour where TFlow : RewardFlow<TFlow>
{
    public Entity? panelMessage;
    public UiText? textMessage;
    public UiButton? buttonX;

    public static UiText? textmessage;
    public static Entity? panel;
    public static UiButton? xbutton;

    /// <summary>The message panel waits for the outcome of a request.</summary>
    public static bool cekAds = false;

    /// <summary>This flow asked for an advertisement and has not been granted its reward yet.</summary>
    public static bool earned = false;

    protected override void OnActivate()
    {
        textmessage = textMessage;
        panel = panelMessage;
        xbutton = buttonX;
    }

    protected override void OnDestroyed() => earned = false;

    public static void LoadReward()
    {
        if (panel.IsAlive()) panel.SetActive(true);
        SetText(RewardTexts.Loading);
        SetUsable(false);
        if (AdsManager.instance.IsAlive()) AdsManager.instance.RequestReward();
        cekAds = true;
        earned = true;
    }

    public static void OnFailedLoad() => ShowOutcome(RewardTexts.NoAd);

    public static void OnFailedShow() => ShowOutcome(RewardTexts.Failed);

    public static void OnClosed()
    {
        if (!cekAds) return;
        if (panel.IsAlive()) panel.SetActive(false);
        SetUsable(true);
        cekAds = false;
    }

    /// <summary>Clears <see cref="earned"/> whether or not anything was left to reward.</summary>
    protected static void Granted() => earned = false;

    private static void ShowOutcome(string message)
    {
        if (!cekAds) return;
        SetText(message);
        SetUsable(true);
        cekAds = false;
    }

    // The statics may name a panel of a scene that has gone; only a live one is touched.
    private static void SetText(string message)
    {
        if (textmessage.IsAlive()) textmessage.Text = message;
    }

    private static void SetUsable(bool usable)
    {
        if (xbutton.IsAlive()) xbutton.Interactable = usable;
    }
}
