/*
 * Keeps the points of the visible stroke and mirrors them into a LineRenderer. LineHandler feeds
 * it each accepted touch position through UpdateLine and empties it through Clear. A null
 * pointList means no stroke has begun, and the next UpdateLine starts one.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The visible stroke: finer than the data points, a point only when it moved past a small threshold.</summary>
public class Line : Behaviour
{
    /// <summary>
    /// Compared with a squared distance, so a point has to move about 0.032 units; the data points
    /// in LineHandler need about 0.316.
    /// </summary>
    public const float Threshold = 0.001f;
    public const int DrawingCapVertices = 5;

    public LineRenderer? lineRenderer;

    public List<Vector3>? pointList;

    public int PointCount => pointList?.Count ?? 0;

    public void Clear()
    {
        ClearLineRenderer();
        pointList = null;
    }

    public void ClearLineRenderer()
    {
        if (lineRenderer == null) return;
        // Without caps and with both positions at zero, the renderer has no length left to show.
        lineRenderer.numCapVertices = 0;
        lineRenderer.positionCount = 2;
        lineRenderer.SetPosition(0, Vector3.Zero);
        lineRenderer.SetPosition(1, Vector3.Zero);
    }

    public void UpdateLine(Vector3 position)
    {
        if (pointList is null)
        {
            // Clearing removed the round ends, so the first point of a stroke restores them.
            if (lineRenderer != null) lineRenderer.numCapVertices = DrawingCapVertices;
            pointList = [];
            SetPoint(position);
            return;
        }
        if (Vector3.DistanceSquared(pointList[^1], position) > Threshold) SetPoint(position);
    }

    public void SetPoint(Vector3 point)
    {
        if (pointList is null) return;
        pointList.Add(point);
        if (lineRenderer == null) return;
        // The count grows first so that the index written next exists.
        lineRenderer.positionCount = pointList.Count;
        lineRenderer.SetPosition(pointList.Count - 1, point);
    }

    public void RemoveLastPoint()
    {
        if (pointList is not { Count: > 0 }) return;
        pointList.RemoveAt(pointList.Count - 1);
        if (lineRenderer != null) lineRenderer.positionCount = pointList.Count;
    }

    public float CalculateLength()
    {
        // One point or none has no length; (0,0,0), (3,0,0), (3,4,0) gives 3 + 4 = 7.
        if (pointList is null || pointList.Count < 2) return 0f;
        var length = 0f;
        for (var i = 1; i < pointList.Count; i++) length += Vector3.Distance(pointList[i - 1], pointList[i]);
        return length;
    }
}
