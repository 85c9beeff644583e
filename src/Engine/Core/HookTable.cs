/*
 * Finds by reflection which per-frame methods a behaviour type overrides, so that Runtime enrols
 * it only in the phase lists it needs. The lock covers both lookup and fill of the cache.
 */
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type.</summary>
internal static class HookTable
{
    [Flags]
    public enum Hooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private static readonly Dictionary<Type, Hooks> cache = [];

    public static Hooks For(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = Hooks.None;
            if (Overrides(type, nameof(Behaviour.Update))) hooks |= Hooks.Update;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) hooks |= Hooks.FixedUpdate;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= Hooks.LateUpdate;
            cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override has a base definition other than itself, whereas a method merely hiding the
        // name with "new" does not count. An override inherited from an intermediate class does.
        return m is not null && m.GetBaseDefinition() != m && m.DeclaringType != typeof(Behaviour);
    }
}
