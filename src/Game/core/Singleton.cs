/*
 * Hands out one live T, which either the Instance getter or Awake puts in place. The getter
 * searches the scene first and otherwise builds an owner object; Awake lets a component placed in
 * a scene claim the free slot. Both take m_Lock, which its holding thread may enter again, so an
 * Awake run by AddComponent inside the getter cannot deadlock.
 */
using Engine;

namespace Olvaro.Core.Utils;

/// <summary>A lazily created single component of type T that survives scene loads.</summary>
public class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? m_Instance;
    private static readonly object m_Lock = new();

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                if (m_Instance != null) return m_Instance;
                m_Instance = FindObjectOfType<T>();
                if (m_Instance == null)
                {
                    var owner = new GameObject($"{typeof(T).FullName} (Singleton)");
                    m_Instance = owner.AddComponent<T>();
                    DontDestroyOnLoad(owner);
                }
                return m_Instance!;
            }
        }
    }

    public static bool HasInstance
    {
        get
        {
            lock (m_Lock) return m_Instance != null;
        }
    }

    protected override void Awake()
    {
        lock (m_Lock)
        {
            if (m_Instance == null)
            {
                m_Instance = (T)this;
                DontDestroyOnLoad(gameObject);
                OnInit();
            }
            else if (!ReferenceEquals(m_Instance, this))
            {
                // The whole object is destroyed, along with any other component on it.
                Destroy(gameObject);
            }
        }
    }

    protected virtual void OnInit() { }
}
