using System.Numerics;

namespace PetHouse.Engine.Rendering;

public enum ParticleKind { Stars, Sparkles, Bubbles, Drops, Puffs }

/// <summary>One live particle, in world units relative to the world (not the emitter).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
}

/// <summary>
/// A particle effect as data: it emits particles of one kind at its object's position and moves them
/// every frame in game time; the host draws them. A fixed pool of particles keeps frames free of allocation.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private readonly Random random = new(7);
    private Particle[] particles = new Particle[64];
    private float emitClock;
    private float playTime;

    public ParticleKind Kind { get; set; } = ParticleKind.Sparkles;
    public Color Color { get; set; } = Color.White;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once when play starts.</summary>
    public int Burst { get; set; }

    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 1f;

    /// <summary>The spread of the emission direction around straight up, in degrees (360: all around).</summary>
    public float SpreadDegrees { get; set; } = 360f;

    /// <summary>World units per second squared; negative pulls down.</summary>
    public float Gravity { get; set; }

    /// <summary>The particle size in world units.</summary>
    public float Size { get; set; } = 0.2f;

    /// <summary>How long the emitter emits, in seconds; it then stops emitting unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; } = true;
    public int SortingOrder { get; set; } = 100;

    /// <summary>The most particles alive at once.</summary>
    public int Capacity
    {
        get => particles.Length;
        set => particles = new Particle[Math.Max(1, value)];
    }

    public bool IsEmitting { get; private set; }
    public int AliveCount { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || AliveCount > 0;

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, AliveCount);

    public void Play()
    {
        IsEmitting = true;
        playTime = 0f;
        emitClock = 0f;
        for (var i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void Clear()
    {
        IsEmitting = false;
        AliveCount = 0;
    }

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Age(dt);
        if (!IsEmitting) return;
        playTime += dt;
        emitClock += dt * Rate;
        while (emitClock >= 1f)
        {
            emitClock -= 1f;
            Emit();
        }
        if (playTime >= Duration)
        {
            if (Loop) playTime = 0f;
            else IsEmitting = false;
        }
    }

    private void Age(float dt)
    {
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--AliveCount];
                continue;
            }
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Emit()
    {
        if (AliveCount == particles.Length) return;
        var angle = (90f + (float)(random.NextDouble() - 0.5) * SpreadDegrees) * MathF.PI / 180f;
        var speed = Speed * (0.6f + 0.8f * (float)random.NextDouble());
        var origin = Transform.Position;
        particles[AliveCount++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = Lifetime * (0.7f + 0.6f * (float)random.NextDouble()),
            Size = Size * (0.7f + 0.6f * (float)random.NextDouble()),
            Rotation = (float)random.NextDouble() * 360f,
            Spin = ((float)random.NextDouble() - 0.5f) * 360f,
        };
    }
}
