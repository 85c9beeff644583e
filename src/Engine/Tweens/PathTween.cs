/*
 * Turns eased progress into an even distance along a path. OnBegin must run before ApplyAt: it
 * reads the starting point and fills a table of path lengths. ApplyAt takes a share of the total
 * length, ParameterAtDistance finds the matching curve parameter in the table, and PointAt turns
 * that into a point.
 */
using System.Numerics;

namespace Engine;

/// <summary>Moves a point from where it is at the start through waypoints, at an even speed along the path.</summary>
internal sealed class PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, PathType pathType, float duration)
    : Tween(duration)
{
    private const int SamplesPerSegment = 16;

    private Vector3[] points = [];
    /// <summary>
    /// Entry i is the path length up to parameter i / SamplesPerSegment; the values never fall, as
    /// the binary search needs.
    /// </summary>
    private float[] lengths = [];

    private protected override void OnBegin()
    {
        points = [getter(), .. waypoints];
        var segments = points.Length - 1;
        // Two waypoints make two segments and 33 entries, the first being 0.
        lengths = new float[segments * SamplesPerSegment + 1];
        var previous = points[0];
        for (var i = 1; i < lengths.Length; i++)
        {
            var next = PointAt(i / (float)SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, next);
            previous = next;
        }
    }

    private protected override void ApplyAt(int loop, float position, bool callbacks)
    {
        var k = EasedProgress(loop, position);
        // Eases that overshoot are held at the end points.
        setter(k >= 1f ? points[^1] : k <= 0f ? points[0] : PointAt(ParameterAtDistance(k * lengths[^1])));
    }

    /// <summary>The curve parameter (segment index plus fraction) at a distance along the path.</summary>
    private float ParameterAtDistance(float distance)
    {
        var index = Array.BinarySearch(lengths, distance);
        if (index >= 0) return index / (float)SamplesPerSegment;
        // On a miss, ~index is the first longer entry; a distance halfway between entries 3 and 4
        // gives 3.5 / 16.
        var upper = Math.Min(~index, lengths.Length - 1);
        var lower = Math.Max(upper - 1, 0);
        var span = lengths[upper] - lengths[lower];
        var along = span <= 0f ? 0f : (distance - lengths[lower]) / span;
        return (lower + along) / SamplesPerSegment;
    }

    private Vector3 PointAt(float parameter)
    {
        // The last parameter equals the segment count, so it is kept in the final segment with t =
        // 1.
        var segment = Math.Min((int)parameter, points.Length - 2);
        var t = parameter - segment;
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (pathType == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        // The curve needs a neighbour on each side; at the path's ends one is made by extending
        // the segment in a straight line.
        var p0 = segment > 0 ? points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 < points.Length ? points[segment + 2] : p2 + (p2 - p1);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
