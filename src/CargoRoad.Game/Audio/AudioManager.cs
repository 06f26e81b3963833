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
    /// <summary>Effect played for "Klik", a button click.</summary>
    public AudioClip? buttonClick;
    /// <summary>Effect played for "Buy", a purchase.</summary>
    public AudioClip? buyItem;
    /// <summary>Effect played for "Beep".</summary>
    public AudioClip? Beep;
    /// <summary>Effect played for "Star".</summary>
    public AudioClip? StarPanel;
    /// <summary>Effect played for "Coin".</summary>
    public AudioClip? Coins;
    /// <summary>Effect played for "Gems".</summary>
    public AudioClip? Gems;
    /// <summary>Effect played for "Fuel".</summary>
    public AudioClip? Fuel;
    /// <summary>Effect played for "Warning", the low-fuel alarm.</summary>
    public AudioClip? fuelLow;
    /// <summary>Effect played for "Fracture".</summary>
    public AudioClip? fracture;

    /// <summary>The source on the persistent effects player that plays every effect; set on its first frame.</summary>
    public static AudioSource? scr;
    /// <summary>Whether effects play: "Sfx Settings" read on the first frame, then set by the settings toggle.</summary>
    public static bool sfx = false;
    /// <summary>The one persistent effects player; later copies remove themselves.</summary>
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
