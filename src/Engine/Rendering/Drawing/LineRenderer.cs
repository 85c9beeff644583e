using System.Numerics;

namespace Engine;

/// <summary>A ribbon through points, facing the camera, with widths and colours from start to end and round caps.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = new Vector3[2];

    public int positionCount
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            if (points.Length < count) Array.Resize(ref points, Math.Max(count, points.Length * 2));
        }
    }

    private int count = 2;

    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>Segments of each round end cap; 0 leaves the ends square.</summary>
    public int numCapVertices { get; set; } = 4;

    /// <summary>Points are in world space; otherwise in the transform's space.</summary>
    public bool useWorldSpace { get; set; } = true;

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    internal Vector3 WorldPoint(int index) => useWorldSpace ? points[index] : transform.TransformPoint(points[index]);

    internal override void EngineEnable() => World.lines.Add(this);

    internal override void EngineDisable() => World.lines.Remove(this);
}
