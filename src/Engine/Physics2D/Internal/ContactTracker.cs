/*
 * Turns the solver's contact list into one record per touching collider pair and into events
 * against the step before. Collect runs once after each step: it swaps the current and previous
 * buffers, records every touching contact, sorts and merges the keys, then Diff walks both key
 * lists side by side. While recording, it also passes each contact's impulse to the weld break
 * checker. The sorted keys and order arrays act as an index, so the large records themselves are
 * not moved.
 */
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// Reads Aether's touching contacts after a step into records keyed by the two member colliders, adds
/// the contact impulses each member took (for weld limits), and compares with the previous step to give
/// enter, stay and exit events in key order. Buffers grow once and are reused; slots past their live length
/// are cleared, so colliders destroyed since are not kept alive.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld2D physics)
{
    private ContactRecord[] current = new ContactRecord[512];
    private ContactRecord[] previous = new ContactRecord[512];

    /// <summary>The records' keys in key order, and where each record sits: records stay where they were read.</summary>
    private long[] keys = new long[512];
    private long[] previousKeys = new long[512];
    private int[] order = new int[512];
    private int[] previousOrder = new int[512];
    /// <summary>
    /// Records read, doubled pairs included; currentCount drops to the distinct pairs after
    /// merging. Clearing needs the first, comparing the second.
    /// </summary>
    private int recordedCount;
    private int previousRecordedCount;
    private int currentCount;
    private int previousCount;

    /// <summary>
    /// Only the first EventCount entries are live, and the next Collect overwrites them.
    /// </summary>
    public (ContactEventKind Kind, ContactRecord Record)[] Events { get; private set; } = new (ContactEventKind, ContactRecord)[512];
    public int EventCount { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Collect()
    {
        // the buffer read into now held the records of the step before last
        int staleInCurrent = previousRecordedCount;
        previousRecordedCount = recordedCount;
        (previous, current) = (current, previous);
        (previousKeys, keys) = (keys, previousKeys);
        (previousOrder, order) = (order, previousOrder);
        previousCount = currentCount;
        currentCount = 0;
        var head = physics.World.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            // A disabled contact pushes nothing and is left out, unless it is a trigger.
            if (!c.IsTouching || (!c.Enabled && !TriggerContacts.IsTrigger(c))) continue;
            if (c.FixtureA.Tag is not ShapeNode a || c.FixtureB.Tag is not ShapeNode b) continue;
            Record(c, a, b);
        }
        int recorded = recordedCount = currentCount;
        SortAndMerge();
        // Say the step before last left 300 records here and this one wrote 120: slots 120 to 299
        // still hold old colliders and are emptied.
        if (staleInCurrent > recorded) Array.Clear(current, recorded, staleInCurrent - recorded);
        int eventsBefore = EventCount;
        Diff();
        if (eventsBefore > EventCount) Array.Clear(Events, EventCount, eventsBefore - EventCount);
    }

    private void Record(Contact c, ShapeNode a, ShapeNode b)
    {
        // Must come before the ref below is taken: growing replaces the array, and an earlier ref
        // would write into the old one.
        if (currentCount == current.Length) Grow();
        ref var r = ref current[currentCount];
        // The lower id becomes A whatever order Aether uses, so a pair has the same key in each
        // step.
        bool swap = a.Id > b.Id;
        r.A = swap ? b : a;
        r.B = swap ? a : b;
        // A's id fills the high half and B's the low half: ids 3 and 7 give 3 * 2^32 + 7 =
        // 12884901895. Sorting by key thus sorts by A, then B. The uint cast stops sign extension
        // from spilling into A's half.
        r.Key = ((long)r.A.Id << 32) | (uint)r.B.Id;
        r.Trigger = a.IsTrigger || b.IsTrigger;
        c.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
        var n = new Vector2(normal.X, normal.Y);
        r.Normal = swap ? -n : n;
        r.PointCount = r.Trigger ? 0 : c.Manifold.PointCount;
        r.Point0 = new Vector2(points[0].X, points[0].Y);
        r.Point1 = new Vector2(points[1].X, points[1].Y);
        // The velocity is taken midway between two points, at a single point, or at B's body
        // position when there are none, as with triggers.
        var at = r.PointCount > 1 ? (r.Point0 + r.Point1) / 2 : r.PointCount == 1 ? r.Point0 : r.B.Body.Pose.Position;
        var groupA = r.A.Body.Group;
        var groupB = r.B.Body.Group;
        // A body without a group counts as standing still.
        var va = groupA?.PointVelocityBefore(at) ?? Vector2.Zero;
        var vb = groupB?.PointVelocityBefore(at) ?? Vector2.Zero;
        r.RelativeVelocity = vb - va;
        keys[currentCount] = r.Key;
        order[currentCount] = currentCount;
        currentCount++;
        // Impulses use the contact's own order of a and b, with n from a to b, so a swapped
        // velocity is turned back. This runs before doubles are merged, so each fixture's contact
        // adds its load.
        if (!r.Trigger) AddImpulses(physics.Breaks, c, n, a.Body, b.Body, r.Point0, r.Point1, ImpactImpulse(c, n, swap ? -r.RelativeVelocity : r.RelativeVelocity));
    }

    /// <summary>
    /// The impulse that stops the approach: what a blow resolved in a time-of-impact sub-step delivers,
    /// since Aether keeps no impulses from those sub-steps.
    /// </summary>
    private static float ImpactImpulse(Contact c, Vector2 normal, Vector2 relative)
    {
        // Positive while the bodies close in. With normal (1, 0) and relative velocity (-6, 0) the
        // approach is 6; a body of mass 2 against a static one gives 6 / 0.5 = 12.
        float approach = -Vector2.Dot(relative, normal);
        if (approach <= 0) return 0;
        float inverseA = c.FixtureA.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic ? 1f / c.FixtureA.Body.Mass : 0f;
        float inverseB = c.FixtureB.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic ? 1f / c.FixtureB.Body.Mass : 0f;
        float inverse = inverseA + inverseB;
        return inverse > 0 ? approach / inverse : 0;
    }

    private static void AddImpulses(WeldBreakChecker breaks, Contact c, Vector2 normal, BodyNode a, BodyNode b, Vector2 p0, Vector2 p1, float impact)
    {
        var tangent = new Vector2(normal.Y, -normal.X);
        ref var m = ref c.Manifold;
        float total = 0, angularA = 0, angularB = 0;
        for (int i = 0; i < m.PointCount; i++)
        {
            var mp = m.Points[i];
            var impulse = normal * mp.NormalImpulse + tangent * mp.TangentImpulse;
            var at = i == 0 ? p0 : p1;
            // Lengths and absolute torques are summed, so loads at two points add up instead of
            // cancelling.
            total += impulse.Length();
            angularA += MathF.Abs(Cross(at - a.Pose.Position, impulse));
            angularB += MathF.Abs(Cross(at - b.Pose.Position, impulse));
        }
        // The larger of solved and estimated impulse counts. Torques grow in proportion: 4 solved
        // against 6 estimated scales them by 1.5. With nothing solved there is no lever arm to
        // scale, and they stay 0.
        if (impact > total)
        {
            float scale = total > 0 ? impact / total : 0;
            angularA *= scale;
            angularB *= scale;
            total = impact;
        }
        breaks.Load(a, total, angularA);
        breaks.Load(b, total, angularB);
    }

    private static float Cross(Vector2 r, Vector2 f) => r.X * f.Y - r.Y * f.X;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortAndMerge()
    {
        // Sorts keys and carries order along, so order[i] still finds the record of keys[i]. The
        // sort is not stable: which record of a doubled pair survives is not fixed.
        Array.Sort(keys, order, 0, currentCount);
        // a collider made of several fixtures (a capsule) can touch the same collider twice
        int write = 0;
        // Compacts in place; write never passes read, so no unread key is overwritten.
        for (int read = 0; read < currentCount; read++)
        {
            if (write > 0 && keys[write - 1] == keys[read]) continue;
            keys[write] = keys[read];
            order[write++] = order[read];
        }
        currentCount = write;
    }

    /// <summary>
    /// Merges two sorted lists without repeats. Keys 3, 5 now and 3, 4 before give stay 3, exit 4,
    /// enter 5. A list that has run out reads as long.MaxValue, so the other is drained.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Diff()
    {
        EventCount = 0;
        int i = 0, j = 0;
        while (i < currentCount || j < previousCount)
        {
            long now = i < currentCount ? keys[i] : long.MaxValue;
            long before = j < previousCount ? previousKeys[j] : long.MaxValue;
            // An exit has no current record, so it carries the details of the last step in which
            // the pair touched.
            if (now == before) { Add(ContactEventKind.Stay, current[order[i++]]); j++; }
            else if (now < before) Add(ContactEventKind.Enter, current[order[i++]]);
            else Add(ContactEventKind.Exit, previous[previousOrder[j++]]);
        }
    }

    private void Add(ContactEventKind kind, in ContactRecord record)
    {
        if (EventCount == Events.Length)
        {
            var grown = Events;
            Array.Resize(ref grown, grown.Length * 2);
            Events = grown;
        }
        Events[EventCount++] = (kind, record);
    }

    /// <summary>
    /// The six arrays grow together, since they trade places at each Collect and only current's
    /// length is checked.
    /// </summary>
    private void Grow()
    {
        Array.Resize(ref current, current.Length * 2);
        Array.Resize(ref previous, previous.Length * 2);
        Array.Resize(ref keys, keys.Length * 2);
        Array.Resize(ref previousKeys, previousKeys.Length * 2);
        Array.Resize(ref order, order.Length * 2);
        Array.Resize(ref previousOrder, previousOrder.Length * 2);
    }
}
