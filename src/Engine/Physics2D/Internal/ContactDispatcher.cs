/*
 * Turns the tracker's event list into calls on game behaviours. Dispatch walks the events and
 * sends each one twice, once from each collider's point of view; SendCollision and SendTrigger
 * pick the objects that hear it, and Deliver goes through their components. JointBroke is a
 * separate entry for a broken weld. Handlers are game code that may throw or destroy things in the
 * middle of the walk, so liveness is checked again before each call and exceptions are logged one
 * by one.
 */
namespace Engine.Physics2DInternal;

/// <summary>
/// Calls the 2D callbacks of a step in key order: for each pair, first the behaviours of A's collider object
/// and body object, then B's. Behaviours hear them while their object is active (enabled or not); a collider
/// that is gone by now is skipped. One reused <see cref="Collision2D"/> carries the details.
/// </summary>
internal sealed class ContactDispatcher
{
    /// <summary>
    /// Refilled for each side of each event and cleared at the end, so a handler that wants the
    /// details later must copy them.
    /// </summary>
    private readonly Collision2D collision = new();

    public void Dispatch(ContactTracker tracker)
    {
        var events = tracker.Events;
        for (int i = 0; i < tracker.EventCount; i++)
        {
            var (kind, r) = events[i];
            // Shapes made without a collider component have another owner or none, and nobody to
            // tell.
            if (r.A.Owner is not Collider2D a || r.B.Owner is not Collider2D b) continue;
            if (r.Trigger)
            {
                SendTrigger(kind, a, b);
                SendTrigger(kind, b, a);
                continue;
            }
            // Each side is told of the other first, with the normal pointing from the other
            // towards itself and the other's velocity minus its own. The record holds the normal
            // from A to B and B's velocity minus A's, so with a normal of (1, 0) A hears (-1, 0)
            // and B hears (1, 0); the velocity flips for B.
            collision.Set(b, a, r.RelativeVelocity, r.PointCount, r.Point0, r.Point1, -r.Normal);
            SendCollision(kind, a);
            collision.Set(a, b, -r.RelativeVelocity, r.PointCount, r.Point0, r.Point1, r.Normal);
            SendCollision(kind, b);
        }
        // Drops the references to the last pair, so the reused object does not keep them alive.
        collision.Clear();
    }

    public void JointBroke(WeldLink weld)
    {
        if (weld.Owner is not FixedJoint2D joint || joint.IsPendingDestroyOrGone) return;
        // The joint's own state is updated before the handlers run, so they see it already broken.
        joint.OnBroken();
        var components = joint.gameObject.components;
        // Count is read again on each turn because a handler may add or remove components.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IJointBreak2D h || !Receives(components[i])) continue;
            try { h.OnJointBreak2D(joint); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private void SendCollision(ContactEventKind kind, Collider2D self)
    {
        // A collider waiting to be destroyed still hears its exit, but no enter or stay. Once
        // destroyed it hears nothing.
        if (self.IsPendingDestroyOrGone && kind != ContactEventKind.Exit) return;
        if (self.IsDestroyed) return;
        Deliver(self.gameObject, kind, null);
        var body = self.attachedRigidbody;
        // A collider on the body's own object has been served already; without this test its
        // behaviours would be called twice.
        if (body is not null && !ReferenceEquals(body.gameObject, self.gameObject)) Deliver(body.gameObject, kind, null);
    }

    private void SendTrigger(ContactEventKind kind, Collider2D self, Collider2D other)
    {
        if (self.IsDestroyed || (self.IsPendingDestroyOrGone && kind != ContactEventKind.Exit)) return;
        Deliver(self.gameObject, kind, other);
        var body = self.attachedRigidbody;
        if (body is not null && !ReferenceEquals(body.gameObject, self.gameObject)) Deliver(body.gameObject, kind, other);
    }

    /// <summary>
    /// A null triggerOther means a collision, whose details are in the shared collision object.
    /// </summary>
    private void Deliver(GameObject go, ContactEventKind kind, Collider2D? triggerOther)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!Receives(c)) continue;
            if (triggerOther is null) CallCollision(c, kind);
            else CallTrigger(c, kind, triggerOther);
        }
    }

    private void CallCollision(Component c, ContactEventKind kind)
    {
        // Caught per component, so one failing handler does not silence the ones after it.
        try
        {
            switch (kind)
            {
                case ContactEventKind.Enter when c is ICollisionEnter2D h: h.OnCollisionEnter2D(collision); break;
                case ContactEventKind.Stay when c is ICollisionStay2D h: h.OnCollisionStay2D(collision); break;
                case ContactEventKind.Exit when c is ICollisionExit2D h: h.OnCollisionExit2D(collision); break;
            }
        }
        catch (Exception e) { Debug.LogException(e); }
    }

    private static void CallTrigger(Component c, ContactEventKind kind, Collider2D other)
    {
        try
        {
            switch (kind)
            {
                case ContactEventKind.Enter when c is ITriggerEnter2D h: h.OnTriggerEnter2D(other); break;
                case ContactEventKind.Stay when c is ITriggerStay2D h: h.OnTriggerStay2D(other); break;
                case ContactEventKind.Exit when c is ITriggerExit2D h: h.OnTriggerExit2D(other); break;
            }
        }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>
    /// Leaves out the enabled flag on purpose of the rule above: only a live behaviour on an active
    /// object is asked for. Checked just before each call, since an earlier handler may have
    /// deactivated the object.
    /// </summary>
    private static bool Receives(Component c) =>
        c is Behaviour && !c.IsPendingDestroyOrGone && c.gameObject.activeInHierarchy;
}
