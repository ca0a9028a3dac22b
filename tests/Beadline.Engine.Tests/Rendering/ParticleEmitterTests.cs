/*
 * Checks particle emission, motion, script access, bursts, simulation space, draw items and the
 * use of random numbers. MakeEmitter sets up a template and returns a live copy of it. Time then
 * advances either through EngineLoop, at 1/60 s a tick, or through Simulate, which steps one
 * emitter by a given time. Expected counts follow from rate, lifetime and ticks, with a margin
 * where a particle may fall on either side of a tick.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private readonly DrawList list = new();

    public ParticleEmitterTests()
    {
        EngineContext.Reset();
        // Emitters make particles only while this is true, so nearly every count below depends on
        // it.
        Application.drawsFrames = true; // a window draws them
    }

    /// <summary>
    /// Settings go onto the template because playOnAwake takes effect when the live copy is made;
    /// values set on the copy would come after that. The defaults emit nothing and give particles
    /// no speed, so a test sees only what it asks for.
    /// </summary>
    private static ParticleEmitter MakeEmitter(bool playOnAwake = false, Action<ParticleEmitter>? setup = null)
    {
        var go = GameObject.CreateTemplate("fx");
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = playOnAwake;
        e.emissionRate = 0f;
        e.startLifetime = 1f;
        e.startSpeed = 0f;
        setup?.Invoke(e);
        return Object.Instantiate(go).GetComponent<ParticleEmitter>()!;
    }

    [Fact]
    public void Particles_are_emitted_at_the_rate_age_and_die()
    {
        var e = MakeEmitter(playOnAwake: true, setup: p =>
        {
            p.emissionRate = 30f;
            p.startLifetime = 0.5f;
        });
        Assert.True(e.isPlaying);
        EngineLoop.Run(15);                          // 0.25 s
        // 30 a second for 0.25 s is 7.5, so 7 or 8.
        Assert.InRange(e.particleCount, 7, 8);
        EngineLoop.Run(45);                          // 1 s in all: births and deaths balance at 15
        // Each particle lives 0.5 s, so the count settles at 30 × 0.5 = 15.
        Assert.InRange(e.particleCount, 14, 16);

        var buffer = new Particle[100];
        int n = e.GetParticles(buffer);
        Assert.Equal(e.particleCount, n);
        Assert.All(buffer.Take(n), p => Assert.InRange(p.age, 0f, 0.5f));
        Assert.True(buffer[0].age > buffer[n - 1].age);   // the oldest comes first

        e.Stop();
        Assert.False(e.isPlaying);
        // Stop ends emission but lets live particles age out. The youngest needs 0.5 s, and 31
        // ticks are just over that.
        EngineLoop.Run(31);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void Start_values_come_from_their_ranges_and_motion_follows_velocity_and_gravity()
    {
        var e = MakeEmitter(setup: p =>
        {
            p.startSpeed = new FloatRange(2f, 4f);
            p.startSize = new FloatRange(0.1f, 0.3f);
            p.startColor = new ColorRange(Color.red, Color.blue);
            p.startLifetime = new FloatRange(1f, 2f);
            p.direction = Vector3.UnitX;
            // With no spread, all the speed lies along x, so the y velocity must be 0 until
            // gravity acts.
            p.spreadAngle = 0f;
            p.gravity = new Vector3(0f, -10f, 0f);
        });
        e.Emit(50);
        var buffer = new Particle[50];
        e.GetParticles(buffer);
        Assert.All(buffer, p =>
        {
            Assert.InRange(p.velocity.X, 2f, 4f);
            Assert.Equal(0f, p.velocity.Y, 5);
            Assert.InRange(p.size, 0.1f, 0.3f);
            Assert.InRange(p.lifetime, 1f, 2f);
            // A blend of red and blue holds no green, whatever the mix.
            Assert.Equal(0f, p.color.g);
        });
        // Sizes must be drawn for each particle, not once per Emit call.
        Assert.True(buffer.Select(p => p.size).Distinct().Count() > 40);

        var before = buffer[0];
        // One step of 0.1 s: gravity adds −10 × 0.1 = −1 to the y velocity, and x moves by the
        // start speed × 0.1. Lifetimes are at least 1 s, so particle 0 is still there afterwards.
        e.Simulate(0.1f);
        var after = e.GetParticle(0);
        Assert.Equal(-1f, after.velocity.Y, 4);
        Assert.Equal(before.velocity.X * 0.1f, after.position.X, 4);
        Assert.Equal(0.1f, after.age, 5);
    }

    [Fact]
    public void Scripts_can_read_and_rewrite_particles()
    {
        var e = MakeEmitter();
        e.maxParticles = 10;
        e.Emit(20);
        // The request for 20 is cut to the maximum of 10.
        Assert.Equal(10, e.particleCount);

        var buffer = new Particle[4];
        Assert.Equal(4, e.GetParticles(buffer));
        buffer[0].position = new Vector3(5f, 6f, 0f);
        buffer[1].remainingLifetime = 0f;
        // Replaces the whole set: of the 10 live particles only the 3 written back remain.
        e.SetParticles(buffer, 3);
        // The particle with no life left still counts here; it is removed at the next simulation
        // step.
        Assert.Equal(3, e.particleCount);
        Assert.Equal(new Vector3(5f, 6f, 0f), e.GetParticle(0).position);

        e.Simulate(1f / 60f);
        Assert.Equal(2, e.particleCount);           // the one given no life left is gone
        e.Clear();
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_every_cycle_and_one_shots_end()
    {
        var e = MakeEmitter(setup: p =>
        {
            p.bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) };
            p.duration = 1f;
            // Longer than the whole test, so no particle dies and the count is a running total of
            // the bursts.
            p.startLifetime = 10f;
        });
        e.looping = true;
        e.Play();
        // The burst at time 0 fires inside Play, before any tick.
        Assert.Equal(5, e.particleCount);
        // 29 ticks are 0.483 s, just short of the second burst; two more reach 0.517 s and add 3.
        EngineLoop.Run(29);
        Assert.Equal(5, e.particleCount);
        EngineLoop.Run(2);
        Assert.Equal(8, e.particleCount);
        EngineLoop.Run(30);                          // past 1 s: the cycle restarts
        // 61 ticks are 1.017 s. The new cycle has fired its burst at 0 again, giving 8 + 5.
        Assert.Equal(13, e.particleCount);

        e.Stop(clear: true);
        e.looping = false;
        e.startLifetime = 0.2f;
        e.Play();
        // 1.5 s is past the 1 s cycle, and the last burst, at 0.5 s, has died by about 0.7 s. Only
        // then is isPlaying false as well as isEmitting.
        EngineLoop.Run(90);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isEmitting);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void Local_particles_follow_the_emitter_and_world_particles_stay_behind()
    {
        var local = MakeEmitter(setup: p => p.simulationSpace = ParticleSpace.Local);
        var world = MakeEmitter(setup: p => p.simulationSpace = ParticleSpace.World);
        foreach (var e in new[] { local, world })
        {
            e.transform.position = new Vector3(1f, 0f, 5f);
            e.Emit(1);
            // Moving after the emission separates the two spaces: the world particle keeps x = 1,
            // while the local one keeps a zero offset and is drawn at x = 4.
            e.transform.position = new Vector3(4f, 0f, 5f);
        }
        Assert.Equal(new Vector3(1f, 0f, 5f), world.GetParticle(0).position);
        Assert.Equal(Vector3.Zero, local.GetParticle(0).position);

        WorldRenderer.Collect(list);
        // Sorted by x so that the check does not depend on the draw order of the two items.
        var xs = list.Items.ToArray().Select(i => i.Transform.Translation.X).OrderBy(x => x).ToArray();
        Assert.Equal(new[] { 1f, 4f }, xs);
        Assert.All(list.Items.ToArray(), i => Assert.Equal(5f, i.Z));
    }

    [Fact]
    public void Each_live_particle_is_one_sprite_item_sized_and_tinted_over_its_life()
    {
        var sprite = RenderFixture.SpriteOf("spark", 64, 32);
        var e = MakeEmitter(setup: p =>
        {
            p.sprite = sprite;
            p.startSize = 2f;
            p.startColor = Color.white;
            p.sizeOverLifetime = true;
            p.sizeOverLifetimeStart = 1f;
            p.sizeOverLifetimeEnd = 0f;
            p.colorOverLifetime = true;
            p.colorOverLifetimeStart = Color.white;
            p.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
            p.blendMode = BlendMode.Additive;
            p.sortingOrder = 12;
        });
        e.Emit(3);
        // A quarter of the 1 s lifetime, so size and alpha have both fallen to 0.75 of their
        // start. The start size of 2 sets the height, and the width follows from the 64 × 32
        // sprite.
        e.Simulate(0.25f);

        WorldRenderer.Collect(list);
        Assert.Equal(3, list.Count);
        var item = list[0];
        Assert.Equal(DrawItemKind.Sprite, item.Kind);
        Assert.Same(sprite.Texture, item.Texture);
        Assert.Equal(BlendMode.Additive, item.Blend);
        Assert.Equal(12, item.SortingOrder);
        Assert.Equal(1.5f, item.Local.height, 4);     // 2 × (1 − 0.25)
        Assert.Equal(3f, item.Local.width, 4);        // the sprite's 2:1 shape
        Assert.Equal(0.75f, item.Color.a, 4);
    }

    [Fact]
    public void Cosmetic_randomness_leaves_the_rule_random_source_alone()
    {
        // Takes the next value for seed 42 and seeds again, so any draw from Rand by the emitter
        // would change the last comparison.
        Rand.Seed(42);
        uint expected = Rand.NextUInt();
        Rand.Seed(42);
        var e = MakeEmitter(playOnAwake: true, setup: p =>
        {
            p.emissionRate = 100f;
            p.startSpeed = new FloatRange(0f, 3f);
            p.shapeRadius = 1f;
        });
        EngineLoop.Run(30);
        // Makes sure that particles with random speeds and positions were really made; without
        // them the comparison would prove nothing.
        Assert.True(e.particleCount > 0);
        Assert.Equal(expected, Rand.NextUInt());
    }

    [Fact]
    public void Without_drawn_frames_the_cycle_runs_and_no_particle_is_made()
    {
        // Switches off what the constructor turned on, before the emitter exists, so that even its
        // burst at time 0 makes nothing.
        Application.drawsFrames = false;
        var e = MakeEmitter(playOnAwake: true, setup: p =>
        {
            p.emissionRate = 100f;
            p.duration = 1f;
            p.looping = false;
            p.bursts = new[] { new ParticleBurst(0f, 5) };
        });
        EngineLoop.Run(30);
        Assert.Equal(0, e.particleCount);
        Assert.True(e.isEmitting);
        // The clock still runs: 30 ticks are 0.5 s. Another 40 bring it to 1.17 s, past the
        // duration, so the emitter ends on time without having made a particle.
        Assert.Equal(0.5f, e.time, 3);
        EngineLoop.Run(40);
        Assert.False(e.isPlaying);
        // A direct Emit call is held back in the same way as the rate and the bursts.
        e.Emit(3);
        Assert.Equal(0, e.particleCount);
    }
}
