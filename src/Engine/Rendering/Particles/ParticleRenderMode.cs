namespace Engine;

/// <summary>How each particle's quad is laid out.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera, turned by the particle's rotation.</summary>
    Billboard,
    /// <summary>
    /// Drawn out along its velocity as seen by the camera (rain, sparks): the texture's top points the way
    /// it flies, its width is the particle's size.
    /// </summary>
    Stretch,
}
