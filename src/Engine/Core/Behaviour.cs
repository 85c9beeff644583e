using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle hooks: Awake, OnEnable, Start, FixedUpdate, Update,
/// LateUpdate, OnDisable, OnDestroy and the application notifications. Override only the hooks you need.
/// </summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal int FixedUpdateSlot { get; set; } = -1;
    internal int LateUpdateSlot { get; set; } = -1;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObject.activeInHierarchy && Awoken) gameObject.Runtime.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => isEnabled && gameObject.activeInHierarchy && !IsPendingDestroyOrGone;

    internal override bool IsLive => isEnabled && base.IsLive;

    /// <summary>Looks up the type's frame hooks as it is added (while a scene loads), not at its first Start.</summary>
    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        HookTable.For(GetType());
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first yield.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => gameObject.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => gameObject.Runtime.Routines.Stop(routine);

    public void StopAllCoroutines() => gameObject.Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a delay of scaled time, while this behaviour stays enabled.</summary>
    public Coroutine? Invoke(Action action, float delay) => StartCoroutine(Delayed(action, delay));

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
