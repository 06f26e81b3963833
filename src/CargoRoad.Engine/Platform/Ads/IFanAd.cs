namespace CargoRoad.Engine.Platform.Ads;

/// <summary>What every second-network ad has: its load callbacks, its owner and its end.</summary>
public interface IFanAd
{
    Action? AdDidLoad { get; set; }
    Action<string>? AdDidFail { get; set; }
    Action? AdWillLogImpression { get; set; }
    Action? AdDidClick { get; set; }

    /// <summary>Ties the ad to the object that owns it, as the SDK asks before a load.</summary>
    void Register(object owner);
    void LoadAd();
    void Dispose();
}
