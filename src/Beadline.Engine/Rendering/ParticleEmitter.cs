using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Engine.Rendering;

/// <summary>
/// A CPU particle system. While playing it emits <see cref="emissionRate"/> particles a second
/// and its <see cref="bursts"/>, for <see cref="duration"/> seconds (repeating when
/// <see cref="looping"/>). Each particle is born inside <see cref="shapeRadius"/> of the emitter,
/// moving along <see cref="direction"/> turned by up to half <see cref="spreadAngle"/> either way,
/// with start values picked from the ranges, then falls with <see cref="gravity"/> and dies after
/// its lifetime. Scripts may read and rewrite the particles (<see cref="GetParticles"/>,
/// <see cref="SetParticles"/>). Random picks come from a private generator seeded by the
/// instance id, never from the game-rule random source. When no frame is drawn
/// (<see cref="Application.drawsFrames"/>) no particle is made: the emission cycle runs as ever
/// (<see cref="isEmitting"/>, <see cref="time"/>), with no particles to age, move or see.
/// </summary>
public class ParticleEmitter : Renderer
{
    private Particle[] particles = Array.Empty<Particle>();
    private int live;
    private float elapsed;
    private float emitDebt;
    private bool playing;
    private CosmeticRandom random;
    private bool seeded;
    private bool stoppedByCall;
    private int firedBursts;

    public int maxParticles { get; set; } = 1000;
    public bool playOnAwake { get; set; } = true;
    public bool looping { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration { get; set; } = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;

    public ParticleBurst[] bursts { get; set; } = Array.Empty<ParticleBurst>();

    public FloatRange startLifetime { get; set; } = 1f;
    public FloatRange startSpeed { get; set; } = 1f;
    public FloatRange startSize { get; set; } = 0.2f;

    /// <summary>Degrees about z at birth, and turning speed in degrees per second.</summary>
    public FloatRange startRotation { get; set; } = 0f;
    public FloatRange angularVelocity { get; set; } = 0f;

    public ColorRange startColor { get; set; } = Color.white;

    /// <summary>Acceleration in simulation-space units per second squared.</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Radius of the disc (emitter's local xy plane) particles are born in; 0 for a point.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Main direction of travel in the emitter's local space.</summary>
    public Vector3 direction { get; set; } = Vector3.UnitY;

    /// <summary>Full angle (degrees) of the fan around <see cref="direction"/>; 360 for every direction.</summary>
    public float spreadAngle { get; set; } = 360f;

    public ParticleSpace simulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>When on, colour is multiplied from <see cref="colorOverLifetimeStart"/> at birth to <see cref="colorOverLifetimeEnd"/> at death.</summary>
    public bool colorOverLifetime { get; set; }
    public Color colorOverLifetimeStart { get; set; } = Color.white;
    public Color colorOverLifetimeEnd { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>When on, size is multiplied from <see cref="sizeOverLifetimeStart"/> at birth to <see cref="sizeOverLifetimeEnd"/> at death.</summary>
    public bool sizeOverLifetime { get; set; }
    public float sizeOverLifetimeStart { get; set; } = 1f;
    public float sizeOverLifetimeEnd { get; set; }

    /// <summary>Picture of each particle; without one the host draws a plain quad.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Used when the emitter has no material.</summary>
    public BlendMode blendMode { get; set; } = BlendMode.Alpha;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle has ended and every particle died.</summary>
    public bool isPlaying => playing || (live > 0 && !stoppedByCall);

    /// <summary>True while new particles are being emitted.</summary>
    public bool isEmitting => playing;

    public int particleCount => live;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => elapsed;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts (or restarts after a stop) emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        if (!playing)
        {
            elapsed = 0f;
            emitDebt = 0f;
            firedBursts = 0;
        }
        playing = true;
        stoppedByCall = false;
        FireBursts(0f, 0f);
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        stoppedByCall = true;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => live = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Copies the live particles (as many as fit) into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, live);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="size"/> of <paramref name="buffer"/> (all when negative).</summary>
    public void SetParticles(Particle[] buffer, int size = -1)
    {
        int n = size < 0 ? buffer.Length : Math.Min(size, buffer.Length);
        n = Math.Min(n, Math.Max(0, maxParticles));
        EnsureCapacity(n);
        Array.Copy(buffer, particles, n);
        live = n;
    }

    /// <summary>Reads one live particle.</summary>
    public Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)live) throw new ArgumentOutOfRangeException(nameof(index));
        return particles[index];
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        int w = 0;
        var g = gravity * dt;
        for (int r = 0; r < live; r++)
        {
            ref var p = ref particles[r];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity += g;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            if (w != r) particles[w] = p;
            w++;
        }
        live = w;

        if (!playing) return;
        float before = elapsed;
        elapsed += dt;
        float span = Math.Max(duration, 1e-4f);
        emitDebt += emissionRate * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        for (int i = 0; i < due; i++) Spawn();
        FireBursts(before, Math.Min(elapsed, span));
        if (elapsed < span) return;
        if (looping)
        {
            while (elapsed >= span)
            {
                elapsed -= span;
                firedBursts = 0;
                FireBursts(0f, elapsed);
            }
        }
        else
        {
            playing = false;
            elapsed = span;
        }
    }

    /// <summary>Fires bursts whose time lies in (from, to], or at exactly 0 when the cycle starts.</summary>
    private void FireBursts(float from, float to)
    {
        var list = bursts;
        for (int i = 0; i < list.Length && i < 31; i++)
        {
            int bit = 1 << i;
            if ((firedBursts & bit) != 0) continue;
            float t = list[i].time;
            if (t <= to && (t > from || t <= 0f))
            {
                firedBursts |= bit;
                Emit(list[i].count);
            }
        }
    }

    private void Spawn()
    {
        if (!Application.drawsFrames) return;
        int cap = Math.Max(0, maxParticles);
        if (live >= cap) return;
        EnsureCapacity(live + 1);
        if (!seeded)
        {
            random = CosmeticRandom.For(Rand.CurrentSeed, gameObject.name, transform.position);
            seeded = true;
        }
        ref var p = ref particles[live++];
        float angle = random.NextFloat() * MathF.Tau;
        float radius = shapeRadius > 0f ? shapeRadius * MathF.Sqrt(random.NextFloat()) : 0f;
        var local = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        var dir = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitY;
        float turn = (random.NextFloat() - 0.5f) * spreadAngle * Mathf.Deg2Rad;
        dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
        var velocity = dir * startSpeed.Pick(ref random);
        if (simulationSpace == ParticleSpace.World)
        {
            local = transform.TransformPoint(local);
            velocity = transform.TransformDirection(velocity);
        }
        p.position = local;
        p.velocity = velocity;
        p.color = startColor.Pick(ref random);
        p.size = startSize.Pick(ref random);
        p.rotation = startRotation.Pick(ref random);
        p.angularVelocity = angularVelocity.Pick(ref random);
        p.lifetime = Math.Max(1e-4f, startLifetime.Pick(ref random));
        p.age = 0f;
    }

    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        int size = Math.Max(needed, Math.Max(16, particles.Length * 2));
        size = Math.Min(size, Math.Max(needed, maxParticles));
        Array.Resize(ref particles, size);
    }

    protected internal override void Draw(DrawList list)
    {
        if (live == 0) return;
        var s = sprite;
        var tex = s?.Texture ?? sharedMaterial?.mainTexture;
        var uv = s is not null ? SpriteRenderer.UvOf(s) : new RectF(0f, 0f, 1f, 1f);
        float aspect = s is not null && s.Rect.height > 0 ? (float)s.Rect.width / s.Rect.height : 1f;
        bool local = simulationSpace == ParticleSpace.Local;
        var world = transform.localToWorldMatrix;
        for (int i = 0; i < live; i++)
        {
            ref var p = ref particles[i];
            float t = p.normalizedAge;
            float size = p.size * (sizeOverLifetime ? sizeOverLifetimeStart + (sizeOverLifetimeEnd - sizeOverLifetimeStart) * t : 1f);
            if (size <= 0f) continue;
            var color = colorOverLifetime ? p.color * Color.Lerp(colorOverLifetimeStart, colorOverLifetimeEnd, t) : p.color;
            var m = Matrix4x4.CreateRotationZ(p.rotation * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(p.position);
            if (local) m *= world;

            ref var item = ref AddItem(list, DrawItemKind.Sprite);
            item.Transform = m;
            item.Z = m.M43;
            item.Texture = tex;
            item.Uv = uv;
            item.Local = new RectF(-size * aspect / 2f, -size / 2f, size * aspect, size);
            item.Color = Tinted(color);
            if (sharedMaterial is null) item.Blend = blendMode;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        particles = Array.Empty<Particle>();
        live = 0;
        seeded = false;
        playing = false;
        stoppedByCall = false;
    }
}
