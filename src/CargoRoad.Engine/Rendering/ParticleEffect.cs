using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Rendering;

/// <summary>
/// A small deterministic particle emitter. It is stepped at frame end with the frame time and draws its random
/// numbers from a source seeded once from the stage's, so a replay gives the same particles and the frame rate
/// does not shift the random numbers the game itself draws. Particles live in world space:
/// they stay where they were born when the emitter moves. Stopping ends emission; live particles run out their life.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    public const int DefaultMaxParticles = 256;

    private Particle[] _particles = new Particle[DefaultMaxParticles];
    private int _count;
    private float _emitDebt;
    private float _emissionRate = 20;
    private float _startLifetime = 1;
    private int _maxParticles = DefaultMaxParticles;
    private Random? _random;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate
    {
        get => _emissionRate;
        set => _emissionRate = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>Lifetime of newly born particles in seconds; existing particles keep theirs.</summary>
    public float StartLifetime
    {
        get => _startLifetime;
        set => _startLifetime = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>World units per second at birth.</summary>
    public float StartSpeed { get; set; } = 1;

    /// <summary>Diameter in world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Emission direction in degrees, relative to the entity's world rotation (0 = its right).</summary>
    public float Direction { get; set; }

    /// <summary>Full width of the emission cone in degrees.</summary>
    public float Spread { get; set; } = 30;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public ColorGradient Gradient { get; set; } = ColorGradient.Default;

    public int SortingOrder { get; set; }

    /// <summary>
    /// A seed of its own for an effect that must not draw from the stage's random numbers, so adding it changes
    /// nothing else the stage draws; null takes one from the stage's. Set before the effect joins the stage.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Starts playing every time the effect becomes active.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Upper bound on live particles; births beyond it are skipped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length < _maxParticles) Array.Resize(ref _particles, _maxParticles);
            _count = Math.Min(_count, _maxParticles);
        }
    }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Live particles for drawing; valid until the next frame end.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play(bool withChildren = true) => Apply(withChildren, Command.Play);

    public void Stop(bool withChildren = true) => Apply(withChildren, Command.Stop);

    /// <summary>Drops every live particle at once.</summary>
    public void Clear(bool withChildren = true) => Apply(withChildren, Command.Clear);

    private enum Command
    {
        Play,
        Stop,
        Clear,
    }

    private void Apply(bool withChildren, Command command)
    {
        if (withChildren) ApplyToTree(Entity, command);
        else Do(command);
    }

    // The drive calls play and stop every physics step, so this walks the tree without allocating.
    private static void ApplyToTree(Entity entity, Command command)
    {
        var behaviours = entity.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ParticleEffect { IsDestroyed: false } effect) effect.Do(command);
        }
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++) ApplyToTree(children[i], command);
    }

    private void Do(Command command)
    {
        switch (command)
        {
            case Command.Play:
                if (!IsPlaying) _emitDebt = 0;
                IsPlaying = true;
                break;
            case Command.Stop:
                IsPlaying = false;
                break;
            case Command.Clear:
                _count = 0;
                break;
        }
    }

    protected internal override void OnCreate() => _random = NewRandom();

    private Random NewRandom() => new(Seed ?? Stage.Random.Next());

    /// <summary>Emits this many particles at once from where the effect stands, playing or not.</summary>
    public void Burst(int count)
    {
        if (count > 0 && IsActive) Spawn(count);
    }

    protected internal override void OnActivate()
    {
        if (PlayOnStart) Do(Command.Play);
    }

    protected internal override void OnDeactivate()
    {
        _count = 0;
        _emitDebt = 0;
    }

    protected internal override void OnFrameEnd() => Simulate(Stage.Clock.DeltaTime);

    /// <summary>Advances every particle and emits new ones; the stage calls this at frame end.</summary>
    internal void Simulate(float dt)
    {
        if (!(dt > 0)) return;
        Age(dt);
        if (IsPlaying) Emit(dt);
    }

    private void Age(float dt)
    {
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Color = Gradient.Evaluate(p.Progress);
            _particles[alive++] = p;
        }
        _count = alive;
    }

    private void Emit(float dt)
    {
        _emitDebt += EmissionRate * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Spawn(due);
    }

    private void Spawn(int due)
    {
        if (StartLifetime <= 0) return;
        var origin = Entity.Position;
        var baseAngle = Entity.Rotation + Direction;
        var random = _random ??= NewRandom();
        for (var i = 0; i < due && _count < _maxParticles; i++)
        {
            var angle = (baseAngle + (float)(random.NextDouble() - 0.5) * Spread) * (MathF.PI / 180f);
            _particles[_count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
                Lifetime = StartLifetime,
                Size = StartSize,
                Color = Gradient.Evaluate(0),
            };
        }
    }
}
