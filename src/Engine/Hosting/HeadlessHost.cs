namespace Engine;

/// <summary>
/// Runs a runtime without a window or GPU on a fixed clock: every frame advances the same amount, so
/// tests run as fast as the CPU allows and always the same way (scene loads too: see <see cref="Scenes.FixedClock"/>).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int framesPerSecond = 60, int width = 540, int height = 960, int? seed = null)
    {
        FrameTime = 1f / framesPerSecond;
        if (seed is { } s) Random.InitState(s);
        Debug.AddSink(Log);
        Runtime = new Runtime { InputSource = Input };
        Runtime.Scenes.FixedClock = true;
        Screen.SetSize(width, height);
    }

    public Runtime Runtime { get; }

    public InjectedInput Input { get; } = new();

    /// <summary>Everything logged while the host ran.</summary>
    public MemoryLogSink Log { get; } = new();

    public float FrameTime { get; }

    /// <summary>Called after LateUpdate each frame where a renderer would draw (draw-list builders).</summary>
    public Action? Render { get; set; }

    public void SetScreenSize(int width, int height) => Screen.SetSize(width, height);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.RunFrame(FrameTime, Render);
    }

    /// <summary>Runs frames until this much unscaled time has passed.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Runs frames until the condition holds or the unscaled timeout passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        var frames = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Registers a scene and makes it the active one at once.</summary>
    public void LoadScene(SceneDefinition scene)
    {
        Runtime.Scenes.Register(scene);
        Runtime.Scenes.Activate(scene);
    }

    public void Dispose()
    {
        Runtime.SendQuit();
        Runtime.Dispose();
        Debug.RemoveSink(Log);
    }
}
