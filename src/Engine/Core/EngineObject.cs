namespace Engine;

/// <summary>
/// Base of everything that lives in the scene. A destroyed object compares equal to null, like a
/// dangling reference in a component engine.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;

    private string objectName = "";

    protected EngineObject()
    {
        InstanceId = nextInstanceId++;
    }

    public int InstanceId { get; }

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>Set at the end of the frame in which the object was destroyed.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Set when <see cref="Destroy(EngineObject?)"/> is called; the object goes at the end of the frame.</summary>
    internal bool IsPendingDestroy { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.IsDestroyed;
        var bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => name;

    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : Component
        => Runtime.Require().Instantiate(template, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null)
        => Runtime.Require().Instantiate(template, parent);

    public static T Instantiate<T>(Template<T> template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
    {
        var made = Instantiate(template, parent);
        made.transform.SetPositionAndRotation(position, rotation);
        return made;
    }

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var made = Instantiate(template, parent);
        made.transform.SetPositionAndRotation(position, rotation);
        return made;
    }

    /// <summary>Destroys the object (or component) at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Require().ScheduleDestroy(obj, 0f);
    }

    /// <summary>Destroys the object after a delay of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Require().ScheduleDestroy(obj, delay);
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        go?.transform.root.gameObject.MarkPersistent();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Require().FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Require().FindObjectsOfType<T>(includeInactive);
}
