/*
 * Carries a tween through its delay, its loops and its end. Tick advances a top-level tween by
 * frame time, while SeekNested puts a tween inside a sequence at a given position, forwards or
 * backwards. Both call Begin before the first value is applied and move through SeekTo, which
 * crosses loops one at a time. Callbacks may kill the tween, so Tick and Finish test killed again
 * before going on.
 */
namespace Engine;

public abstract partial class Tween
{
    private const float Epsilon = 1e-5f;

    private float delayElapsed;
    private int loopIndex;
    private float cyclePosition;
    private bool started;
    private bool completed;
    /// <summary>
    /// Tells whether nestedPosition has been set, so a first seek to 0 is not taken for a repeat.
    /// </summary>
    private bool appliedNested;
    private float nestedPosition;

    internal bool IsEditable => !started && !killed && parent is null;

    /// <summary>Length on a sequence's timeline: the delay and every loop (an endless loop plays once there).</summary>
    internal float NestedSpan => delay + duration * NestedLoops;

    private int NestedLoops => loops < 0 ? 1 : loops;

    /// <summary>Advances a top-level tween by a frame's time.</summary>
    internal void Tick(float deltaTime)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += deltaTime;
            if (delayElapsed < delay) return;
            // Only the time beyond the delay plays: with a delay of 1, 0.9 elapsed and a frame of
            // 0.3, 0.2 is left.
            deltaTime = delayElapsed - delay;
            delayElapsed = delay;
        }
        if (!started)
        {
            Begin();
            if (killed) return;
        }
        // Handled apart, as the loop count below divides by the duration.
        if (duration <= 0f)
        {
            Finish(callbacks: true);
            return;
        }
        var total = cyclePosition + deltaTime;
        // With a duration of 1, position 0.9 and a frame of 0.3, this wraps once and leaves 0.2.
        // Epsilon can round up a cycle that is just short, hence the clamp of toPosition at 0.
        var wraps = (int)MathF.Floor((total + Epsilon) / duration);
        var toLoop = loopIndex + wraps;
        var toPosition = Math.Max(0f, total - wraps * duration);
        if (loops >= 0 && (toLoop > loops - 1 || (toLoop == loops - 1 && toPosition >= duration - Epsilon)))
        {
            Finish(callbacks: true);
            return;
        }
        SeekTo(toLoop, toPosition, callbacks: true);
        if (!killed) onUpdate?.Invoke();
    }

    /// <summary>Moves a tween played by a sequence to a position measured from its place there (delay included).</summary>
    internal void SeekNested(float position, bool callbacks)
    {
        var inner = position - delay;
        if (!started)
        {
            // Not begun before its delay is over, so OnBegin does not run early.
            if (inner < 0f) return;
            Begin();
        }
        var span = duration * NestedLoops;
        inner = Math.Clamp(inner, 0f, span);
        if (appliedNested && inner == nestedPosition) return;
        appliedNested = true;
        nestedPosition = inner;
        // At the very end the division gives one loop too many; the minimum keeps the last loop at
        // its full duration.
        var toLoop = duration <= 0f ? NestedLoops - 1 : Math.Min((int)(inner / duration), NestedLoops - 1);
        SeekTo(toLoop, inner - toLoop * duration, callbacks);
        if (callbacks) onUpdate?.Invoke();
        var atEnd = inner >= span;
        // Moving back from the end clears completed, so onComplete can run again on the next pass.
        if (atEnd && !completed)
        {
            completed = true;
            if (callbacks) onComplete?.Invoke();
        }
        else if (!atEnd) completed = false;
    }

    private void Begin()
    {
        started = true;
        OnBegin();
        onStart?.Invoke();
    }

    private void Finish(bool callbacks)
    {
        // An endless tween finishes in the loop it is in.
        var last = loops < 0 ? loopIndex : loops - 1;
        SeekTo(last, duration, callbacks);
        if (killed) return;
        completed = true;
        onUpdate?.Invoke();
        if (killed) return;
        onComplete?.Invoke();
        KillNow(notify: true);
    }

    private void SeekTo(int toLoop, float toPosition, bool callbacks)
    {
        // Each loop that is passed is first applied at its end, so a long frame skips no boundary.
        while (loopIndex < toLoop && !killed)
        {
            ApplyAt(loopIndex, duration, callbacks);
            loopIndex++;
            cyclePosition = 0f;
            OnLoopBoundary(forward: true);
        }
        while (loopIndex > toLoop && !killed)
        {
            // Going back, a loop is applied at its start before the one before it is entered at
            // its end.
            ApplyAt(loopIndex, 0f, callbacks);
            loopIndex--;
            cyclePosition = duration;
            OnLoopBoundary(forward: false);
        }
        if (killed) return;
        cyclePosition = toPosition;
        ApplyAt(loopIndex, toPosition, callbacks);
    }
}
