namespace CargoRoad.Engine.Platform.Ads;

/// <summary>
/// The third network's SDK: placements are addressed by identifier and outcomes go to listeners, later and often
/// on another thread. There is one banner at a time.
/// </summary>
public interface IKestraSdk
{
    void Initialize(string gameId, bool testMode, IKestraInitializationListener listener);

    bool IsBannerLoaded { get; }

    void SetBannerPosition(AdEdge edge);

    void LoadBanner(string placement, KestraBannerLoadOptions options);

    void ShowBanner(string placement, KestraBannerShowOptions options);

    void HideBanner(bool destroy);

    void Load(string placement, IKestraLoadListener listener);

    void Show(string placement, IKestraShowListener listener);
}
