namespace Engine;

/// <summary>Continuous bodies are swept against static geometry so they cannot tunnel; it costs time of impact sub-steps.</summary>
public enum CollisionDetectionMode2D
{
    Discrete = 0,
    Continuous = 1,
}
