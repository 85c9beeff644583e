namespace Engine;

/// <summary>
/// The runtime's scenes: the registered builders, the active scene and loads in progress. Activating a
/// scene destroys every object of the old one except those kept across loads. A background load of a scene
/// built in steps stages one slice of it at the end of each frame.
/// </summary>
public sealed class Scenes(Runtime runtime)
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>Real seconds of steps a frame may start while staging a scene, by default half a 60 Hz frame.</summary>
    public const double DefaultStagingBudgetSeconds = 0.008;

    /// <summary>Tests that only want the scene up may give staging more of each frame.</summary>
    public double StagingBudgetSeconds { get; set; } = DefaultStagingBudgetSeconds;

    /// <summary>Steps a staging slice runs on a fixed clock.</summary>
    public const int FixedClockStagingSteps = 64;

    private readonly Dictionary<string, SceneDefinition> definitions = [];
    private readonly List<AsyncOperation> loading = [];

    public string ActiveSceneName { get; private set; } = "";

    internal string? BuildingSceneName { get; set; }

    /// <summary>
    /// Set by a host on a fixed clock, where real time must not decide what a frame holds: a load's preparation is
    /// waited for at the frame's end and a staging slice runs a set number of steps, so a load takes the same
    /// frames on every machine.
    /// </summary>
    public bool FixedClock { get; set; }

    /// <summary>Raised after a scene's objects are built and awake.</summary>
    public event Action<string>? sceneLoaded;

    public void Register(SceneDefinition scene) => definitions[scene.Name] = scene;

    public bool Has(string name) => definitions.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        var op = Load(name, staged: false);
        op?.Preparation?.GetAwaiter().GetResult();
    }

    public AsyncOperation? LoadSceneAsync(string name) => Load(name, staged: true);

    private AsyncOperation? Load(string name, bool staged)
    {
        if (!definitions.TryGetValue(name, out var scene))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }
        var op = new AsyncOperation(scene);
        if (staged && scene.Steps is not null) op.Staging = new SceneStaging(runtime, scene);
        if (scene.Prepare is null) op.Report(1f);
        else
        {
            var progress = new Progress(op);
            op.Preparation = Task.Run(() =>
            {
                try { scene.Prepare(progress); }
                catch (Exception e) { Debug.LogException(e); }
                op.Report(1f);
            });
        }
        loading.Add(op);
        return op;
    }

    /// <summary>One slice of the oldest prepared load still staging.</summary>
    internal void StagePending()
    {
        if (FixedClock)
            foreach (var op in loading) op.Preparation?.GetAwaiter().GetResult();
        foreach (var op in loading)
        {
            if (op.Staging is not { Done: false } staging || !op.Prepared) continue;
            if (FixedClock) staging.RunSlice(double.PositiveInfinity, FixedClockStagingSteps);
            else staging.RunSlice(StagingBudgetSeconds);
            return;
        }
    }

    internal void ActivatePending()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            if (!op.ReadyToActivate) continue;
            loading.RemoveAt(i);
            if (op.Staging is { } staging) Activate(op.Scene, () => runtime.WakeStaged(staging.Objects));
            else Activate(op.Scene);
            op.Complete();
            return;
        }
    }

    /// <summary>Replaces the active scene now (hosts use this for the first scene).</summary>
    public void Activate(SceneDefinition scene) => Activate(scene, () =>
    {
        BuildingSceneName = scene.Name;
        try { runtime.Construct(scene.Build); }
        finally { BuildingSceneName = null; }
    });

    private void Activate(SceneDefinition scene, Action build)
    {
        runtime.NotifySceneUnloading();
        foreach (var go in runtime.AllObjects.ToArray())
            if (go.transform.parent is null && !go.IsPersistent && !go.IsDestroyed) runtime.DestroyNow(go);
        ActiveSceneName = scene.Name;
        try { build(); }
        catch (Exception e) { Debug.LogException(e); }
        sceneLoaded?.Invoke(scene.Name);
    }

    private sealed class Progress(AsyncOperation op) : IProgress<float>
    {
        public void Report(float value) => op.Report(value);
    }
}
