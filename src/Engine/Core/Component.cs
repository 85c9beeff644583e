namespace Engine;

/// <summary>A part of a game object. Only the engine attaches components (through AddComponent).</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal bool IsPendingDestroyOrGone => IsPendingDestroy || IsDestroyed;

    internal bool Awoken { get; set; }

    internal virtual void Attach(GameObject go) => owner = go;

    public bool CompareTag(string otherTag) => gameObject.tag == otherTag;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Engine hook: the component's object became active in the hierarchy for the first time.</summary>
    internal virtual void EngineAwake() => Awoken = true;

    /// <summary>Engine hook: enabled and active (physics, renderers and UI register here).</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Engine hook: no longer enabled and active.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>Engine hook: the component goes away.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>Whether the component takes part in the scene now (active object, enabled if it can be).</summary>
    internal virtual bool IsLive => owner is not null && owner.activeInHierarchy && !IsPendingDestroyOrGone;
}
