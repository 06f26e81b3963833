using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Audio;

namespace CargoRoad.Game.Effects;

/// <summary>
/// A machine's running sound: its loop plays while the machine runs, at the effects volume, and only while effects
/// are switched on; a held game stops it.
/// </summary>
public abstract class MachineSound : Behaviour
{
    /// <summary>The machine's own looping source.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>Loudness of the loop against the other effects, 0 to 1.</summary>
    public float Level { get; set; } = 0.5f;

    /// <summary>Whether the loop plays this frame.</summary>
    public bool Sounding { get; private set; }

    /// <summary>Whether the machine runs this frame.</summary>
    protected abstract bool Runs();

    protected override void OnFrameEnd() => Sound(Runs());

    protected override void OnPauseChange(bool paused)
    {
        if (paused) Sound(false);
    }

    /// <summary>A one-shot on the effects player, as the effects switch allows.</summary>
    protected static void PlayOnce(AudioClip clip)
    {
        if (AudioManager.sfx && AudioManager.scr.IsAlive()) AudioManager.scr!.PlayOneShot(clip);
    }

    private void Sound(bool on)
    {
        if (Source == null) return;
        on &= AudioManager.sfx;
        Source.Volume = Level * (AudioManager.scr.IsAlive() ? AudioManager.scr!.Volume : 1);
        if (on && !Source.IsPlaying) Source.Play();
        else if (!on && Source.IsPlaying) Source.Stop();
        Sounding = on;
    }
}
