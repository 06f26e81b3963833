namespace CargoRoad.Engine.Platform.Ads;

/// <summary>A second-network rewarded video: complete comes before close when it was watched to the end.</summary>
public interface IFanRewardedVideo : IFanAd
{
    Action? RewardedVideoAdDidClose { get; set; }
    Action? RewardedVideoAdComplete { get; set; }

    void Show();
}
