using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Effects;

namespace CargoRoad.Game.Scenes;

/// <summary>Builds a road's dust and landing shake, watching the ground line and shaking the given camera.</summary>
public static class RideEffectsBuilder
{
    // Any fixed number: the dust must not take its seed from the stage's random numbers.
    private const int DustSeed = 0x5EED;

    private static readonly Color32 DustLight = new(196, 170, 130);
    private static readonly Color32 DustFaded = new(170, 150, 120);

    /// <summary>A detached effects object for a scene builder to add.</summary>
    public static RideEffects Build(Stage stage, Camera camera, Func<float, float> ground)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var root = new Entity("Ride Effects");
        var dust = root.AddChild(new Entity("Dust")).Add(new ParticleEffect
        {
            Seed = DustSeed,
            PlayOnStart = false,
            EmissionRate = 0,
            StartLifetime = 0.7f,
            StartSpeed = 1.6f,
            StartSize = 0.32f,
            Gravity = new Vector2(0, -1.2f),
            Gradient = new ColorGradient(DustLight, DustFaded, 0.8f, 0f),
            MaxParticles = 120,
            // Over the ground and the wheels' feet, under the car's body.
            SortingOrder = 3,
        });
        var effects = root.Add(new RideEffects { Ground = ground, Camera = camera, Dust = dust });
        stage.AddRoot(root);
        return effects;
    }
}
