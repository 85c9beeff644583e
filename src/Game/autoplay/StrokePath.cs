using System.Numerics;

namespace Tarvelin;

/// <summary>
/// The stroke the autopilot draws: from part to part from left to right, so that every part is welded to one line of
/// balls.
/// </summary>
public static class StrokePath
{
    /// <summary>The finger's positions, at most <paramref name="step"/> apart, through the parts' screen points.</summary>
    public static IReadOnlyList<Vector2> Through(IEnumerable<Vector2> parts, float step)
    {
        var corners = parts.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (corners.Count == 0) return [];
        var points = new List<Vector2> { corners[0] };
        for (var i = 1; i < corners.Count; i++)
        {
            var from = corners[i - 1];
            var to = corners[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
            for (var s = 1; s <= steps; s++) points.Add(Vector2.Lerp(from, to, s / (float)steps));
        }
        return points;
    }
}
