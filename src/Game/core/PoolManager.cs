using Engine;

/// <summary>One <see cref="Pool"/> per <see cref="PoolType"/>, in that order, for the game scene.</summary>
public class PoolManager : Behaviour
{
    public List<Pool> pools = [];

    public static PoolManager? Instance { get; internal set; }

    protected override void Awake()
    {
        if (!SoleInstance.Claim(Instance, this)) return;
        Instance = this;
        foreach (var pool in pools)
            if (!pool.Initialised) pool.Init(null);
    }

    /// <summary>Makes the pools' copies a step at a time before the scene wakes; Awake then finds them made.</summary>
    public IEnumerable<object?> InitSteps()
    {
        foreach (var pool in pools)
            foreach (var step in pool.InitSteps(null))
                yield return step;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public bool IsValidPool(int index) => index >= 0 && index <= pools.Count - 1;

    public GameObject? Get(PoolType type) => IsValidPool((int)type) ? pools[(int)type].Get() : null;

    /// <summary>A pooled object's T; an object without one goes straight back and the result is null.</summary>
    public T? Get<T>(PoolType type) where T : class
    {
        if (!IsValidPool((int)type)) return null;
        var pool = pools[(int)type];
        var obj = pool.Get();
        var component = obj.GetComponent<T>();
        if (component is null) pool.ReturnToPool(obj, false);
        return component;
    }

    public bool ReturnToPool(PoolType type, GameObject obj, bool setParent)
    {
        if (!IsValidPool((int)type)) return false;
        pools[(int)type].ReturnToPool(obj, setParent);
        return true;
    }

    public bool ReturnToPool(PoolType type, Component component, bool setParent) =>
        ReturnToPool(type, component.gameObject, setParent);

    /// <summary>Schedules the return after <paramref name="delay"/> seconds of real time.</summary>
    public bool ReturnToPool(PoolType type, Component component, bool setParent, float delay)
    {
        if (!IsValidPool((int)type)) return false;
        var obj = component.gameObject;
        Tweens.DelayedCall(delay, () => ReturnToPool(type, obj, setParent)).SetTarget(this);
        return true;
    }

    /// <summary>Handed-out balls are destroyed; every other handed-out object goes back to its pool.</summary>
    public void DisableAll()
    {
        for (var i = 0; i < pools.Count; i++)
        {
            if (i == (int)PoolType.Ball) pools[i].ClearActiveObjects();
            else pools[i].ReturnAllToPool(false);
        }
    }
}
