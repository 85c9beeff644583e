namespace Engine;

/// <summary>
/// A scene loading in the background. Progress stops at 0.9 until activation is allowed; activation
/// happens at the end of a frame and brings progress to 1.
/// </summary>
public sealed class AsyncOperation
{
    private volatile float prepared;

    internal AsyncOperation(SceneDefinition scene) => Scene = scene;

    internal SceneDefinition Scene { get; }

    internal Task? Preparation { get; set; }

    internal bool Activated { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    public bool isDone => Activated;

    public float progress => Activated ? 1f : Math.Min(prepared, 1f) * 0.9f;

    internal bool ReadyToActivate => prepared >= 1f && allowSceneActivation && !Activated;

    internal void Report(float value) => prepared = Math.Clamp(value, prepared, 1f);

    /// <summary>Raised once the scene is active.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        Activated = true;
        completed?.Invoke(this);
    }
}
