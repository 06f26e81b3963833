using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Audio;

/// <summary>
/// Plays the short effects by name. The first one made lives for the whole run; a copy that comes with a later
/// scene removes itself, so every scene can carry one.
/// </summary>
public class AudioManager : Behaviour
{
    public AudioClip? buttonClick;
    public AudioClip? buyItem;
    public AudioClip? Beep;
    public AudioClip? StarPanel;
    public AudioClip? Coins;
    public AudioClip? Gems;
    public AudioClip? Fuel;
    public AudioClip? fuelLow;
    public AudioClip? fracture;

    public static AudioSource? scr;
    public static bool sfx = false;
    public static AudioManager? instance;

    protected override void OnCreate()
    {
        // A player left from a stage that has gone counts as none.
        if (instance.IsAlive())
        {
            Entity.Destroy();
            return;
        }
        instance = this;
        Stage.MakePersistent(Entity);
    }

    protected override void OnFirstFrame()
    {
        scr = Entity.Get<AudioSource>();
        sfx = Stage.Prefs.GetInt(SavedKeys.SfxSettings, 1) == 1;
        if (scr != null) scr.Volume = Stage.Prefs.GetFloat(SavedKeys.VolumeSfx, 1);
    }

    /// <summary>Plays the effect of exactly this name, case included, once over whatever plays; other names play nothing.</summary>
    public static void Playshot(string? Clip)
    {
        if (Clip == null || !sfx || instance is not { } player || !scr.IsAlive()) return;
        scr.PlayOneShot(player.ClipNamed(Clip));
    }

    public static void Sfx(UiToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        sfx = toggle.IsOn;
    }

    public static void VolumeSfx(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        if (scr != null) scr.Volume = slider.Value;
    }

    private AudioClip? ClipNamed(string name) => name switch
    {
        SoundClips.Klik => buttonClick,
        SoundClips.Buy => buyItem,
        SoundClips.Beep => Beep,
        SoundClips.Star => StarPanel,
        SoundClips.Coin => Coins,
        SoundClips.Gems => Gems,
        SoundClips.Fuel => Fuel,
        SoundClips.Warning => fuelLow,
        SoundClips.Fracture => fracture,
        _ => null,
    };
}
