/*
 * Cuts one segment for LineHandler.GetPointsData, which copies the steps out before the next call
 * refills the shared list.
 */
using System.Numerics;

namespace Tarvelin;

/// <summary>The even steps of one resampled segment: A + direction × i × distance for i = 1..n.</summary>
public class AdditionalPoints
{
    private const float MinLength = 0.00001f;

    public Vector2 pointA;

    public Vector2 pointB;

    public int pointCount;

    public List<Vector2> pointList = [];

    public List<Vector2> Calculate(Vector2 a, Vector2 b, float distance)
    {
        pointA = a;
        pointB = b;
        pointList.Clear();
        var length = Vector2.Distance(a, b);
        // Rounds down, so the rest of the segment is left over: length 1 at distance 0.3 gives
        // steps at 0.3, 0.6 and 0.9.
        pointCount = (int)MathF.Floor(length / distance);
        // Avoids dividing by a zero length when both points coincide.
        var direction = length <= MinLength ? Vector2.Zero : (b - a) / length;
        for (var i = 1; i <= pointCount; i++) pointList.Add(a + direction * (i * distance));
        return pointList;
    }
}
