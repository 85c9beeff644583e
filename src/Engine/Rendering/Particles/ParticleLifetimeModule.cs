namespace Engine;

/// <summary>How size, colour and spin change from birth to death (start and end values, eased linearly).</summary>
public sealed class ParticleLifetimeModule
{
    public float sizeStart { get; set; } = 1f;

    public float sizeEnd { get; set; } = 1f;

    /// <summary>Multiplies the start colour at birth.</summary>
    public Color colorStart { get; set; } = Color.white;

    /// <summary>Multiplies the start colour at death (alpha 0 fades out).</summary>
    public Color colorEnd { get; set; } = Color.white;

    /// <summary>Degrees per second, picked per particle.</summary>
    public ParticleRange rotationSpeed { get; set; } = 0f;
}
