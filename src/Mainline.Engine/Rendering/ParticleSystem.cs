using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>
/// A particle effect that simulates itself on game time in a pool allocated once, so a running effect
/// allocates nothing; the host draws <see cref="Particles"/>. A cycle lasts <see cref="duration"/>: it starts
/// with <see cref="burstCount"/> particles and emits <see cref="emissionRate"/> per second, and repeats while
/// <see cref="looping"/>. Particles live in world space, so they stay behind a moving emitter.
/// </summary>
public sealed class ParticleSystem : Behaviour, ISetMember
{
    Particle[] _pool = new Particle[256];
    int _alive;
    float _cycleTime;
    float _emitDebt;
    bool _emitting;
    uint _seed = 1;
    ParticleRandom _random = new(1);
    int _setIndex = -1;

    int ISetMember.SetIndex { get => _setIndex; set => _setIndex = value; }

    /// <summary>Plays each time the object becomes active.</summary>
    public bool playOnAwake { get; set; } = true;
    public bool looping { get; set; } = true;
    public float duration { get; set; } = 5f;
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount { get; set; }
    public float startLifetime { get; set; } = 2f;
    public float startSpeed { get; set; } = 5f;
    public float startSize { get; set; } = 0.2f;
    public Rgba startColor { get; set; } = Rgba.White;
    /// <summary>A particle's colour moves from <see cref="startColor"/> to this over its life.</summary>
    public Rgba endColor { get; set; } = Rgba.White;
    /// <summary>World-space acceleration of every particle.</summary>
    public Vector3 gravity { get; set; }
    public ParticleShape shape { get; set; } = ParticleShape.Cone;
    /// <summary>Spread of the cone in degrees off its axis.</summary>
    public float shapeAngle { get; set; } = 25f;
    public float shapeRadius { get; set; } = 0.5f;
    public Vector3 shapeBox { get; set; } = Vector3.One;

    /// <summary>The pool size; the most particles alive at once. New particles are dropped while it is full.</summary>
    public int maxParticles
    {
        get => _pool.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _pool.Length) return;
            Array.Resize(ref _pool, value);
            _alive = Math.Min(_alive, value);
        }
    }

    /// <summary>Seed of the spread of new particles; setting it restarts the sequence.</summary>
    public uint randomSeed
    {
        get => _seed;
        set { _seed = value; _random = new ParticleRandom(value); }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot's last particle has died.</summary>
    public bool isPlaying { get; private set; }
    public bool isEmitting => _emitting;
    public int particleCount => _alive;
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _alive);

    /// <summary>Starts a cycle with its burst; does nothing while already playing.</summary>
    public void Play()
    {
        if (isPlaying) return;
        isPlaying = true;
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; the particles already out live to the end of their lifetime.</summary>
    public void Stop()
    {
        isPlaying = false;
        _emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _alive = 0;

    /// <summary>Emits that many particles now, as far as the pool has room.</summary>
    public void Emit(int count)
    {
        var origin = transform.position;
        var turn = transform.rotation;
        for (int i = 0; i < count && _alive < _pool.Length; i++)
        {
            var (offset, direction) = SampleShape();
            ref var p = ref _pool[_alive++];
            p.position = origin + Vector3.Transform(offset, turn);
            p.velocity = Vector3.Transform(direction, turn) * startSpeed;
            p.age = 0f;
            p.lifetime = MathF.Max(startLifetime, 1e-3f);
            p.size = startSize;
            p.color = startColor;
        }
    }

    protected override void OnEnable()
    {
        world.Renderables.ParticleSystems.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        world.Renderables.ParticleSystems.Remove(this);
        Stop();
        Clear();
    }

    protected override void Update() => Simulate(Time.deltaTime);

    void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (_emitting) EmitOver(dt);
        if (isPlaying && !_emitting && _alive == 0) isPlaying = false;
    }

    void Age(float dt)
    {
        var pull = gravity * dt;
        for (int i = _alive - 1; i >= 0; i--)
        {
            ref var p = ref _pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = _pool[--_alive];
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * dt;
            p.color = Rgba.Lerp(startColor, endColor, p.age / p.lifetime);
        }
    }

    void EmitOver(float dt)
    {
        float left = duration - _cycleTime;
        float span = looping ? dt : MathF.Min(dt, MathF.Max(left, 0f));
        _emitDebt += emissionRate * span;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
        _cycleTime += dt;
        if (_cycleTime < duration) return;
        if (looping)
        {
            _cycleTime = duration > 0f ? _cycleTime % duration : 0f;
            Emit(burstCount);
        }
        else _emitting = false;
    }

    (Vector3 Offset, Vector3 Direction) SampleShape()
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
            {
                var direction = RandomDirection();
                return (direction * shapeRadius * _random.Next(), direction);
            }
            case ParticleShape.Box:
            {
                var box = shapeBox;
                var offset = new Vector3(_random.Range(-0.5f, 0.5f) * box.X, _random.Range(-0.5f, 0.5f) * box.Y, _random.Range(-0.5f, 0.5f) * box.Z);
                return (offset, Vector3.UnitZ);
            }
            default:
            {
                float around = _random.Next() * MathF.Tau;
                float reach = MathF.Sqrt(_random.Next()) * shapeRadius;
                float spread = _random.Next() * shapeAngle * MathUtil.Deg2Rad;
                var offset = new Vector3(MathF.Cos(around) * reach, MathF.Sin(around) * reach, 0f);
                var direction = new Vector3(MathF.Sin(spread) * MathF.Cos(around), MathF.Sin(spread) * MathF.Sin(around), MathF.Cos(spread));
                return (offset, direction);
            }
        }
    }

    Vector3 RandomDirection()
    {
        float z = _random.Range(-1f, 1f);
        float around = _random.Next() * MathF.Tau;
        float ring = MathF.Sqrt(1f - z * z);
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
