using Engine;

namespace Tarvelin;

/// <summary>
/// The one pause rule: game time stops while anything that blocks play is up (a popup, an advert card, the
/// offline panel, the app-open overlay) and runs again only once none is.
/// </summary>
public static class PauseRule
{
    private static readonly List<object> holders = [];

    public static bool IsPaused => holders.Count > 0;

    /// <summary>Marks <paramref name="holder"/> as up (true) or gone (false) and sets the time scale to match.</summary>
    public static void Set(object holder, bool up)
    {
        var index = holders.IndexOf(holder);
        if (up && index < 0) holders.Add(holder);
        else if (!up && index >= 0) holders.RemoveAt(index);
        holders.RemoveAll(h => h is EngineObject o && !o);
        Utilities.SetTimeScale(IsPaused ? 0f : 1f);
    }

    public static void Hold(object holder) => Set(holder, true);

    public static void Release(object holder) => Set(holder, false);

    /// <summary>True while something other than <paramref name="holder"/> stops game time.</summary>
    public static bool IsHeldByOtherThan(object holder) => holders.Any(h => !ReferenceEquals(h, holder) && !(h is EngineObject o && !o));

    /// <summary>Forgets every holder without touching the time scale (a fresh world).</summary>
    public static void Reset() => holders.Clear();
}
