namespace Brenvale.Engine;

/// <summary>An effect of many small particles (sparks, dust, confetti), in the world or inside the interface.</summary>
public partial class ParticleSystem : Component
{
    Particle[] particles = new Particle[64];
    int count;
    float cycleTime;
    float emitDebt;
    int nextBurst;
    bool playing;
    bool playedOnce;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10;

    public List<ParticleBurst> Bursts { get; } = new();

    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds a particle lives, picked between the two.</summary>
    public Vector2 StartLifetime { get; set; } = new(1, 1);

    /// <summary>Units per second at birth, picked between the two.</summary>
    public Vector2 StartSpeed { get; set; } = new(1, 1);

    public Vector2 StartSize { get; set; } = new(0.1f, 0.1f);

    /// <summary>Degrees at birth, picked between the two.</summary>
    public Vector2 StartRotation { get; set; }

    /// <summary>Degrees per second, picked between the two.</summary>
    public Vector2 AngularVelocity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is picked between StartColor and this.</summary>
    public Color? StartColorB { get; set; }

    /// <summary>Multiplies the colour from birth to death (fade out by ending with alpha 0).</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the size over the particle's life (x: progress 0 to 1).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Units per second squared, in simulation space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ConeAngle { get; set; } = 25;

    public float ShapeRadius { get; set; }

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>World particles stay where they were born; local ones move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Play on real time, through pauses (interface effects).</summary>
    public bool Unscaled { get; set; }

    /// <summary>The forward axis for emission, in the object's space (+z in the world; UI effects use +y).</summary>
    public Vector3 EmitAxis { get; set; } = Vector3.UnitZ;

    public bool IsPlaying => playing;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsRunning => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles; positions in world space, or in the object's space when not <see cref="WorldSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !playedOnce)
            Play();
        playedOnce = true;
    }

    protected internal override void OnDisable()
    {
        // Turning an effect off and on restarts it, as the screens expect of "off, then on".
        playedOnce = false;
        Stop(clear: true);
    }

    public void Play()
    {
        playing = true;
        cycleTime = 0;
        emitDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n; i++)
            Spawn();
    }

    protected internal override void Update() =>
        Simulate(Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        if (playing)
        {
            cycleTime += dt;
            emitDebt += EmissionRate * dt;
            while (emitDebt >= 1)
            {
                emitDebt -= 1;
                Spawn();
            }
            var bursts = Bursts;
            while (nextBurst < bursts.Count && bursts[nextBurst].Time <= cycleTime)
                Emit(bursts[nextBurst++].Count);
            if (cycleTime >= Duration)
            {
                if (Looping)
                {
                    cycleTime -= Duration;
                    nextBurst = 0;
                }
                else
                    playing = false;
            }
        }
        var keep = 1 - MathEx.Clamp01(Drag * dt);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var k = p.Progress;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(k) ?? 1);
            p.Color = p.StartColor * Color.Lerp(Color.White, EndColor, k);
        }
    }

    void Spawn()
    {
        if (count >= MaxParticles)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        var axis = MathEx.Normalize(EmitAxis);
        if (axis == Vector3.Zero)
            axis = Vector3.UnitZ;
        Vector3 dir,
            offset = Vector3.Zero;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                dir = Rng.OnUnitSphere;
                offset = dir * ShapeRadius * Rng.Value;
                break;
            case ParticleShape.Point:
                dir = axis;
                break;
            case ParticleShape.Box:
                dir = axis;
                offset = new Vector3(
                    Rng.Range(-0.5f, 0.5f) * BoxSize.X,
                    Rng.Range(-0.5f, 0.5f) * BoxSize.Y,
                    Rng.Range(-0.5f, 0.5f) * BoxSize.Z
                );
                break;
            default:
            {
                var angle = Rng.Range(0f, ConeAngle) * MathEx.Deg2Rad;
                var spin = Rng.Range(0f, MathF.Tau);
                var side = MathEx.Normalize(
                    Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
                );
                var up = Vector3.Cross(axis, side);
                dir =
                    axis * MathF.Cos(angle)
                    + (side * MathF.Cos(spin) + up * MathF.Sin(spin)) * MathF.Sin(angle);
                offset = (side * MathF.Cos(spin) + up * MathF.Sin(spin)) * ShapeRadius * Rng.Value;
                break;
            }
        }
        var speed = Rng.Range(StartSpeed.X, StartSpeed.Y);
        Vector3 pos = offset,
            vel = dir * speed;
        if (WorldSpace)
        {
            pos = Transform.TransformPoint(offset);
            vel = Transform.TransformDirection(vel);
        }
        var size = Rng.Range(StartSize.X, StartSize.Y);
        var color = StartColorB is { } b ? Color.Lerp(StartColor, b, Rng.Value) : StartColor;
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = vel,
            Lifetime = MathF.Max(0.0001f, Rng.Range(StartLifetime.X, StartLifetime.Y)),
            StartSize = size,
            Size = size,
            Rotation = Rng.Range(StartRotation.X, StartRotation.Y),
            AngularVelocity = Rng.Range(AngularVelocity.X, AngularVelocity.Y),
            StartColor = color,
            Color = color,
        };
    }
}
