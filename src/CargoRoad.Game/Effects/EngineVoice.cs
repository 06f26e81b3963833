using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Effects;

/// <summary>
/// The engine's loudness by its load: the car pitches its sound by the wheel's speed each step; this makes it
/// loud under the held gas (and nitro), quieter as it coasts, and silent once the tank is dry. The change is eased,
/// so lifting off sounds like an engine and not a switch.
/// </summary>
public sealed class EngineVoice : Behaviour
{
    public const float Coasting = 0.5f;
    public const float Pulling = 0.85f;
    public const float Pushing = 1f;

    // Shares of the way to the new loudness per second.
    private const float Ease = 8f;

    /// <summary>The car's engine sound.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>The loudness at full load, the source's own at the first frame.</summary>
    public float FullVolume { get; private set; } = 1;

    /// <summary>The load's share of <see cref="FullVolume"/> now.</summary>
    public float Load { get; private set; } = Coasting;

    protected override void OnFirstFrame()
    {
        if (Source != null) FullVolume = Source.Volume;
    }

    protected override void OnFrameEnd()
    {
        if (Source == null) return;
        var target = !FuelBar.lifeEngine ? 0 : ButtonManager.gas ? (ButtonManager.nitro ? Pushing : Pulling) : Coasting;
        var dt = Stage.Clock.DeltaTime;
        Load += (target - Load) * MathF.Min(1, Ease * dt);
        Source.Volume = FullVolume * Load;
    }
}
