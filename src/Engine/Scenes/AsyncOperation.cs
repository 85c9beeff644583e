namespace Engine;

/// <summary>
/// A scene loading in the background. Progress stops at 0.9 until activation is allowed; activation
/// happens at the end of a frame and brings progress to 1. A scene built in steps is staged meanwhile.
/// </summary>
public sealed class AsyncOperation
{
    private volatile float prepared;

    internal AsyncOperation(SceneDefinition scene) => Scene = scene;

    internal SceneDefinition Scene { get; }

    internal Task? Preparation { get; set; }

    /// <summary>The scene's objects being built a slice a frame, for a scene built in steps.</summary>
    internal SceneStaging? Staging { get; set; }

    internal bool Activated { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    public bool isDone => Activated;

    /// <summary>Preparation and staging count half each for a scene built in steps.</summary>
    public float progress => Activated ? 1f : Loaded * 0.9f;

    private float Loaded => Staging is null
        ? Math.Min(prepared, 1f)
        : (Math.Min(prepared, 1f) + (Staging.Done ? 1f : 0f)) / 2f;

    internal bool ReadyToActivate => Loaded >= 1f && allowSceneActivation && !Activated;

    /// <summary>The preparation is over: staging starts only then, so the build can use what it made.</summary>
    internal bool Prepared => prepared >= 1f;

    internal void Report(float value) => prepared = Math.Clamp(value, prepared, 1f);

    /// <summary>Raised once the scene is active.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        Activated = true;
        completed?.Invoke(this);
    }
}
