namespace Engine;

/// <summary>
/// A scene is a builder. <see cref="Prepare"/> may do heavy data work on a worker thread (it must not touch
/// the scene graph) and reports progress from 0 to 1; <see cref="Build"/> makes the scene's objects.
/// A scene built in <see cref="Steps"/> is staged a few steps a frame while a background load runs.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action build, Action<IProgress<float>>? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    /// <summary>
    /// A scene built in steps: each item <paramref name="steps"/> yields ends one unit of work. Loaded in the
    /// background, its objects are staged, unseen and asleep, until activation wakes them all in creation order.
    /// </summary>
    public SceneDefinition(string name, Func<IEnumerable<object?>> steps, Action<IProgress<float>>? prepare = null)
        : this(name, () => RunAll(steps), prepare) => Steps = steps;

    public string Name { get; }

    public Action Build { get; }

    public Action<IProgress<float>>? Prepare { get; }

    public Func<IEnumerable<object?>>? Steps { get; }

    private static void RunAll(Func<IEnumerable<object?>> steps)
    {
        foreach (var _ in steps()) { }
    }
}
