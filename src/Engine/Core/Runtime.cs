namespace Engine;

/// <summary>
/// One running world: its objects, clock, routines, systems and scenes. Hosts drive it a frame at a time.
/// Frame order: input, fixed steps (FixedUpdate, systems such as physics, fixed-step waits), Update,
/// routines, after-update systems (tweens), LateUpdate, render, end of frame (end-of-frame waits, destroys,
/// a slice of a scene being staged, scene activation).
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly PhaseList updateList = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    private readonly PhaseList fixedList = new(b => b.FixedUpdateSlot, (b, s) => b.FixedUpdateSlot = s);
    private readonly PhaseList lateList = new(b => b.LateUpdateSlot, (b, s) => b.LateUpdateSlot = s);
    private readonly List<Behaviour> startQueue = [];
    private readonly Dictionary<Type, object> systems = [];
    private readonly List<IFrameStartSystem> frameStartSystems = [];
    private readonly List<IFixedStepSystem> fixedSystems = [];
    private readonly List<IAfterUpdateSystem> afterUpdateSystems = [];
    private readonly List<IEndOfFrameSystem> endOfFrameSystems = [];
    private readonly List<ISceneChangeSystem> sceneChangeSystems = [];

    private static readonly Action<Behaviour> callUpdate = b => b.Update();
    private static readonly Action<Behaviour> callFixedUpdate = b => b.FixedUpdate();
    private static readonly Action<Behaviour> callLateUpdate = b => b.LateUpdate();

    public Runtime()
    {
        current = this;
        Routines = new RoutineScheduler(this);
        Scenes = new Scenes(this);
    }

    /// <summary>The runtime that static facades (Time, Input, Destroy...) act on.</summary>
    public static Runtime? Current => current;

    internal static Runtime Require() => current ?? throw new InvalidOperationException("no engine runtime is running");

    public TimeState TimeState { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Where input comes from each frame (the window, or injected events).</summary>
    public IInputSource? InputSource { get; set; }

    internal RoutineScheduler Routines { get; }

    public Scenes Scenes { get; }

    /// <summary>Real seconds since start, supplied by the host (headless hosts pass their fixed clock).</summary>
    public Func<double>? RealTimeSource { get; set; }

    public T? GetSystem<T>() where T : class => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The system of type T, created and registered on first use.</summary>
    public T System<T>(Func<Runtime, T> create) where T : class
    {
        if (systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        AddSystem(made);
        return made;
    }

    public void AddSystem<T>(T system) where T : class
    {
        systems[typeof(T)] = system;
        if (system is IFrameStartSystem a) frameStartSystems.Add(a);
        if (system is IFixedStepSystem f)
        {
            fixedSystems.Add(f);
            fixedSystems.Sort((x, y) => x.FixedOrder.CompareTo(y.FixedOrder));
        }
        if (system is IAfterUpdateSystem u) afterUpdateSystems.Add(u);
        if (system is IEndOfFrameSystem e) endOfFrameSystems.Add(e);
        if (system is ISceneChangeSystem c) sceneChangeSystems.Add(c);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds; <paramref name="render"/> draws it.</summary>
    public void RunFrame(float unscaledDelta, Action? render = null)
    {
        current = this;
        AdvanceClock(unscaledDelta);
        InputSource?.Poll(Input, unscaledDelta);
        foreach (var s in frameStartSystems) Guard(s, static s => s.OnFrameStart());
        RunStarts();
        RunFixedSteps();
        RunStarts();
        updateList.Run(callUpdate);
        Routines.ResumeFrame();
        foreach (var s in afterUpdateSystems) Guard(s, static s => s.AfterUpdate());
        lateList.Run(callLateUpdate);
        if (render is not null) Guard(render);
        EndFrame();
    }

    private void AdvanceClock(float unscaledDelta)
    {
        var t = TimeState;
        t.frameCount++;
        t.unscaledDeltaTime = unscaledDelta;
        t.unscaledTime += unscaledDelta;
        t.realtimeSinceStartup = RealTimeSource is null ? t.unscaledTime : (float)RealTimeSource();
        t.deltaTime = Math.Min(unscaledDelta, t.maximumDeltaTime) * t.timeScale;
        t.time += t.deltaTime;
    }

    private void RunFixedSteps()
    {
        var t = TimeState;
        t.fixedAccumulator += t.deltaTime;
        var steps = 0;
        while (t.fixedAccumulator >= t.fixedDeltaTime - 1e-6f && steps < 16)
        {
            t.fixedAccumulator -= t.fixedDeltaTime;
            t.fixedTime += t.fixedDeltaTime;
            t.inFixedTimeStep = true;
            try
            {
                fixedList.Run(callFixedUpdate);
                foreach (var s in fixedSystems) s.FixedStep(t.fixedDeltaTime);
                Routines.ResumeFixed();
            }
            catch (Exception e) { Debug.LogException(e); }
            finally { t.inFixedTimeStep = false; }
            steps++;
        }
        if (steps == 16) t.fixedAccumulator = 0f;
    }

    private void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        ProcessDestroys();
        foreach (var s in endOfFrameSystems) Guard(s, static s => s.EndOfFrame());
        Scenes.StagePending();
        Scenes.ActivatePending();
        CompactRegistry();
    }

    internal void NotifySceneUnloading()
    {
        foreach (var s in sceneChangeSystems) Guard(s.OnSceneUnloading);
    }

    /// <summary>Tells every live behaviour that the application paused or resumed.</summary>
    public void SendPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));

    public void SendFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));

    public void SendQuit() => Broadcast(b => b.OnApplicationQuit());

    private void Broadcast(Action<Behaviour> call)
    {
        foreach (var go in objects.ToArray())
        {
            if (go is null || go.IsDestroyed) continue;
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && b.Awoken && !b.IsDestroyed)
                    Guard(() => call(b));
        }
    }

    /// <summary>Calls a system hook through a cached delegate, so a frame allocates nothing.</summary>
    private static void Guard<T>(T target, Action<T> call)
    {
        try { call(target); }
        catch (Exception e) { Debug.LogException(e); }
    }

    internal static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    public void Dispose()
    {
        DestroyAll();
        if (ReferenceEquals(current, this)) current = null;
        foreach (var s in systems.Values)
            if (s is IDisposable d) d.Dispose();
        systems.Clear();
    }
}
