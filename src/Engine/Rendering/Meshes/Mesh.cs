using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles with positions, normals, texture coordinates and colours. The back end uploads it again
/// when <see cref="version"/> changes (after <see cref="RecalculateBounds"/> or <see cref="MarkChanged"/>).
/// </summary>
public sealed class Mesh
{
    public string name { get; set; } = "";

    public Vector3[] vertices { get; set; } = [];

    public Vector3[] normals { get; set; } = [];

    public Vector2[] uv { get; set; } = [];

    public Color[] colors { get; set; } = [];

    /// <summary>Three indices per triangle, counter-clockwise seen from outside.</summary>
    public int[] triangles { get; set; } = [];

    public int version { get; private set; } = 1;

    public Vector3 boundsMin { get; private set; }

    public Vector3 boundsMax { get; private set; }

    public int vertexCount => vertices.Length;

    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        (boundsMin, boundsMax) = vertices.Length == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
        version++;
    }
}
