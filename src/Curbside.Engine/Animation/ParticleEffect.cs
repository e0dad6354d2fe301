/*
 * Simulates a small particle burst on the CPU and exposes it for drawing. Play fills the array
 * through Launch, and Update moves and ages the particles until the lifetime has passed, or
 * relaunches each dead one when looping. Attaching and detaching keep the engine's registry of
 * effects current.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>A burst of coloured particles that fly out, fall and fade; the host draws <see cref="Particles"/>.</summary>
public sealed class ParticleEffect : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Life;
    }

    private Particle[] _particles = [];
    private float _elapsed;

    public Color Color { get; set; } = Color.Yellow;
    public int Count { get; set; } = 40;
    public float Speed { get; set; } = 4f;
    public float Lifetime { get; set; } = 1.2f;
    public float Gravity { get; set; } = 6f;
    public float Size { get; set; } = 0.12f;
    public bool PlayOnEnable { get; set; }
    /// <summary>Each particle that dies is sent out again from the effect's place, so the effect never ends.</summary>
    public bool Loop { get; set; }
    public bool Playing { get; private set; }
    /// <summary>
    /// Empty once stopped, although the array is kept for the next Play.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => Playing ? _particles : ReadOnlySpan<Particle>.Empty;

    public void Play()
    {
        // Count takes effect only here, so changing it during play waits for the next Play; a
        // negative count gives no particles.
        if (_particles.Length != Count) _particles = new Particle[Math.Max(0, Count)];
        for (int i = 0; i < _particles.Length; i++)
        {
            // Sets the full lifetime first; with 40 looping particles and 1.2 s, the lives then
            // run from 0.03 to 1.2 s.
            Launch(ref _particles[i]);
            // A looping effect staggers its particles so it does not pulse.
            if (Loop) _particles[i].Life *= (i + 1f) / _particles.Length;
        }
        _elapsed = 0;
        Playing = true;
    }

    private void Launch(ref Particle p)
    {
        var rng = GameObject.Engine.Random;
        // The upward part is at least 0.3, so the direction has a length to normalise and
        // particles start upwards.
        var dir = new Vector3(rng.Range(-1f, 1f), rng.Range(0.3f, 1f), rng.Range(-1f, 1f));
        p = new Particle { Position = Transform.Position, Velocity = Vector3.Normalize(dir) * Speed * rng.Range(0.5f, 1f), Life = Lifetime };
    }

    public void Stop() => Playing = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update()
    {
        if (!Playing) return;
        float dt = GameObject.Engine.Time.DeltaTime;
        _elapsed += dt;
        for (int i = 0; i < _particles.Length; i++)
        {
            ref var p = ref _particles[i];
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Life -= dt;
            if (Loop && p.Life <= 0) Launch(ref p);
        }
        // Without looping all particles start with the same life, so one timer ends them together.
        if (!Loop && _elapsed >= Lifetime) Playing = false;
    }

    internal override void OnAttached() => GameObject.Engine.Registry<ParticleEffect>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
