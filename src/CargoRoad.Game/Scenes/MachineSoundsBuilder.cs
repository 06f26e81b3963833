using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Effects;

namespace CargoRoad.Game.Scenes;

/// <summary>Gives the depot's crane and belt their running sounds.</summary>
public static class MachineSoundsBuilder
{
    /// <summary>A looping source and its watcher on each machine; the belt is heard while its shuttle's drive carries items.</summary>
    public static (CraneSound Crane, BeltSound Belt) Build(Crane crane, Entity belt)
    {
        ArgumentNullException.ThrowIfNull(crane);
        ArgumentNullException.ThrowIfNull(belt);
        var motor = crane.Entity.Add(new AudioSource { Clip = new AudioClip(SoundClips.CraneMotor), Loop = true });
        var craneSound = crane.Entity.Add(new CraneSound { Crane = crane, Source = motor, Level = 0.45f });
        var rumble = belt.Add(new AudioSource { Clip = new AudioClip(SoundClips.Belt), Loop = true });
        var drive = belt.Get<Scenes.Depot.BeltShuttle>()?.Drive;
        var beltSound = belt.Add(new BeltSound { Drive = drive, Source = rumble, Level = 0.35f });
        return (craneSound, beltSound);
    }
}
