namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. Build it before it starts: once it plays
/// (or is placed in another sequence) it cannot change. The tweens placed in it belong to it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Placed> children = [];
    private readonly List<TimedCallback> calls = [];
    private float lastInsertAt;
    private float playhead;
    private bool freshLoop = true;

    internal Sequence()
        : base(0f)
    {
        ease = Ease.Linear;
    }

    /// <summary>Places a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Places a tween at the same time as the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Place(lastInsertAt, tween);

    /// <summary>Places a tween at a time of the timeline; it may overlap others.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(Math.Max(0f, atPosition), tween);

    /// <summary>Places a tween at the start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanPlace(tween)) return this;
        Shift(tween.NestedSpan);
        return Place(0f, tween);
    }

    public Sequence AppendInterval(float interval)
    {
        if (!CanEdit()) return this;
        lastInsertAt = duration;
        duration += Math.Max(0f, interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (!CanEdit()) return this;
        Shift(Math.Max(0f, interval));
        lastInsertAt = 0f;
        return this;
    }

    /// <summary>Calls back when the play head reaches the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (!CanEdit()) return this;
        atPosition = Math.Max(0f, atPosition);
        calls.Add(new TimedCallback(atPosition, callback));
        lastInsertAt = atPosition;
        duration = Math.Max(duration, atPosition);
        return this;
    }

    internal override void KillNow(bool notify)
    {
        if (killed) return;
        foreach (var child in children) child.Tween.KillNow(notify: false);
        base.KillNow(notify);
    }

    internal override bool HasDestroyedTarget()
    {
        if (base.HasDestroyedTarget()) return true;
        foreach (var child in children)
            if (child.Tween.HasDestroyedTarget()) return true;
        return false;
    }

    private protected override void OnBegin()
    {
        SortByTime(children, static p => p.At);
        SortByTime(calls, static c => c.At);
        playhead = 0f;
        freshLoop = true;
    }

    private protected override void ApplyAt(int loop, float position, bool callbacks)
        => MoveTo(Math.Clamp(EasedProgress(loop, position) * duration, 0f, duration), callbacks);

    private protected override void OnLoopBoundary(bool forward)
    {
        if (loopType != LoopType.Restart) return;
        MoveTo(forward ? 0f : duration, callbacks: false);
        freshLoop = forward;
    }

    /// <summary>
    /// Moves the play head. A callback runs when the head passes or lands on its time, after the tweens
    /// have reached that time; the head's own starting time counts only at the start of a loop, so a turn
    /// of a yoyo never calls one twice.
    /// </summary>
    private void MoveTo(float to, bool callbacks)
    {
        var from = playhead;
        if (to >= from)
        {
            for (var i = 0; i < calls.Count && callbacks && !killed; i++)
            {
                var at = calls[i].At;
                if ((at <= from && !(freshLoop && at == from)) || at > to) continue;
                MoveChildren(at, forward: true, callbacks);
                if (!killed) calls[i].Action();
            }
            if (!killed) MoveChildren(to, forward: true, callbacks);
        }
        else
        {
            for (var i = calls.Count - 1; i >= 0 && callbacks && !killed; i--)
            {
                var at = calls[i].At;
                if (at >= from || at < to) continue;
                MoveChildren(at, forward: false, callbacks);
                if (!killed) calls[i].Action();
            }
            if (!killed) MoveChildren(to, forward: false, callbacks);
        }
        playhead = to;
        freshLoop = false;
    }

    private void MoveChildren(float to, bool forward, bool callbacks)
    {
        if (forward)
            for (var i = 0; i < children.Count && !killed; i++) children[i].Tween.SeekNested(to - children[i].At, callbacks);
        else
            for (var i = children.Count - 1; i >= 0 && !killed; i--) children[i].Tween.SeekNested(to - children[i].At, callbacks);
    }

    private Sequence Place(float at, Tween tween)
    {
        if (!CanPlace(tween)) return this;
        tween.parent = this;
        children.Add(new Placed(tween, at));
        lastInsertAt = at;
        duration = Math.Max(duration, at + tween.NestedSpan);
        return this;
    }

    private void Shift(float by)
    {
        for (var i = 0; i < children.Count; i++) children[i] = children[i] with { At = children[i].At + by };
        for (var i = 0; i < calls.Count; i++) calls[i] = calls[i] with { At = calls[i].At + by };
        duration += by;
    }

    private bool CanEdit()
    {
        if (IsEditable) return true;
        Debug.LogWarning("a sequence can only be changed before it starts playing and before it is nested");
        return false;
    }

    private bool CanPlace(Tween tween)
    {
        if (!CanEdit()) return false;
        if (!ReferenceEquals(tween, this) && tween.IsEditable) return true;
        Debug.LogWarning("only a tween that has not started, is alive and is in no sequence can be placed in a sequence");
        return false;
    }

    /// <summary>A stable insertion sort: items at the same time keep the order they were added in.</summary>
    private static void SortByTime<T>(List<T> items, Func<T, float> time)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && time(items[j]) > time(item))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private readonly record struct Placed(Tween Tween, float At);

    private readonly record struct TimedCallback(float At, Action Action);
}
