using System.Numerics;

namespace Tarvelin;

/// <summary>
/// The data points of the current stroke (the ones that cost ink) and their resampling into ball positions.
/// Stored points carry z = <see cref="zPos"/> while touches carry z = 0, so the depth enters the spacing test.
/// </summary>
[Serializable]
public class LineHandler
{
    public const float IntervalPoints = 0.1f;

    private const float KeepStoredPointRatio = 0.6f;

    public Line? line;

    public float zPos;

    public List<Vector3> pointsData = [];

    public List<Vector3> pointsOut = [];

    public Vector3 pointA;

    public Vector3 pointB;

    public List<Vector2> pointAddList = [];

    public int pointCount;

    public AdditionalPoints additionalPoints = new();

    public List<Vector3> PointsData => pointsData;

    public bool CanAddPoint(Vector3 position)
    {
        pointCount = pointsData.Count;
        if (pointCount == 0) return true;
        return Vector3.DistanceSquared(pointsData[^1], position) > IntervalPoints;
    }

    /// <summary>How many rate units a new point costs; the caller multiplies by the rate once more.</summary>
    public float GetIntervalAmount(Vector3 position, float inkPerPoint)
    {
        if (pointCount == 0) return 1f;
        return Vector3.Distance(pointsData[^1], position) / IntervalPoints * inkPerPoint;
    }

    public void UpdatePointList(Vector3 position)
    {
        if (CanAddPoint(position)) pointsData.Add(position with { Z = zPos });
    }

    public void UpdateRealLine(Vector3 position)
    {
        line?.UpdateLine(position with { Z = zPos });
        UpdatePointList(position);
    }

    public void Clear()
    {
        line?.Clear();
        pointsData.Clear();
        pointCount = 0;
    }

    public float CalculateLength() => line?.CalculateLength() ?? 0f;

    /// <summary>The stroke resampled so that consecutive outputs lie <paramref name="distance"/> apart.</summary>
    public List<Vector3> GetPointsData(float distance)
    {
        pointsOut.Clear();
        if (pointsData.Count == 0) return pointsOut;
        pointsOut.Add(pointsData[0]);
        for (var i = 1; i < pointsData.Count; i++)
        {
            pointA = pointsOut[^1];
            pointB = pointsData[i];
            pointAddList = additionalPoints.Calculate(Planar(pointA), Planar(pointB), distance);
            foreach (var step in pointAddList) pointsOut.Add(new Vector3(step, 0f));
            if (Vector2.Distance(Planar(pointsOut[^1]), Planar(pointB)) > KeepStoredPointRatio * distance) pointsOut.Add(pointB);
        }
        return pointsOut;
    }

    private static Vector2 Planar(Vector3 point) => new(point.X, point.Y);
}
