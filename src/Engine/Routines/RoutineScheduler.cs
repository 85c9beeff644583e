/*
 * Keeps the started routines in one list and moves each from yield to yield. Start runs a body at
 * once up to its first wait; after that the three Resume methods, one per phase, pick the routines
 * that IsDue accepts and pass them to Advance. Advance steps the innermost enumerator on the
 * routine's stack, and SetWait turns what it yielded into the next wait. Stopping only sets
 * IsDone, and the entry leaves the list at the end of a later pass.
 */
using System.Collections;

namespace Engine;

/// <summary>Runs the routines of every behaviour and resumes each at the point its last yield asked for.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    private readonly List<Coroutine> running = [];
    private bool stepping;

    public int Count => running.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator body)
    {
        // The owner's state is checked only here; later passes don't look at it, so ending its
        // routines takes Stop or StopAll.
        if (!owner.isActiveAndEnabled)
        {
            Debug.LogWarning($"Coroutine couldn't be started because '{owner.name}' is inactive or disabled.");
            return null;
        }
        var routine = new Coroutine(owner, body);
        running.Add(routine);
        // The body may finish inside this call, so the returned routine can already be done.
        Advance(routine);
        return routine;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine is null) return;
        // Marking instead of removing keeps the indices of a running pass valid when a routine
        // stops itself or another.
        routine.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.IsDone = true;
    }

    public void ResumeFrame() => Resume(RoutineWait.NextFrame);

    public void ResumeFixed() => Resume(RoutineWait.FixedStep);

    public void ResumeEndOfFrame() => Resume(RoutineWait.EndOfFrame);

    private void Resume(RoutineWait phase)
    {
        // A pass requested from inside a routine or predicate during a pass is dropped, not
        // queued.
        if (stepping) return;
        stepping = true;
        try
        {
            // Routines started during the pass are appended beyond this count; they have already
            // run to their first wait and must not step twice.
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                var r = running[i];
                if (!r.IsDone && IsDue(r, phase)) Advance(r);
            }
        }
        finally { stepping = false; }
        running.RemoveAll(static r => r.IsDone);
    }

    private bool IsDue(Coroutine r, RoutineWait phase)
    {
        var time = runtime.TimeState;
        // Arm order matters: the fixed and end-of-frame waits answer for their own phase first,
        // then the guard limits the remaining waits to the frame pass.
        return r.Wait switch
        {
            RoutineWait.FixedStep => phase == RoutineWait.FixedStep,
            RoutineWait.EndOfFrame => phase == RoutineWait.EndOfFrame,
            _ when phase != RoutineWait.NextFrame => false,
            RoutineWait.NextFrame => true,
            RoutineWait.ScaledSeconds => time.time >= r.WakeAt,
            RoutineWait.RealSeconds => time.unscaledTime >= r.WakeAt,
            RoutineWait.Until => ((WaitUntil)r.WaitTarget!).Predicate(),
            RoutineWait.While => !((WaitWhile)r.WaitTarget!).Predicate(),
            RoutineWait.Routine => ((Coroutine)r.WaitTarget!).IsDone,
            _ => true,
        };
    }

    private void Advance(Coroutine r)
    {
        while (true)
        {
            if (r.IsDone || r.stack.Count == 0)
            {
                r.IsDone = true;
                return;
            }
            bool moved;
            try { moved = r.stack.Peek().MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                r.IsDone = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext, so no new wait is
            // recorded.
            if (r.IsDone) return;
            if (!moved)
            {
                // A finished nested body hands control back to the one that yielded it in the same
                // call, without losing a frame.
                r.stack.Pop();
                continue;
            }
            if (SetWait(r, r.stack.Peek().Current)) return;
        }
    }

    /// <summary>Records what the routine waits on; false when it should go on at once (a nested routine).</summary>
    private bool SetWait(Coroutine r, object? yielded)
    {
        var time = runtime.TimeState;
        r.WaitTarget = yielded;
        switch (yielded)
        {
            case null: r.Wait = RoutineWait.NextFrame; return true;
            case WaitForSeconds w: r.Wait = RoutineWait.ScaledSeconds; r.WakeAt = time.time + w.Seconds; return true;
            case WaitForSecondsRealtime w: r.Wait = RoutineWait.RealSeconds; r.WakeAt = time.unscaledTime + w.Seconds; return true;
            case WaitForFixedUpdate: r.Wait = RoutineWait.FixedStep; return true;
            case WaitForEndOfFrame: r.Wait = RoutineWait.EndOfFrame; return true;
            case WaitUntil u:
                r.Wait = RoutineWait.Until;
                // A condition that already holds still costs one frame: the wait becomes NextFrame
                // and the predicate isn't asked again.
                return !u.Predicate() || SetNextFrame(r);
            case WaitWhile w:
                r.Wait = RoutineWait.While;
                return w.Predicate() || SetNextFrame(r);
            case Coroutine other:
                r.Wait = RoutineWait.Routine;
                return !other.IsDone || SetNextFrame(r);
            case IEnumerator nested: r.stack.Push(nested); return false;
            default: r.Wait = RoutineWait.NextFrame; return true;
        }
    }

    private static bool SetNextFrame(Coroutine r)
    {
        r.Wait = RoutineWait.NextFrame;
        return true;
    }
}
