using Engine;

/// <summary>
/// Pre-made inactive copies of one template. An object is either idle (queued once) or handed out;
/// an empty pool grows by one copy per request.
/// </summary>
public class Pool
{
    public Template? template;

    public int size;

    public Transform? parent;

    public Queue<GameObject> objects = new();

    public HashSet<GameObject> activeObjects = new(ReferenceEqualityComparer.Instance);

    private readonly HashSet<GameObject> idle = new(ReferenceEqualityComparer.Instance);

    /// <summary>True once <see cref="Init"/> or <see cref="InitSteps"/> has begun.</summary>
    public bool Initialised { get; private set; }

    public void Init(Transform? parent)
    {
        foreach (var _ in InitSteps(parent)) { }
    }

    /// <summary>Init one copy a step, for a scene built over several frames.</summary>
    public IEnumerable<object?> InitSteps(Transform? parent)
    {
        Initialised = true;
        this.parent = parent;
        objects = new Queue<GameObject>(size);
        activeObjects = new HashSet<GameObject>(size, ReferenceEqualityComparer.Instance);
        idle.Clear();
        idle.EnsureCapacity(size);
        for (var i = 0; i < size; i++)
        {
            AddObjects(1, parent);
            yield return null;
        }
    }

    public void AddObjects(int count, Transform? parent)
    {
        if (template is null) throw new InvalidOperationException("A pool needs a template before it can make copies.");
        for (var i = 0; i < count; i++)
        {
            var copy = EngineObject.Instantiate(template, parent);
            copy.SetActive(false);
            Enqueue(copy);
        }
    }

    /// <summary>The oldest idle object, still inactive; the caller places and activates it.</summary>
    public GameObject Get()
    {
        DropDestroyedIdle();
        if (objects.Count == 0) AddObjects(1, parent);
        var obj = objects.Dequeue();
        idle.Remove(obj);
        activeObjects.Add(obj);
        return obj;
    }

    /// <summary>Takes an object back; one that is already idle (a late delayed return) stays queued once.</summary>
    public void ReturnToPool(GameObject obj, bool setParent)
    {
        if (obj == null) return;
        activeObjects.Remove(obj);
        obj.SetActive(false);
        if (!idle.Contains(obj)) Enqueue(obj);
        if (setParent) obj.transform.SetParent(parent, true);
    }

    public void ReturnAllToPool(bool setParent)
    {
        foreach (var obj in activeObjects)
        {
            if (obj == null) continue;
            obj.SetActive(false);
            Enqueue(obj);
            if (setParent) obj.transform.SetParent(parent, true);
        }
        activeObjects.Clear();
    }

    public void ClearActiveObjects()
    {
        foreach (var obj in activeObjects) EngineObject.Destroy(obj);
        activeObjects.Clear();
    }

    private void Enqueue(GameObject obj)
    {
        objects.Enqueue(obj);
        idle.Add(obj);
    }

    private void DropDestroyedIdle()
    {
        while (objects.Count > 0 && objects.Peek() == null) idle.Remove(objects.Dequeue());
    }
}
