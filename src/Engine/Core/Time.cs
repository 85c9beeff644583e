/*
 * Gives static access to the clock of the current runtime, passing each read and write to its
 * TimeState. With no runtime, a spare TimeState answers, so reads return defaults.
 */
namespace Engine;

/// <summary>Frame and game time of the running runtime. Inside FixedUpdate, deltaTime is the fixed step.</summary>
public static class Time
{
    /// <summary>
    /// Values set while no runtime exists land here and are not carried into one made later.
    /// </summary>
    private static readonly TimeState none = new();

    private static TimeState State => Runtime.Current?.TimeState ?? none;

    public static float deltaTime => State.inFixedTimeStep ? State.fixedDeltaTime : State.deltaTime;

    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    public static float time => State.inFixedTimeStep ? State.fixedTime : State.time;

    public static float unscaledTime => State.unscaledTime;

    public static float realtimeSinceStartup => State.realtimeSinceStartup;

    public static float fixedTime => State.fixedTime;

    public static int frameCount => State.frameCount;

    public static bool inFixedTimeStep => State.inFixedTimeStep;

    public static float timeScale
    {
        get => State.timeScale;
        // A negative scale becomes 0, so game time cannot run backwards.
        set => State.timeScale = Math.Max(0f, value);
    }

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = Math.Max(0.001f, value);
    }

    public static float maximumDeltaTime
    {
        get => State.maximumDeltaTime;
        // Never below one fixed step: with a 0.02 step, 0.01 becomes 0.02.
        set => State.maximumDeltaTime = Math.Max(State.fixedDeltaTime, value);
    }
}
