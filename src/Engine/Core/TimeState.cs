/*
 * Holds the clock values that Runtime advances each frame and Time exposes.
 */
namespace Engine;

/// <summary>The clock of one runtime: what <see cref="Time"/> reads.</summary>
public sealed class TimeState
{
    public float deltaTime;
    public float unscaledDeltaTime;
    public float time;
    public float unscaledTime;
    public float realtimeSinceStartup;
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public float fixedTime;
    public float fixedUnscaledTime;
    public float maximumDeltaTime = 1f / 3f;
    public int frameCount;
    public bool inFixedTimeStep;
    /// <summary>
    /// Game time not yet consumed by fixed steps; the remainder carries over to the next frame.
    /// </summary>
    internal float fixedAccumulator;
}
