using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Render;

/// <summary>
/// Emits, moves and ages billboard particles on the CPU in a preallocated array. Each cycle of
/// <see cref="Duration"/> seconds emits <see cref="EmissionRate"/> particles a second plus its
/// <see cref="Bursts"/>; a looping system starts the next cycle, another stops emitting and ends
/// once its last particle dies. <see cref="Stop"/> ends emission; live particles still age out.
/// Random values come from <see cref="GameRandom"/>, so a seeded run repeats exactly.
/// The renderer draws <see cref="Particles"/>, carried to world space by <see cref="SimulationToWorld"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    public const int MaxParticleLimit = 100_000;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private int maxParticles = 1000;
    private float duration = 5f;
    private float emissionRate = 10f;
    private bool playing;
    private bool emitting;
    private bool paused;
    private bool atCycleStart;
    private float cycleTime;
    private float emissionDebt;
    private Vector3 stepGravity;

    /// <summary>Seconds per cycle; more than 0.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A cycle lasts more than 0 seconds.");
    }

    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public ValueRange StartLifetime { get; set; } = 5f;
    public ValueRange StartSpeed { get; set; } = 5f;
    public ValueRange StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set => emissionRate = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The emission rate is a finite number of at least 0.");
    }

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            if (value is < 0 or > MaxParticleLimit)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Particles are limited to 0..{MaxParticleLimit}.");
            maxParticles = value;
        }
    }

    /// <summary>Axis of the emission cone, in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees (0 a straight jet, 180 every way).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this radius of the object (0: at its position).</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Acceleration in world space, metres per second squared.</summary>
    public Vector3 Gravity { get; set; }

    public float SizeOverLifetimeStart { get; set; } = 1f;
    public float SizeOverLifetimeEnd { get; set; } = 1f;
    public Color ColorOverLifetimeStart { get; set; } = Color.White;
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Run on real time, so the system keeps moving while the game is frozen.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>Carries particle positions to world space.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;
    public bool IsEmitting => emitting && !paused;
    public bool IsAlive => emitting || count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>Starts a new cycle, or resumes a paused system where it was.</summary>
    public void Play()
    {
        if (paused)
        {
            paused = false;
            return;
        }
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        atCycleStart = true;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    /// <summary>Ends emission; live particles age out unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        paused = false;
        if (clear) count = 0;
    }

    /// <summary>Freezes emission and every particle until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsAlive) paused = true;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="particleCount"/> particles now, playing or not.</summary>
    public void Emit(int particleCount)
    {
        EnsureArray();
        PrepareStep();
        for (var i = 0; i < particleCount; i++) Spawn(0f);
    }

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds (the frame step does this).</summary>
    public void Simulate(float deltaTime)
    {
        if (!(deltaTime > 0f)) deltaTime = 0f;
        EnsureArray();
        PrepareStep();
        AgeParticles(deltaTime);
        if (emitting) RunEmission(deltaTime);
        if (playing && !emitting && count == 0) playing = false;
    }

    protected override void Awake()
    {
        // A copied system starts afresh, whatever its template was doing.
        count = 0;
        playing = emitting = paused = false;
        EnsureArray();
        if (PlayOnAwake) Play();
    }

    protected override void Update()
    {
        if (paused || !IsAlive) return;
        Simulate(UseUnscaledTime ? GameClock.UnscaledDeltaTime : GameClock.DeltaTime);
    }

    private void RunEmission(float deltaTime)
    {
        var elapsed = 0f;
        var wraps = 0;
        while (emitting)
        {
            var step = MathF.Min(deltaTime - elapsed, duration - cycleTime);
            EmitByRate(step, deltaTime - elapsed);
            FireBursts(cycleTime, cycleTime + step, deltaTime - elapsed);
            cycleTime += step;
            elapsed += step;
            atCycleStart = false;
            if (cycleTime < duration) break;
            if (!Loop)
            {
                emitting = false;
                break;
            }
            cycleTime = 0f;
            atCycleStart = true;
            // A frame spanning very many short cycles would only overflow MaxParticles anyway.
            if (elapsed >= deltaTime || ++wraps > 64) break;
        }
    }

    /// <param name="step">Length of this stretch of the cycle.</param>
    /// <param name="leftInFrame">Frame time still to come at the stretch's start: how old a particle born then is now.</param>
    private void EmitByRate(float step, float leftInFrame)
    {
        emissionDebt += emissionRate * step;
        var n = (int)emissionDebt;
        if (n <= 0) return;
        emissionDebt -= n;
        for (var k = 1; k <= n; k++) Spawn(leftInFrame - step * k / n);
    }

    private void FireBursts(float from, float to, float leftInFrame)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            var passed = atCycleStart ? burst.Time >= from : burst.Time > from;
            if (!passed || burst.Time > to) continue;
            var age = leftInFrame - (burst.Time - from);
            for (var k = 0; k < burst.Count; k++) Spawn(age);
        }
    }

    private void AgeParticles(float dt)
    {
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += stepGravity * dt;
            p.Position += p.Velocity * dt;
            UpdateLook(ref p);
        }
    }

    private void Spawn(float age)
    {
        if (count >= particles.Length) return;
        var lifetime = StartLifetime.Sample();
        var speed = StartSpeed.Sample();
        var size = StartSize.Sample();
        var direction = RandomInCone();
        var offset = ShapeRadius > 0f ? RandomInBall() * ShapeRadius : Vector3.Zero;
        age = MathF.Max(0f, age);
        if (!(lifetime > age)) return;
        if (SimulationSpace == SimulationSpace.World)
        {
            var rotation = Transform.Rotation;
            direction = Vector3.Transform(direction, rotation);
            offset = Transform.Position + Vector3.Transform(offset, rotation);
        }
        var velocity = direction * speed;
        ref var p = ref particles[count++];
        p.Position = offset + velocity * age + stepGravity * (0.5f * age * age);
        p.Velocity = velocity + stepGravity * age;
        p.Age = age;
        p.Lifetime = lifetime;
        p.StartSize = size;
        UpdateLook(ref p);
    }

    private void UpdateLook(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.Size = p.StartSize * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
        p.Color = StartColor * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
    }

    private Vector3 RandomInCone()
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosCone = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        var cosTheta = 1f - GameRandom.Range(0f, 1f) * (1f - cosCone);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var (sinPhi, cosPhi) = MathF.SinCos(GameRandom.Range(0f, 2f * MathF.PI));
        var tangent = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var bitangent = Vector3.Cross(axis, tangent);
        return tangent * (sinTheta * cosPhi) + bitangent * (sinTheta * sinPhi) + axis * cosTheta;
    }

    private static Vector3 RandomInBall()
    {
        var z = GameRandom.Range(-1f, 1f);
        var (sinPhi, cosPhi) = MathF.SinCos(GameRandom.Range(0f, 2f * MathF.PI));
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * cosPhi, r * sinPhi, z) * MathF.Cbrt(GameRandom.Range(0f, 1f));
    }

    private void PrepareStep() =>
        stepGravity = SimulationSpace == SimulationSpace.Local
            ? Vector3.Transform(Gravity, Quaternion.Conjugate(Transform.Rotation))
            : Gravity;

    private void EnsureArray()
    {
        if (particles.Length == maxParticles) return;
        var next = new Particle[maxParticles];
        count = Math.Min(count, maxParticles);
        Array.Copy(particles, next, count);
        particles = next;
    }
}
