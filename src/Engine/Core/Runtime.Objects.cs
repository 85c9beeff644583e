/*
 * Keeps the registry of game objects and tears them down. Each registered object takes the next
 * slot in creation order, and destroying it leaves a null there until the list is compacted at the
 * end of a frame. ScheduleDestroy only marks and queues a target, while ProcessDestroys does the
 * work from EndFrame. A tree is torn down in two passes, first disabling all of it, then
 * destroying children before parents; DestroyNow runs the same passes at once.
 */
namespace Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// A null entry is the slot of a destroyed object, so loops over this list must skip nulls.
    /// </summary>
    private readonly List<GameObject?> objects = [];
    /// <summary>
    /// Maps each object to its index in objects; its count is the number of filled slots, which
    /// CompactRegistry relies on.
    /// </summary>
    private readonly Dictionary<GameObject, int> objectSlots = [];
    private readonly List<EngineObject> destroyQueue = [];
    /// <summary>
    /// At is scaled game time, so a delay runs slower with a low timeScale and stands still at
    /// zero.
    /// </summary>
    private readonly List<(EngineObject Target, float At)> delayedDestroys = [];

    /// <summary>Live objects, in creation order (not those staged for a scene still loading).</summary>
    public IEnumerable<GameObject> AllObjects
    {
        get
        {
            // The iterator walks the list itself, so callers must not create or tear down objects
            // in mid-loop, or the next step throws.
            foreach (var go in objects)
                if (go is { IsDestroyed: false, IsStaged: false }) yield return go;
        }
    }

    internal void Register(GameObject go)
    {
        go.scene = Scenes.BuildingSceneName ?? Scenes.ActiveSceneName;
        objectSlots[go] = objects.Count;
        objects.Add(go);
        if (constructionDepth > 0) constructed.Add(go);
    }

    internal GameObject Instantiate(Template template, Transform? parent)
    {
        BeginConstruction();
        GameObject made;
        try { made = template.Build(parent); }
        finally { EndConstruction(); }
        return made;
    }

    internal T Instantiate<T>(Template<T> template, Transform? parent) where T : Component
    {
        // The cast selects the non-generic overload; without it the call would bind to this method
        // and recurse.
        var go = Instantiate((Template)template, parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"template {template.Name} has no {typeof(T).Name} on its root");
    }

    /// <summary>Runs <paramref name="build"/> so that every object it makes wakes up only when it is done.</summary>
    public void Construct(Action build)
    {
        BeginConstruction();
        try { build(); }
        finally { EndConstruction(); }
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (go is null || go.IsDestroyed || go.IsStaged || (!includeInactive && !go.activeInHierarchy)) continue;
            // Only a Behaviour is left out for being disabled; a switched-off SwitchableComponent
            // still counts. Targets that are merely pending are found too, since IsDestroyed is
            // set at teardown.
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour { enabled: false })) return t;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var go in objects)
        {
            if (go is null || go.IsDestroyed || go.IsStaged || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour { enabled: false })) found.Add(t);
        }
        return found;
    }

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        if (target is Transform) throw new InvalidOperationException("destroy the game object, not its transform");
        if (delay > 0f)
        {
            // The target is not marked pending yet, so an immediate destroy can still overtake
            // this one. A delay of 2 asked for at time 10 falls due at 12.
            delayedDestroys.Add((target, TimeState.time + delay));
            return;
        }
        if (target.IsPendingDestroy) return;
        MarkPending(target);
        destroyQueue.Add(target);
    }

    /// <summary>
    /// Marks the whole tree, so a later request for one of its children or components returns early
    /// and is not queued twice.
    /// </summary>
    private static void MarkPending(EngineObject target)
    {
        target.IsPendingDestroy = true;
        if (target is not GameObject go) return;
        foreach (var c in go.components) c.IsPendingDestroy = true;
        foreach (var child in go.transform.children) MarkPending(child.gameObject);
    }

    private void ProcessDestroys()
    {
        // Runs backwards so RemoveAt shifts only entries already visited. Entries due in the same
        // frame are therefore queued last scheduled first.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (at > TimeState.time) continue;
            delayedDestroys.RemoveAt(i);
            if (!target.IsDestroyed && !target.IsPendingDestroy)
            {
                MarkPending(target);
                destroyQueue.Add(target);
            }
        }
        // Count is read again on each pass because OnDisable or OnDestroy may queue more targets,
        // which are then handled in this same loop.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyTree(go, detach: true); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        destroyQueue.Clear();
    }

    /// <summary>Destroys an object tree now: OnDisable on every live behaviour, then OnDestroy.</summary>
    internal void DestroyNow(GameObject go)
    {
        MarkPending(go);
        DestroyTree(go, detach: true);
    }

    /// <summary>Tears the world down as the end of a process does: every live object is disabled, then destroyed.</summary>
    private void DestroyAll()
    {
        // The copy is needed because teardown writes nulls into the list. Starting from roots
        // takes the children along with their parents.
        foreach (var go in objects.ToArray())
            if (go is { IsDestroyed: false } && go.transform.parent is null) DestroyNow(go);
        destroyQueue.Clear();
        delayedDestroys.Clear();
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        DisableTree(go);
        DestroyComponentsTree(go);
        // A surviving parent would otherwise keep a destroyed child in its list.
        if (detach) go.transform.parent?.children.Remove(go.transform);
    }

    private void DisableTree(GameObject go)
    {
        go.activeInHierarchy = false;
        foreach (var c in go.components.ToArray()) Deactivate(c);
        foreach (var child in go.transform.children.ToArray()) DisableTree(child.gameObject);
    }

    private void Deactivate(Component c)
    {
        if (c is Behaviour b)
        {
            if (!b.EnabledCalled) return;
            // Cleared before the callbacks, so a nested call returns early and OnDisable runs once
            // for each enable.
            b.EnabledCalled = false;
            RemoveFromPhases(b);
            Routines.StopAll(b);
            Guard(b, static x => x.OnDisable());
            Guard(b, static x => x.EngineDisable());
        }
        else if (liveEngineComponents.Remove(c)) Guard(c, static x => x.EngineDisable());
    }

    private void DestroyComponentsTree(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray()) DestroyComponentsTree(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            // OnDestroy is kept for behaviours that have woken, while EngineDestroy runs for every
            // component.
            if (c.Awoken && c is Behaviour b) Guard(b, static x => x.OnDestroy());
            Guard(c, static x => x.EngineDestroy());
            c.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        if (objectSlots.Remove(go, out var slot)) objects[slot] = null;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        if (c.Awoken && c is Behaviour b) Guard(b, static x => x.OnDestroy());
        Guard(c, static x => x.EngineDestroy());
        c.IsDestroyed = true;
        c.gameObject.components.Remove(c);
    }

    private void CompactRegistry()
    {
        // Compacts only from 64 slots up and when at most half are filled: with 100 slots, 50 live
        // objects compact and 51 do not.
        if (objects.Count < 64 || objectSlots.Count > objects.Count / 2) return;
        objects.RemoveAll(o => o is null);
        // Removing nulls moves the later objects down, so every stored slot must be rewritten.
        for (var i = 0; i < objects.Count; i++) objectSlots[objects[i]!] = i;
    }
}
