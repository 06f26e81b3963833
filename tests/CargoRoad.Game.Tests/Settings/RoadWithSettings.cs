using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Settings;

/// <summary>A fresh install on the 1 KM road, its first frame run, with its settings at hand.</summary>
public abstract class RoadWithSettings : IDisposable
{
    private protected readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km);
    private protected readonly SettingsScreen _screen;

    protected RoadWithSettings()
    {
        _screen = new SettingsScreen(_rig);
        _rig.FirstFrameOnly();
    }

    public void Dispose()
    {
        _rig.Dispose();
        GC.SuppressFinalize(this);
    }
}
