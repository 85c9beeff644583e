/*
 * Ties a transform and a list of components into one scene node and answers searches over that
 * node, its descendants and its ancestors. It runs no lifecycle hooks itself: construction,
 * SetActive and AddComponent change local state first and then notify Runtime, which recomputes
 * activeInHierarchy and calls Awake, OnEnable and OnDisable, or defers that while a build is in
 * progress. A Runtime must therefore exist before an object is created. Searches skip destroyed
 * components, but ones only pending destruction are still found.
 */
namespace Engine;

/// <summary>A node of the scene: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = [];
    private bool isActiveSelf = true;
    private int layerValue;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        Runtime = Engine.Runtime.Require();
        transform = new Transform(this);
        // The transform sits in the same list as other components, so GetComponent can find it by
        // type.
        components.Add(transform);
        Runtime.Register(this);
        // A root notes its activation here because no parent change will happen; a parented object
        // goes through SetParent, with its local values kept.
        if (parent is not null) transform.SetParent(parent, false);
        else Runtime.NoteActivation(this);
    }

    internal Runtime Runtime { get; }

    public Transform transform { get; }

    public GameObject gameObject => this;

    public string tag { get; set; } = Tags.Untagged;

    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            // Setting the same layer again raises no event, so listeners run only on a real
            // change.
            if (layerValue == value) return;
            layerValue = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics re-reads its filters).</summary>
    internal event Action<GameObject>? LayerChanged;

    public bool activeSelf => isActiveSelf;

    /// <summary>
    /// Cached combination of this object's own flag and its parent's cached value, kept by Runtime;
    /// changing activeSelf alone does not update it.
    /// </summary>
    public bool activeInHierarchy { get; internal set; }

    /// <summary>Built for a scene that is not active yet: unseen, asleep and out of every search until it is.</summary>
    internal bool IsStaged { get; set; }

    /// <summary>True once the object survives scene loads.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The scene the object was created in ("DontDestroyOnLoad" once persistent).</summary>
    public string scene { get; internal set; } = "";

    public bool CompareTag(string otherTag) => tag == otherTag;

    public void SetActive(bool value)
    {
        // Repeating the current value stops here, so no hooks run and the subtree is not walked
        // again.
        if (isActiveSelf == value) return;
        isActiveSelf = value;
        Runtime.NoteActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="init"/> runs before its Awake, as an editor's values would.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        var component = new T();
        // The order matters: attaching first lets init use gameObject, and Runtime is told last so
        // that Awake sees the values init has set.
        component.Attach(this);
        components.Add(component);
        init?.Invoke(component);
        Runtime.NoteComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the method returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return [.. found];
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Checked again at each level of the recursion, so an inactive object hides its whole
        // subtree. The search is depth first, with an object's own components before its
        // children's.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Cleared here and not in CollectInChildren, which appends to the same list at each level
        // of its recursion.
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root, ignoring active state on the way.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void MarkPersistent()
    {
        // The flag is set on this object alone, while the scene name spreads to all descendants;
        // DontDestroyOnLoad calls this on the root.
        IsPersistent = true;
        SetSceneRecursive(transform, Scenes.PersistentSceneName);
    }

    internal static void SetSceneRecursive(Transform t, string sceneName)
    {
        t.gameObject.scene = sceneName;
        foreach (var child in t.children) SetSceneRecursive(child, sceneName);
    }
}
