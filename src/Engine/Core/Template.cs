namespace Engine;

/// <summary>
/// A template ("prefab"): a builder that makes a fresh object tree each time it is instantiated.
/// Components added while it builds get Awake and OnEnable only once the whole tree is built.
/// </summary>
public class Template(string name, Func<Transform?, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(Transform? parent) => build(parent);

    /// <summary>A template whose build makes a root object named after the template.</summary>
    public static Template Of(string name, Action<GameObject> fill)
        => new(name, parent =>
        {
            var go = new GameObject(name, parent);
            fill(go);
            return go;
        });

    public override string ToString() => Name;
}

/// <summary>A template whose root carries a component of type T, returned by Instantiate.</summary>
public sealed class Template<T>(string name, Func<Transform?, GameObject> build) : Template(name, build) where T : Component
{
    /// <summary>A template whose root object is named after it; <paramref name="fill"/> returns the root's T.</summary>
    public static Template<T> Of(string name, Func<GameObject, T> fill)
        => new(name, parent =>
        {
            var go = new GameObject(name, parent);
            fill(go);
            return go;
        });
}
