/*
 * Drives components through Awake, OnEnable, Start and OnDisable as objects are built, activated
 * or changed. Outside a build, a change goes straight through SyncTree or SyncComponent, which
 * compare the wanted state with flags on the component and call only the hooks still due. During a
 * build, objects gather in constructed until the outermost EndConstruction syncs them, or stages
 * them for a later WakeStaged. Behaviours wait in the start queue and join the phase lists after
 * Start. BeginConstruction and EndConstruction must be paired.
 */
namespace Engine;

public sealed partial class Runtime
{
    private int constructionDepth;
    private readonly List<GameObject> constructed = [];
    private List<GameObject>? stagingInto;

    /// <summary>Objects built inside a template or scene get their Awake and OnEnable once it is done.</summary>
    internal void BeginConstruction() => constructionDepth++;

    internal void EndConstruction()
    {
        // Nested builds only lower the depth; the outermost one handles the whole list.
        if (--constructionDepth > 0) return;
        if (stagingInto is not null)
        {
            StageConstructed(stagingInto);
            return;
        }
        // Indexed because an Awake may run a nested build, which appends to this list, syncs it
        // and clears it; the outer loop then sees a count of 0 and ends. An object listed twice is
        // harmless, since the sync flags stop repeated hooks.
        for (var i = 0; i < constructed.Count; i++)
        {
            var go = constructed[i];
            if (!go.IsDestroyed) SyncObject(go);
        }
        constructed.Clear();
    }

    /// <summary>Runs <paramref name="work"/> so that every object it makes is staged into <paramref name="into"/>.</summary>
    internal void Stage(List<GameObject> into, Action work)
    {
        stagingInto = into;
        BeginConstruction();
        try { work(); }
        finally
        {
            EndConstruction();
            stagingInto = null;
        }
    }

    private void StageConstructed(List<GameObject> into)
    {
        foreach (var go in constructed)
        {
            // An object can be listed more than once, so the staged flag also keeps duplicates out
            // of the result.
            if (go.IsDestroyed || go.IsStaged) continue;
            go.IsStaged = true;
            go.activeInHierarchy = false;
            into.Add(go);
        }
        constructed.Clear();
    }

    /// <summary>Wakes staged objects as a finished build would: Awake and OnEnable in creation order.</summary>
    internal void WakeStaged(List<GameObject> staged)
    {
        // The list must be made before the staged flags are cleared, because they tell which
        // objects have no staged parent.
        var roots = staged.Where(go => go.transform.parent is not { gameObject.IsStaged: true }).ToList();
        foreach (var go in staged) go.IsStaged = false;
        BeginConstruction();
        // Active flags are settled for all the trees before the first Awake runs, so an early
        // Awake sees the right state on objects that wake later.
        foreach (var root in roots) RefreshActiveFlags(root.transform);
        constructed.AddRange(staged);
        EndConstruction();
    }

    internal void NoteActivation(GameObject go)
    {
        if (constructionDepth > 0)
        {
            RefreshActiveFlags(go.transform);
            AddToConstructed(go.transform);
            return;
        }
        SyncTree(go.transform);
    }

    internal void NoteComponentAdded(Component c)
    {
        if (constructionDepth > 0)
        {
            AddToConstructed(c.transform);
            return;
        }
        if (c.gameObject.activeInHierarchy) SyncComponent(c);
    }

    internal void RefreshEnabled(Behaviour b) => SyncComponent(b);

    private void AddToConstructed(Transform t)
    {
        constructed.Add(t.gameObject);
        foreach (var child in t.children) AddToConstructed(child);
    }

    private static void RefreshActiveFlags(Transform t)
    {
        var go = t.gameObject;
        // The parent's cached flag is read, so parents must be refreshed before children, as the
        // recursion below does.
        go.activeInHierarchy = go.activeSelf && (t.parent?.gameObject.activeInHierarchy ?? true) && !go.IsDestroyed && !go.IsStaged;
        foreach (var child in t.children) RefreshActiveFlags(child);
    }

    private void SyncTree(Transform t)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || go.IsStaged) return;
        go.activeInHierarchy = go.activeSelf && (t.parent?.gameObject.activeInHierarchy ?? true);
        SyncObject(go);
        // Indexed with a live count, since hooks run by SyncObject may alter the children during
        // the walk.
        for (var i = 0; i < t.children.Count; i++) SyncTree(t.children[i]);
    }

    private void SyncObject(GameObject go)
    {
        if (go.IsStaged) return;
        go.activeInHierarchy = go.activeSelf && (go.transform.parent?.gameObject.activeInHierarchy ?? true);
        for (var i = 0; i < go.components.Count; i++) SyncComponent(go.components[i]);
    }

    private void SyncComponent(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        var go = c.gameObject;
        if (go.IsStaged) return;
        // Awake depends on the object being active, not on the behaviour being enabled. The flag
        // is set before the calls so that a nested sync cannot wake the component twice.
        if (go.activeInHierarchy && !c.Awoken && !c.IsPendingDestroy)
        {
            c.Awoken = true;
            Guard(c, static x => x.EngineAwake());
            if (c is Behaviour awakened) Guard(awakened, static x => x.Awake());
        }
        if (c is not Behaviour b)
        {
            SyncEngineComponent(c);
            return;
        }
        // Read after Awake, which may itself have disabled the behaviour or deactivated the
        // object.
        var live = b.Awoken && b.IsLive && go.activeInHierarchy;
        if (live && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            Guard(b, static x => x.EngineEnable());
            Guard(b, static x => x.OnEnable());
            // A first enable waits for Start, while a later one returns directly to the phase
            // lists.
            if (!b.Started) QueueStart(b);
            else AddToPhases(b);
        }
        else if (!live && b.EnabledCalled)
        {
            b.EnabledCalled = false;
            // Leaving the lists first stops further phase calls; the hooks then run in the reverse
            // order of enabling.
            RemoveFromPhases(b);
            Routines.StopAll(b);
            Guard(b, static x => x.OnDisable());
            Guard(b, static x => x.EngineDisable());
        }
    }

    // room for a battle's bodies, colliders and welds, so the first volley does not grow it
    private readonly HashSet<Component> liveEngineComponents = new(4096);

    private void SyncEngineComponent(Component c)
    {
        var live = c.Awoken && c.IsLive;
        // Add and Remove return true only when membership changes, which keeps EngineEnable and
        // EngineDisable paired.
        if (live && liveEngineComponents.Add(c)) Guard(c, static x => x.EngineEnable());
        else if (!live && liveEngineComponents.Remove(c)) Guard(c, static x => x.EngineDisable());
    }

    /// <summary>Re-reads an engine component's enabled state (colliders, renderers).</summary>
    internal void RefreshEngineComponent(Component c)
    {
        if (c.gameObject.activeInHierarchy) SyncComponent(c);
    }

    private void QueueStart(Behaviour b)
    {
        if (b.StartQueued) return;
        b.StartQueued = true;
        startQueue.Add(b);
    }

    private void RunStarts()
    {
        // The count is re-read, so a behaviour queued by another's Start is started in this same
        // pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            // Cleared before the checks, so a behaviour skipped because it is disabled can queue
            // again when next enabled.
            b.StartQueued = false;
            if (b.Started || !b.EnabledCalled || b.IsPendingDestroyOrGone) continue;
            b.Started = true;
            Guard(b, static x => x.Start());
            // Start may have disabled or destroyed the behaviour, so its state is checked again
            // before it joins the lists.
            if (b.EnabledCalled && !b.IsPendingDestroyOrGone) AddToPhases(b);
        }
        startQueue.Clear();
    }

    private void AddToPhases(Behaviour b)
    {
        var hooks = HookTable.For(b.GetType());
        if ((hooks & HookTable.Hooks.Update) != 0) updateList.Add(b);
        if ((hooks & HookTable.Hooks.FixedUpdate) != 0) fixedList.Add(b);
        if ((hooks & HookTable.Hooks.LateUpdate) != 0) lateList.Add(b);
    }

    private void RemoveFromPhases(Behaviour b)
    {
        updateList.Remove(b);
        fixedList.Remove(b);
        lateList.Remove(b);
    }
}
