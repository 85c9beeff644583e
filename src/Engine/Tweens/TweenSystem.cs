namespace Engine;

/// <summary>
/// Plays every top-level tween of a runtime once a frame, after Update and the routines: scaled tweens on
/// game time (still while the time scale is 0), the others on real time. A tween whose target was destroyed
/// is dropped without callbacks; one whose callback throws is logged and dropped.
/// </summary>
public sealed class TweenSystem(Runtime runtime) : IAfterUpdateSystem, ISceneChangeSystem
{
    private readonly List<Tween> tweens = [];

    /// <summary>Top-level tweens that are still alive.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in tweens)
                if (IsLiveRoot(t)) count++;
            return count;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    public void AfterUpdate()
    {
        var time = runtime.TimeState;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsLiveRoot(tween)) continue;
            if (tween.HasDestroyedTarget())
            {
                tween.KillNow(notify: false);
                continue;
            }
            var deltaTime = tween.ignoreTimeScale ? time.unscaledDeltaTime : time.deltaTime;
            if (tween.paused || deltaTime <= 0f) continue;
            try { tween.Tick(deltaTime); }
            catch (Exception e)
            {
                Debug.LogException(e);
                tween.KillNow(notify: false);
            }
        }
        RemoveFinished();
    }

    /// <summary>The objects of the old scene are about to go: their tweens go first, without callbacks.</summary>
    public void OnSceneUnloading()
    {
        foreach (var tween in tweens)
            if (IsLiveRoot(tween) && BelongsToUnloadedScene(tween.target)) tween.KillNow(notify: false);
    }

    /// <summary>Applies an action to every live top-level tween matching a target or id; returns how many.</summary>
    internal int ForEachMatching(object? targetOrId, Action<Tween> action)
    {
        var matched = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsLiveRoot(tween) || !Matches(tween, targetOrId)) continue;
            matched++;
            action(tween);
        }
        return matched;
    }

    internal bool Any(object targetOrId)
    {
        foreach (var tween in tweens)
            if (IsLiveRoot(tween) && Matches(tween, targetOrId)) return true;
        return false;
    }

    private static bool Matches(Tween tween, object? targetOrId)
        => targetOrId is null || ReferenceEquals(tween.target, targetOrId) || Equals(tween.id, targetOrId);

    private static bool IsLiveRoot(Tween tween) => !tween.killed && tween.parent is null;

    private static bool BelongsToUnloadedScene(object? target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null) return target is EngineObject { IsDestroyed: true };
        var root = go.transform.root.gameObject;
        return go.IsDestroyed || (!root.IsPersistent && !root.IsStaged);
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (IsLiveRoot(tween)) tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
