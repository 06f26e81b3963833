using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Served;
using CargoRoad.Engine.Platform.Ads.Testing;
using CargoRoad.Game.Ads;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Ads;

/// <summary>
/// The game in its garage with three scripted ad networks, and the reward outcomes the flows were told of. The
/// garage's loading screen asks for an interstitial on its first frame; the rig lets that chain run its course.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public AdsRig(AdFill admob = AdFill.NoFill, AdFill fan = AdFill.NoFill, AdFill kestra = AdFill.NoFill, Action<AdsManager>? setUp = null, bool answerAtOnce = true)
    {
        Server.AnswerAtOnce = answerAtOnce;
        Server.Set(AdNetworkNames.Admob, admob).Set(AdNetworkNames.Fan, fan).Set(AdNetworkNames.Kestra, kestra);
        Networks = new AdNetworks(Server);
        Game = new GameRig(ads: Networks);
        Game.Load(SceneIds.Home);
        setUp?.Invoke(Manager);
        RewardFlows.Delivered = Outcomes.Add;
        Settle();
    }

    public ScriptedAdServer Server { get; } = new();

    public AdNetworks Networks { get; }

    public GameRig Game { get; }

    public List<string> Outcomes { get; } = [];

    public AdsManager Manager => AdsManager.instance!;

    public ServedKestraSdk Kestra => (ServedKestraSdk)Networks.Kestra;

    /// <summary>Network answers run at the frame's end, on the main loop.</summary>
    public void Frame() => Game.Frame();

    /// <summary>Enough frames for a chain of three networks that answer at once.</summary>
    public void Settle()
    {
        for (var i = 0; i < 4; i++) Frame();
    }

    public void Seconds(double seconds) => Game.Seconds(seconds);

    public List<AdSlot> LoadsOf(string network, AdFormat format) =>
        Server.Loads.Where(s => s.Network == network && s.Format == format).ToList();

    public List<string> LogSince(int mark) => Game.LogLines.Skip(mark).ToList();

    public int LogMark => Game.LogLines.Count;

    public void Dispose() => Game.Dispose();
}
