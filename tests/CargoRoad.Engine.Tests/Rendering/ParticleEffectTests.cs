/*
 * Runs particle effects on a bare stage with fixed frame lengths, so that counts, ages and
 * positions can be worked out by hand. Most tests start from the parent and child effects built by
 * Exhaust; the burst and own-seed tests build a single effect. Each test sets its values, runs
 * frames, then reads the live particles. Together they pin down emission, lifetime, the cap, play
 * and stop, deactivation and the use of random numbers.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.Tests.Rendering;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// Both effects emit 50 particles a second that live 0.5 s, so each settles at about 25 alive.
    /// </summary>
    private static (Stage Stage, ParticleEffect Smoke, ParticleEffect Sparks) Exhaust(bool playOnStart = true)
    {
        var stage = new Stage();
        var root = new Entity("Exhaust", "Particle System");
        var smoke = root.Add<ParticleEffect>();
        var child = new Entity("Sparks");
        var sparks = child.Add<ParticleEffect>();
        root.AddChild(child);
        foreach (var e in new[] { smoke, sparks })
        {
            e.PlayOnStart = playOnStart;
            e.EmissionRate = 50;
            e.StartLifetime = 0.5f;
        }
        // The settings are in place before the root joins the stage, so PlayOnStart is decided
        // before the first frame.
        stage.AddRoot(root);
        return (stage, smoke, sparks);
    }

    [Fact]
    public void EmissionFollowsTheRateAndParticlesDieAtTheirLifetime()
    {
        var (stage, smoke, _) = Exhaust();

        stage.RunFrames(10, 0.02f); // 0.2 s at 50 per second
        Assert.Equal(10, smoke.ParticleCount);

        stage.RunFrames(40, 0.02f); // long past the first births: births and deaths balance
        // 50 per second times 0.5 s is 25; one either way allows for a birth or death on a frame's
        // edge.
        Assert.InRange(smoke.ParticleCount, 24, 26);
        foreach (var p in smoke.Particles) Assert.True(p.Age < p.Lifetime);
    }

    [Fact]
    public void StopEndsEmissionForChildrenTooAndLiveParticlesFadeOut()
    {
        var (stage, smoke, sparks) = Exhaust();
        // The colour stays black and only alpha falls, from 1 to 0.3 over a life, so age alone
        // makes a particle fainter.
        smoke.Gradient = new ColorGradient(Color32.Black, Color32.Black, 1f, 0.3f);
        stage.RunFrames(10, 0.02f);

        smoke.Stop();
        Assert.False(smoke.IsPlaying);
        Assert.False(sparks.IsPlaying);
        var before = smoke.Particles.ToArray();
        // The oldest particle is about 0.2 s old, so another 0.1 s kills none. An unchanged count
        // therefore means no births, and index i is the same particle before and after.
        stage.RunFrame(0.1f);

        Assert.Equal(before.Length, smoke.ParticleCount);
        for (var i = 0; i < before.Length; i++) Assert.True(smoke.Particles[i].Color.A < before[i].Color.A);
        // 30 frames are 0.6 s, longer than any particle's 0.5 s life.
        stage.RunFrames(30, 0.02f);
        Assert.Equal(0, smoke.ParticleCount);
        Assert.Equal(0, sparks.ParticleCount);
    }

    [Fact]
    public void PlayAndStopWithoutChildrenLeaveChildrenAlone()
    {
        var (stage, smoke, sparks) = Exhaust(playOnStart: false);

        smoke.Play(withChildren: false);
        stage.RunFrames(5, 0.02f);
        Assert.True(smoke.IsPlaying);
        Assert.False(sparks.IsPlaying);
        Assert.Equal(0, sparks.ParticleCount);

        // Play reaches the child by default, which gives the next Stop a playing child to leave
        // alone.
        smoke.Play();
        smoke.Stop(withChildren: false);
        Assert.True(sparks.IsPlaying);
        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void RestylingChangesOnlyNewParticles()
    {
        var (stage, smoke, _) = Exhaust();
        stage.RunFrames(5, 0.02f);

        smoke.StartLifetime = 0.3f;
        smoke.EmissionRate = 100;
        stage.RunFrames(5, 0.02f);

        var lifetimes = smoke.Particles.ToArray().Select(p => p.Lifetime).ToArray();
        // 0.1 s at 50 per second gives 5 old particles, and 0.1 s at 100 gives 10 new ones. The
        // oldest is 0.2 s old, so none has died yet.
        Assert.Equal(5, lifetimes.Count(l => l == 0.5f));
        Assert.Equal(10, lifetimes.Count(l => l == 0.3f));
    }

    [Fact]
    public void TheParticleCountIsCapped()
    {
        var (stage, smoke, _) = Exhaust();
        smoke.MaxParticles = 8;
        smoke.EmissionRate = 10_000;

        // 0.06 s at this rate asks for 600 births.
        stage.RunFrames(3, 0.02f);

        Assert.Equal(8, smoke.ParticleCount);
    }

    [Fact]
    public void ParticlesMoveInTheEmittersDirectionInWorldSpace()
    {
        var (stage, smoke, _) = Exhaust();
        smoke.Entity.Position = new Vector3(10, 2, 0);
        smoke.Entity.LocalRotation = 180;
        // Without spread the direction is exact: half a turn sends the particles towards negative
        // x.
        smoke.Spread = 0;
        smoke.StartSpeed = 2;
        stage.RunFrame(0.02f);
        // The emitter jumps away after the first birth; that particle must keep its own course.
        smoke.Entity.Position = new Vector3(50, 50, 0);
        stage.RunFrames(5, 0.02f);

        var first = smoke.Particles[0];
        // 50 per second over 0.02 s gives one birth in the first frame. Five more frames at speed
        // 2 carry it 0.2 to the left, to x = 9.8.
        Assert.Equal(10 - 2 * 0.1f, first.Position.X, 3);
        Assert.Equal(2, first.Position.Y, 3);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        static Vector2[] Run()
        {
            var (stage, smoke, _) = Exhaust();
            // The spread makes positions depend on random draws; with none, two runs would match
            // whatever the seed.
            smoke.Spread = 90;
            stage.RunFrames(20, 0.02f);
            return [.. smoke.Particles.ToArray().Select(p => p.Position)];
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void DeactivationClearsParticlesAndReactivationReplays()
    {
        var (stage, smoke, _) = Exhaust();
        stage.RunFrames(5, 0.02f);
        // Stopping first means that playing again at the end comes from the reactivation, not from
        // a state that was kept.
        smoke.Stop();

        smoke.Entity.SetActive(false);
        Assert.Equal(0, smoke.ParticleCount);
        smoke.Entity.SetActive(true);

        Assert.True(smoke.IsPlaying);
    }

    [Fact]
    public void HowManyParticlesAreBornDoesNotShiftTheGamesRandomNumbers()
    {
        static int GameDrawAfterRunning(float rate)
        {
            var (stage, smoke, sparks) = Exhaust();
            smoke.EmissionRate = rate;
            sparks.EmissionRate = rate;
            stage.RunFrames(30, 0.02f);
            return stage.Random.Next();
        }

        // An effect without its own seed does use the stage's random numbers, as the last test
        // shows, but the amount must not depend on births: none here against hundreds.
        Assert.Equal(GameDrawAfterRunning(0), GameDrawAfterRunning(500));
    }

    [Fact]
    public void A_burst_emits_at_once_without_playing_up_to_the_cap_and_not_while_inactive()
    {
        var stage = new Stage();
        var dust = new Entity("Dust").Add(new ParticleEffect { PlayOnStart = false, EmissionRate = 0, StartLifetime = 1, MaxParticles = 10 });
        stage.AddRoot(dust.Entity);
        stage.RunFrame(0.02f);

        dust.Burst(4);
        Assert.Equal(4, dust.ParticleCount);
        // 4 and 20 would make 24; the cap keeps 10.
        dust.Burst(20);
        Assert.Equal(10, dust.ParticleCount);
        stage.RunFrames(60, 0.02f);
        Assert.Equal(0, dust.ParticleCount);

        dust.Entity.SetActive(false);
        dust.Burst(4);
        Assert.Equal(0, dust.ParticleCount);
    }

    [Fact]
    public void An_effect_with_its_own_seed_leaves_the_stage_random_numbers_alone_and_repeats_itself()
    {
        static (int Next, Vector2 First) Run(int? seed)
        {
            var stage = new Stage();
            var effect = new Entity("Dust").Add(new ParticleEffect { Seed = seed, PlayOnStart = false, StartLifetime = 1, Spread = 180 });
            stage.AddRoot(effect.Entity);
            stage.RunFrame(0.02f);
            effect.Burst(1);
            return (stage.Random.Next(), effect.Particles[0].Velocity);
        }

        var untouched = new Stage().Random.Next();
        Assert.Equal(untouched, Run(7).Next);
        // Without a seed the effect draws on the stage, which shifts the stage's next number.
        Assert.NotEqual(untouched, Run(null).Next);
        Assert.Equal(Run(7).First, Run(7).First);
    }
}
