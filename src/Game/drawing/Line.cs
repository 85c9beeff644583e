using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The visible stroke: finer than the data points, a point only when it moved past a small threshold.</summary>
public class Line : Behaviour
{
    public const float Threshold = 0.001f;

    public List<Vector3>? pointList;

    public int PointCount => pointList?.Count ?? 0;

    public void Clear() => pointList = null;

    public void UpdateLine(Vector3 position)
    {
        if (pointList is null)
        {
            pointList = [];
            SetPoint(position);
            return;
        }
        if (Vector3.DistanceSquared(pointList[^1], position) > Threshold) SetPoint(position);
    }

    public void SetPoint(Vector3 point) => pointList?.Add(point);

    public void RemoveLastPoint()
    {
        if (pointList is { Count: > 0 }) pointList.RemoveAt(pointList.Count - 1);
    }

    public float CalculateLength()
    {
        if (pointList is null || pointList.Count < 2) return 0f;
        var length = 0f;
        for (var i = 1; i < pointList.Count; i++) length += Vector3.Distance(pointList[i - 1], pointList[i]);
        return length;
    }
}
