using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Rendering.Particles;

/// <summary>
/// Sparkles, splashes and dust: bursts and streams of particles with a start speed in a cone, gravity, and size and
/// colour (with alpha) that change over each particle's life. Simulated on scaled time with the rest of the scene, so
/// it freezes in a pause and runs the same headless; only drawing it is the window's job. The particles live in one
/// array of <see cref="Capacity"/> made with the emitter (again only if the capacity changes); emitting past it drops the new particles.
/// </summary>
public sealed class ParticleEmitter : Script, IRegistered
{
    private static uint _seedCounter = 0x9e3779b9u;

    public int Capacity = 64;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount;

    /// <summary>Particles per second while the stream runs.</summary>
    public float Rate;

    /// <summary>Seconds the stream runs after <see cref="Play"/>, unless <see cref="Looping"/>.</summary>
    public float Duration;

    public bool Looping;
    public bool PlayOnActivate;

    public float LifetimeMin = 0.6f, LifetimeMax = 1f;
    public float SpeedMin = 1f, SpeedMax = 2f;

    /// <summary>Centre of the emission cone, in the emitter's own axes.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees; 180 emits in every direction.</summary>
    public float Spread = 30f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float EmitRadius;

    public Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag;

    public float StartSize = 0.2f, EndSize;

    /// <summary>Each particle's size varies by up to this fraction.</summary>
    public float SizeJitter = 0.3f;

    public Color32 StartColor = Color32.White;
    public Color32 EndColor = Color32.White.WithAlpha(0);

    public ParticleSpace Space = ParticleSpace.World;
    public ParticleLook Look = ParticleLook.SoftDot;

    /// <summary>Adds light rather than covering what is behind: glints and sparkles.</summary>
    public bool Additive;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _elapsed;
    private float _emitDebt;
    private bool _streaming;
    private uint _rng = NextSeed();

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Still streaming.</summary>
    public bool IsEmitting => _streaming;

    /// <summary>Streaming or with particles still alive.</summary>
    public bool IsAlive => _streaming || _count > 0;

    public int AliveCount => _count;
    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, _count);

    /// <summary>Starts from the beginning: the burst now, then the stream. Particles still alive from before live on.</summary>
    public void Play()
    {
        EnsureBuffer();
        _elapsed = 0f;
        _emitDebt = 0f;
        _streaming = Rate > 0f && (Looping || Duration > 0f);
        Emit(BurstCount);
    }

    /// <summary>Ends the stream; live particles finish their lives.</summary>
    public void Stop() => _streaming = false;

    /// <summary>
    /// The share of every burst and stream that is emitted, for a player who asked for fewer particles; a burst
    /// always keeps at least one.
    /// </summary>
    public static float Density
    {
        get => _density;
        set => _density = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    private static float _density = 1f;

    /// <summary>Emits <paramref name="count"/> particles (thinned by <see cref="Density"/>) now, as many as fit.</summary>
    public void Emit(int count) => Spawn(count > 0 && _density < 1f ? Math.Max(1, (int)(count * _density)) : count);

    private void Spawn(int count)
    {
        EnsureBuffer();
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    /// <summary>Where a particle is, how big and what colour, at its age.</summary>
    public void Evaluate(in Particle p, out Vector3 worldPosition, out float size, out Color32 color)
    {
        float t = p.NormalizedAge;
        worldPosition = Space == ParticleSpace.Local ? Owner.TransformPoint(p.Position) : p.Position;
        size = (StartSize + (EndSize - StartSize) * t) * p.SizeScale;
        color = Color32.Lerp(StartColor, EndColor, t);
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var g = Gravity * dt;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + g) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!_streaming) return;
        float run = Looping ? dt : MathF.Min(dt, Duration - _elapsed);
        _elapsed += dt;
        _emitDebt += Rate * _density * MathF.Max(0f, run);
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Spawn(n);
        if (!Looping && _elapsed >= Duration) _streaming = false;
    }

    private void Spawn()
    {
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - NextFloat() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = NextFloat() * MathF.Tau;
        var axis = Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var side = MathF.Abs(axis.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        var dir = axis * cos + (side * MathF.Cos(phi) + up * MathF.Sin(phi)) * sin;
        var offset = EmitRadius > 0 ? RandomInBall() * EmitRadius : Vector3.Zero;
        float speed = SpeedMin + (SpeedMax - SpeedMin) * NextFloat();
        ref var p = ref _particles[_count++];
        if (Space == ParticleSpace.World)
        {
            var rot = Owner.Rotation;
            p.Position = Owner.Position + Vector3.Transform(offset, rot);
            p.Velocity = Vector3.Transform(dir, rot) * speed;
        }
        else
        {
            p.Position = offset;
            p.Velocity = dir * speed;
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, LifetimeMin + (LifetimeMax - LifetimeMin) * NextFloat());
        p.SizeScale = 1f + SizeJitter * (NextFloat() * 2f - 1f);
    }

    private Vector3 RandomInBall()
    {
        for (int tries = 0; tries < 8; tries++)
        {
            var v = new Vector3(NextFloat(), NextFloat(), NextFloat()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }

    private void EnsureBuffer()
    {
        int cap = Math.Max(1, Capacity);
        if (_particles.Length == cap) return;
        var next = new Particle[cap];
        _count = Math.Min(_count, cap);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    // Particles have their own random stream: how many sparkles fly must never shift the game's seeded draws.
    private float NextFloat()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng & 0xffffff) / 16777216f;
    }

    private static uint NextSeed()
    {
        _seedCounter = _seedCounter * 1664525u + 1013904223u;
        return _seedCounter | 1u;
    }

    // The buffer is made with the emitter, so its first burst in the middle of play allocates nothing.
    protected override void Created() => EnsureBuffer();

    protected override void Activated()
    {
        Scene?.Visibility.Emitters.Add(this);
        if (PlayOnActivate) Play();
    }

    protected override void Deactivated()
    {
        Scene?.Visibility.Emitters.Remove(this);
        _streaming = false;
        _count = 0;
    }

    protected override void Destroyed() => Scene?.Visibility.Emitters.Remove(this);
}
