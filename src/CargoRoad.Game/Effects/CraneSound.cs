using CargoRoad.Engine.Audio;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Effects;

/// <summary>The crane's motor while any of its buttons is held, and a clank each time the grip closes or opens.</summary>
public sealed class CraneSound : MachineSound
{
    private static readonly AudioClip GripClip = new(SoundClips.Grip);

    public Crane? Crane { get; set; }

    private bool _grip;

    protected override void OnFirstFrame() => _grip = Crane?.jangkarSwich ?? false;

    protected override bool Runs()
    {
        if (Crane == null) return false;
        if (Crane.jangkarSwich != _grip)
        {
            _grip = Crane.jangkarSwich;
            PlayOnce(GripClip);
        }
        return Crane.mesincraneRight || Crane.mesincraneLeft || Crane.lenganTop || Crane.lenganBottom || Crane.rotateRigh || Crane.rotateLeft;
    }
}
