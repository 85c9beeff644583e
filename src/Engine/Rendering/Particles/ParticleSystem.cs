/*
 * Runs a particle effect from birth to death in one reused buffer. Update calls Simulate, which
 * lets Emitting advance the cycle and spawn particles from bursts and the steady rate, then has
 * Age move the live ones and drop the expired. The first particleCount entries of the buffer are
 * the live particles, in no lasting order, and the Particles span exposes just those. Stopping
 * ends emission only, so ageing goes on.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Emits camera-facing particles in world space: steady rate and bursts, lifetime, speed, gravity, drag,
/// size and colour over life, looping or once, a texture sheet, and square or stretched quads.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] live;
    private float cycleTime;
    /// <summary>
    /// Fraction of a particle still owed by the steady rate, carried to the next step.
    /// </summary>
    private float emitCarry;
    /// <summary>
    /// Index of the first burst not yet fired in this cycle.
    /// </summary>
    private int nextBurst;

    public ParticleSystem()
    {
        live = new Particle[main.maxParticles];
        // Lowering the limit does not cut live particles: with 120 alive and a new limit of 50 the
        // buffer keeps 120 entries, and Spawn refuses until fewer than 50 remain.
        main.MaxParticlesChanged = max => Array.Resize(ref live, Math.Max(max, particleCount));
    }

    public ParticleMainModule main { get; } = new();

    public ParticleEmissionModule emission { get; } = new();

    public ParticleShapeModule shape { get; } = new();

    public ParticleLifetimeModule overLifetime { get; } = new();

    public ParticleTextureSheet textureSheet { get; } = new();

    /// <summary>The particle picture; a soft dot when unset.</summary>
    public Texture2D? texture { get; set; }

    public ParticleRenderMode renderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Stretched particles are this many times their size long, plus <see cref="velocityScale"/> of their speed.</summary>
    public float lengthScale { get; set; } = 2f;

    /// <summary>World units of stretch per unit of speed.</summary>
    public float velocityScale { get; set; }

    /// <summary>Adds light rather than covering (sparks, glows).</summary>
    public bool additive { get; set; }

    public bool isPlaying { get; private set; }

    public bool isEmitting => isPlaying && (main.loop || cycleTime < main.duration);

    public int particleCount { get; private set; }

    internal ReadOnlySpan<Particle> Particles => live.AsSpan(0, particleCount);

    public void Play()
    {
        // Playing again while already playing must not rewind the cycle; after a stop it starts
        // from zero.
        if (!isPlaying) Restart();
        isPlaying = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => isPlaying = false;

    public void Clear() => particleCount = 0;

    /// <summary>
    /// Works whether or not the system is playing; births beyond maxParticles are dropped.
    /// </summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <summary>Advances the simulation (the engine calls it every frame).</summary>
    public void Simulate(float dt)
    {
        dt *= main.simulationSpeed;
        // Emission comes first, so particles born now are also aged by this step.
        if (isPlaying) Emitting(dt);
        Age(dt);
    }

    protected internal override void Awake()
    {
        if (main.playOnAwake) Play();
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    internal override void EngineEnable() => World.particles.Add(this);

    internal override void EngineDisable() => World.particles.Remove(this);

    private void Restart()
    {
        cycleTime = 0f;
        emitCarry = 0f;
        nextBurst = 0;
    }

    private void Emitting(float dt)
    {
        // While emission is off the cycle clock stands still too.
        if (!emission.enabled) return;
        var before = cycleTime;
        cycleTime += dt;
        FireBursts(cycleTime);
        // A one-shot system earns particles only up to its end: with duration 1, a step of 0.1
        // from 0.95 counts 0.05. A looping one counts the whole step, as the rest belongs to the
        // next cycle.
        emitCarry += emission.rateOverTime * (main.loop ? dt : MathF.Max(0f, MathF.Min(cycleTime, main.duration) - before));
        // At rate 10, steps of 0.016 add 0.16 each, so the seventh reaches 1.12, spawns one and
        // keeps 0.12.
        var whole = (int)emitCarry;
        emitCarry -= whole;
        Emit(whole);
        if (cycleTime < main.duration) return;
        if (!main.loop)
        {
            isPlaying = false;
            return;
        }
        // Keeps the overshoot so loops do not drift; bursts that fall within it fire in this same
        // step.
        cycleTime -= main.duration;
        nextBurst = 0;
        FireBursts(cycleTime);
    }

    private void FireBursts(float upTo)
    {
        // Stops at the first burst that is not due, so the list must be in time order, as
        // SetBursts leaves it. A burst at or after the duration does not fire.
        var bursts = emission.bursts;
        for (; nextBurst < bursts.Count && bursts[nextBurst].time <= upTo && bursts[nextBurst].time < main.duration; nextBurst++)
            Emit(bursts[nextBurst].count);
    }

    private void Spawn()
    {
        if (particleCount >= main.maxParticles) return;
        var (offset, direction) = ParticleShapes.Pick(shape);
        var local = main.simulationSpace == ParticleSimulationSpace.Local;
        // Local particles stay unrotated around zero; world ones take the system's position and
        // rotation at birth and ignore its later moves.
        var rotation = local ? Quaternion.Identity : transform.rotation;
        var color = main.startColorAlt is { } alt ? Color.Lerp(main.startColor, alt, Random.value) : main.startColor;
        live[particleCount++] = new Particle
        {
            position = (local ? Vector3.Zero : transform.position) + Vector3.Transform(offset, rotation),
            velocity = Vector3.Transform(direction, rotation) * main.startSpeed.Pick(),
            lifetime = MathF.Max(0.01f, main.startLifetime.Pick()),
            size = main.startSize.Pick(),
            rotation = main.startRotation.Pick() * Mathf.Deg2Rad,
            spin = overLifetime.rotationSpeed.Pick() * Mathf.Deg2Rad,
            color = color,
            tile = textureSheet.animate ? 0 : Random.Range(0, textureSheet.TileCount),
        };
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * main.gravityModifier * dt, 0f);
        // Local velocities are relative to the system's rotation, so gravity is turned back by it
        // to keep pulling down the world's y axis.
        if (main.simulationSpace == ParticleSimulationSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        // Drag 0.5 over 0.1 seconds keeps 0.95 of the speed; the floor at zero makes strong drag
        // stop a particle rather than reverse it.
        var keep = MathF.Max(0f, 1f - main.drag * dt);
        for (var i = 0; i < particleCount; i++)
        {
            ref var p = ref live[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap, and stepping i back visits it in this
                // slot, since it has not been aged yet.
                live[i--] = live[--particleCount];
                continue;
            }
            p.velocity = (p.velocity + gravity) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
    }
}
