namespace CargoRoad.Engine.Platform.Ads.Served;

public sealed class ServedAdmobRewardedAd(IAdServer server, string unit)
    : ServedAdmobFullScreenAd(server, AdFormat.Rewarded, unit), IAdmobRewardedAd
{
    public event EventHandler? OnUserEarnedReward;

    protected override void OnEnded(bool watchedToEnd)
    {
        // The reward is told before the close, as the viewer sees it.
        if (watchedToEnd) OnUserEarnedReward?.Invoke(this, EventArgs.Empty);
        base.OnEnded(watchedToEnd);
    }
}
