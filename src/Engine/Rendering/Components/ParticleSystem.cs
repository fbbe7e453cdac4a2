// A small particle emitter for sparks, flames, smoke and trails. Particles are simulated on the fixed step.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size;
        public Color color;
    }

    public Color startColor = Color.white;
    /// Colour particles fade to over their life, and the colour of their trails.
    public Color trailColor = new(1, 1, 1, 0);
    public bool trails;
    /// Units: seconds.
    public float startLifetime = 0.4f;
    /// Units: world units per second.
    public float startSpeed = 4f;
    /// Units: world units.
    public float startSize = 0.12f;
    /// Particles per second while playing.
    public float emissionRate = 30f;
    /// Multiplier of world gravity.
    public float gravityModifier;
    /// Half-angle of the emission cone around the object's right axis. Units: degrees. 180 emits all round.
    public float spreadDegrees = 180f;
    public bool playOnAwake;
    public bool loop = true;
    public int maxParticles = 200;
    public int sortingLayer = SortingLayers.Effects;
    public bool additive = true;
    /// Particles made room for when the emitter is copied, at set-up, so a burst during play allocates nothing.
    public int startCapacity;

    readonly List<Particle> particles = new();
    float emitDebt;
    bool playing;

    public bool isPlaying => playing;
    public int particleCount => particles.Count;
    public IReadOnlyList<Particle> Particles => particles;

    // Every enable starts afresh, so a pooled effect shows no particles left from its last use.
    protected internal override void OnEnable()
    {
        particles.Clear();
        emitDebt = 0;
        playing = playOnAwake;
    }

    public void Play() => playing = true;
    public void Stop() => playing = false;
    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        Reserve(particles.Count + count);
        for (int i = 0; i < count && particles.Count < maxParticles; i++) Spawn();
    }

    // The list is sized once for what the emitter can hold alive, rather than doubling its way there.
    void Reserve(int count)
    {
        if (particles.Capacity < count) particles.Capacity = Math.Min(maxParticles, Math.Max(count, particles.Capacity * 2));
    }

    void Spawn()
    {
        var p = transform.position;
        var random = Runtime.effectsRandom;
        var a = (transform.angleDegrees + random.Range(-spreadDegrees, spreadDegrees)) * MathF.PI / 180f;
        var speed = startSpeed * random.Range(0.5f, 1f);
        particles.Add(new Particle
        {
            position = new Vector2(p.X, p.Y),
            velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
            lifetime = startLifetime * random.Range(0.7f, 1f),
            size = startSize,
            color = startColor,
        });
    }

    protected internal override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        var g = Runtime.physics.gravity * gravityModifier;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var q = particles[i];
            q.age += dt;
            if (q.age >= q.lifetime) { particles.RemoveAt(i); continue; }
            q.velocity += g * dt;
            q.position += q.velocity * dt;
            q.color = Color.Lerp(startColor, trailColor, q.age / q.lifetime);
            particles[i] = q;
        }
        if (!playing) return;
        Reserve((int)MathF.Ceiling(emissionRate * startLifetime) + 1);
        emitDebt += emissionRate * dt;
        while (emitDebt >= 1f) { emitDebt -= 1f; if (particles.Count < maxParticles) Spawn(); }
        if (!loop) playing = false;
    }

    protected internal override void OnCopied()
    {
        particles.Clear();
        if (particles.Capacity < startCapacity) particles.Capacity = Math.Min(startCapacity, maxParticles);
        emitDebt = 0;
        playing = false;
    }
}
