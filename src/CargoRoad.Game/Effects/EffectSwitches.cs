using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Effects;

/// <summary>The settings panel's two effect switches: shown as stored from the first frame, stored at each change.</summary>
public sealed class EffectSwitches : Behaviour
{
    public UiToggle? Shake { get; set; }

    public UiToggle? Flashes { get; set; }

    protected override void OnFirstFrame()
    {
        Shake?.SetIsOnWithoutNotify(EffectSettings.Shake(Stage.Prefs));
        Flashes?.SetIsOnWithoutNotify(EffectSettings.Flashes(Stage.Prefs));
    }

    public void ShakeChanged(bool on) => Stage.Prefs.SetInt(SavedKeys.CameraShake, on ? 1 : 0);

    public void FlashesChanged(bool on) => Stage.Prefs.SetInt(SavedKeys.Flashes, on ? 1 : 0);
}
