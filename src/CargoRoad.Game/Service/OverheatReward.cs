using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Service;

/// <summary>The repair for a watched advertisement: it ends the home scene's wait or clears a road's overheat.</summary>
public class OverheatReward : RewardFlow
{
    public static UiText? textmessage;
    public static Entity? panel;
    public static UiButton? xbutton;
    public static bool cekAds = false;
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
        ShowLoading(panel, textmessage, xbutton);
        if (AdsManager.instance.IsAlive()) AdsManager.instance.RequestReward();
        cekAds = true;
        earned = true;
    }

    public static void OnFailedLoad() => ShowOutcome(ref cekAds, textmessage, xbutton, NoAdText);

    public static void OnFailedShow() => ShowOutcome(ref cekAds, textmessage, xbutton, FailedText);

    public static void OnClosed() => CloseWaiting(ref cekAds, panel, xbutton);

    public static void OnEarnedReward()
    {
        if (!earned) return;
        if (OverheatTime.instance.IsAlive()) OverheatTime.instance.OnReward();
        if (SpeedoMeter.instance.IsAlive()) SpeedoMeter.instance.OverheatPanel();
        earned = false;
    }
}
