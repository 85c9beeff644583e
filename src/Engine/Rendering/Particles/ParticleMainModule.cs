namespace Engine;

/// <summary>What every particle starts with and how the system runs.</summary>
public sealed class ParticleMainModule
{
    public float duration { get; set; } = 1f;

    public bool loop { get; set; } = true;

    public bool playOnAwake { get; set; } = true;

    public ParticleRange startLifetime { get; set; } = 1f;

    public ParticleRange startSpeed { get; set; } = 3f;

    public ParticleRange startSize { get; set; } = 0.3f;

    /// <summary>Degrees.</summary>
    public ParticleRange startRotation { get; set; } = 0f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>When set, each particle's colour is picked between <see cref="startColor"/> and this.</summary>
    public Color? startColorAlt { get; set; }

    /// <summary>Multiplies a gravity of 9.81 down the world y axis.</summary>
    public float gravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float drag { get; set; }

    public int maxParticles
    {
        get => max;
        set
        {
            max = value;
            MaxParticlesChanged?.Invoke(value);
        }
    }

    private int max = 200;

    /// <summary>The system's buffer follows the limit, so a show never grows it mid-play.</summary>
    internal Action<int>? MaxParticlesChanged;

    public float simulationSpeed { get; set; } = 1f;

    /// <summary>World leaves trails behind a moving system; local carries the particles along with it.</summary>
    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.World;
}
