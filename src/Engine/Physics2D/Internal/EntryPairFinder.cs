/*
 * Pair search between two bodies, reported through a callback as fixture ids. Find fills one pair
 * of buffers per body through Copy, stops early if either ends up empty, then hands the counts to
 * EachPair or Sweep. Both apply the same margin test, so they differ in cost and report order but
 * not in the pairs found. The buffers are reused between calls, so only the entries below the
 * current counts mean anything.
 */
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics2DInternal;

/// <summary>
/// Finds the fixture pairs of two nearby bodies whose boxes are within <see cref="GroupBroadPhase.PairMargin"/>: each
/// body's fixtures near the other body are taken from its own tree, then the two short lists are swept along x.
/// </summary>
internal sealed class EntryPairFinder(Action<int, int> report, LocalTreeQuery query)
{
    /// <summary>
    /// Largest product of the two counts tested pair by pair without sorting: 8 by 8 is, 5 by 13
    /// (65) is swept.
    /// </summary>
    private const int FewPairs = 64;
    private const float Margin = GroupBroadPhase.PairMargin;

    /// <summary>How far behind a body's recorded bounds may be.</summary>
    private const float Stale = GroupBroadPhase.Slack;

    /// <summary>
    /// Entry n of an id array and of its x array describe the same fixture, so the two must be
    /// sized and reordered together.
    /// </summary>
    private int[] first = new int[256];
    private float[] firstX = new float[256];
    private int[] second = new int[256];
    private float[] secondX = new float[256];

    /// <summary>Room for the candidates of bodies of up to this many fixtures.</summary>
    public void Reserve(int fixtures)
    {
        if (first.Length >= fixtures) return;
        int size = Math.Max(fixtures, first.Length * 2);
        first = new int[size];
        firstX = new float[size];
        second = new int[size];
        secondX = new float[size];
        query.Reserve(size);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(BroadPhaseEntry a, BroadPhaseEntry b, AABB[] boxes)
    {
        // Both lookups use the same query object, so the first result is copied out before the
        // second is asked for.
        int countA = Copy(a.Near(b.Bounds, Margin + Stale, query), ref first, ref firstX, boxes, b.Bounds);
        if (countA == 0) return;
        int countB = Copy(b.Near(a.Bounds, Margin + Stale, query), ref second, ref secondX, boxes, a.Bounds);
        if (countB == 0) return;
        if (countA * countB <= FewPairs) EachPair(countA, countB, boxes);
        else Sweep(countA, countB, boxes);
    }

    /// <summary>Keeps the candidates whose boxes really come near the other body.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Copy(ReadOnlySpan<int> candidates, ref int[] ids, ref float[] xs, AABB[] boxes, in AABB other)
    {
        if (ids.Length < candidates.Length)
        {
            // The old contents can be dropped because nothing has been written yet in this call.
            ids = new int[candidates.Length * 2];
            xs = new float[candidates.Length * 2];
        }
        int n = 0;
        foreach (int id in candidates)
        {
            if (!GroupBroadPhase.Near(boxes[id], other, Margin + Stale)) continue;
            ids[n] = id;
            xs[n++] = boxes[id].LowerBound.X;
        }
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void EachPair(int countA, int countB, AABB[] boxes)
    {
        for (int i = 0; i < countA; i++)
            for (int j = 0; j < countB; j++)
                if (GroupBroadPhase.Near(boxes[first[i]], boxes[second[j]], Margin)) report(first[i], second[j]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sweep(int countA, int countB, AABB[] boxes)
    {
        // Sorts ids along with their left edges, leaving out leftovers beyond the count.
        Array.Sort(firstX, first, 0, countA);
        Array.Sort(secondX, second, 0, countB);
        int i = 0, j = 0;
        while (i < countA && j < countB)
        {
            // The box starting further left scans the other list from its current index; earlier
            // entries there have already scanned past it. With a margin of 0.04, a box spanning 0
            // to 2 tests one starting at 1 and stops at one starting at 4.
            if (firstX[i] <= secondX[j])
            {
                ref var box = ref boxes[first[i]];
                for (int k = j; k < countB && secondX[k] <= box.UpperBound.X + Margin; k++)
                    if (OverlapY(box, boxes[second[k]])) report(first[i], second[k]);
                i++;
            }
            else
            {
                ref var box = ref boxes[second[j]];
                for (int k = i; k < countA && firstX[k] <= box.UpperBound.X + Margin; k++)
                    if (OverlapY(box, boxes[first[k]])) report(first[k], second[j]);
                j++;
            }
        }
    }

    /// <summary>
    /// Enough on its own, as the scan has already settled x.
    /// </summary>
    private static bool OverlapY(in AABB a, in AABB b) =>
        a.LowerBound.Y - Margin <= b.UpperBound.Y && b.LowerBound.Y - Margin <= a.UpperBound.Y;
}
