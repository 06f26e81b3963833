using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Effects;

/// <summary>
/// Dust where the driven car's wheels spin on the ground or land on it, and a short shake of the picture on a
/// hard landing (unless the player turned it off). It watches the wheels against the road's ground line and
/// writes nothing but its dust and the camera's drawn offset: the car and the physics never feel it.
/// </summary>
public sealed class RideEffects : Behaviour
{
    /// <summary>Downward speed, metres per second, from which a wheel's touchdown raises dust.</summary>
    public const float DustLanding = 2.5f;

    /// <summary>Downward speed of the body from which a landing shakes the picture.</summary>
    public const float HardLanding = 6f;

    /// <summary>Difference, metres per second, between a driven wheel's rim and the ground under it that throws dust.</summary>
    public const float SpinSlip = 1.5f;

    public const float ShakeSeconds = 0.35f;

    /// <summary>The largest shift of the picture, in world units.</summary>
    public const float MostShake = 0.22f;

    // A wheel this close over the ground line counts as on it.
    private const float Contact = 0.12f;
    private const float PuffsPerSlip = 14f;
    private const int MostPuffsPerLanding = 14;

    /// <summary>Ground height at x: the road's profile.</summary>
    public Func<float, float>? Ground { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>The dust, seeded on its own so it draws nothing from the stage's random numbers.</summary>
    public ParticleEffect? Dust { get; set; }

    /// <summary>Seconds of shake left.</summary>
    public float Shaking { get; private set; }

    private readonly Wheel[] _wheels = [new(), new()];
    private float _bodyFall;
    private bool _airborne;
    private float _shakeSize;
    private float _spinDebt;

    private sealed class Wheel
    {
        public bool OnGround = true;
        public float Fall;
    }

    protected override void OnFrameEnd()
    {
        var dt = Stage.Clock.DeltaTime;
        if (!(dt > 0)) return;
        if (Car.instance is { } car && car.IsAlive() && car.IsActive && car.rb is { } body && Ground != null)
        {
            Watch(0, car.backWheels, driven: true);
            Watch(1, car.frontWheels, driven: ButtonManager.FrontDrive);
            // The body's speed in the last frame of a flight is how hard it lands.
            var airborne = !_wheels[0].OnGround && !_wheels[1].OnGround;
            if (!airborne && _airborne && _bodyFall > HardLanding) Shake(_bodyFall);
            _bodyFall = airborne ? MathF.Max(-body.Velocity.Y, 0) : 0;
            _airborne = airborne;
        }
        Shaking = MathF.Max(Shaking - dt, 0);
        if (Camera != null) Camera.ShakeOffset = Shaking > 0 ? Offset() : Vector2.Zero;
    }

    private void Watch(int index, WheelJoint? joint, bool driven)
    {
        if (joint?.ConnectedBody is not { } wheel || wheel.Entity.Get<CircleCollider>() is not { } circle) return;
        var state = _wheels[index];
        var p = wheel.Entity.Position;
        var radius = circle.Radius * MathF.Abs(wheel.Entity.LossyScale.X);
        var ground = Ground!(p.X);
        var onGround = p.Y - radius - ground < Contact;
        var foot = new Vector2(p.X, ground);
        if (onGround && !state.OnGround && state.Fall > DustLanding)
            Puff(foot, 90, Math.Min(MostPuffsPerLanding, 3 + (int)(state.Fall * 1.5f)), spread: 160);
        if (onGround && driven)
        {
            // The rim's speed against the ground's: a wheel spinning in place, or skidding, throws dirt back.
            var rim = wheel.AngularVelocity * (MathF.PI / 180f) * radius;
            var slip = MathF.Abs(rim + wheel.Velocity.X);
            if (slip > SpinSlip)
            {
                _spinDebt += (slip - SpinSlip) * PuffsPerSlip * Stage.Clock.DeltaTime;
                var due = (int)_spinDebt;
                _spinDebt -= due;
                // Thrown the way the rim's bottom moves: backwards for a wheel driving forwards.
                Puff(foot, rim < 0 ? 150 : 30, due, spread: 40);
            }
        }
        state.OnGround = onGround;
        state.Fall = onGround ? 0 : MathF.Max(-wheel.Velocity.Y, 0);
    }

    private void Puff(Vector2 at, float direction, int count, float spread)
    {
        if (Dust == null || count <= 0) return;
        Dust.Entity.Position = new Vector3(at, Dust.Entity.Position.Z);
        Dust.Direction = direction;
        Dust.Spread = spread;
        Dust.Burst(count);
    }

    private void Shake(float fall)
    {
        if (!EffectSettings.Shake(Stage.Prefs)) return;
        Shaking = ShakeSeconds;
        _shakeSize = MathF.Min(MostShake, 0.06f + (fall - HardLanding) * 0.025f);
    }

    // Two fast waves, fading out: a jolt that settles, the same for the same landing.
    private Vector2 Offset()
    {
        var t = ShakeSeconds - Shaking;
        var fade = Shaking / ShakeSeconds;
        var size = _shakeSize * fade;
        return new Vector2(size * 0.5f * MathF.Sin(t * 71f), size * MathF.Sin(t * 53f + 0.7f));
    }
}
