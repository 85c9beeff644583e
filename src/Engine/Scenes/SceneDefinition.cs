namespace Engine;

/// <summary>
/// A scene is a builder. <see cref="Prepare"/> may do heavy data work on a worker thread (it must not touch
/// the scene graph) and reports progress from 0 to 1; <see cref="Build"/> makes the scene's objects.
/// </summary>
public sealed class SceneDefinition(string name, Action build, Action<IProgress<float>>? prepare = null)
{
    public string Name { get; } = name;

    public Action Build { get; } = build;

    public Action<IProgress<float>>? Prepare { get; } = prepare;
}
