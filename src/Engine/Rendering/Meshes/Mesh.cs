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

    /// <summary>
    /// A stand-in with fewer triangles, drawn in this mesh's place while it covers fewer than
    /// <see cref="simplerBelowPixels"/> pixels of the screen (its largest extent); it may have a simpler one of its own.
    /// </summary>
    public Mesh? simpler { get; private set; }

    public float simplerBelowPixels { get; private set; }

    /// <summary>Sets the stand-in drawn below <paramref name="belowPixels"/> on screen; returns this mesh.</summary>
    public Mesh WithSimpler(Mesh standIn, float belowPixels)
    {
        for (var m = standIn; m is not null; m = m.simpler)
            if (ReferenceEquals(m, this)) throw new ArgumentException("A mesh cannot stand in for itself.", nameof(standIn));
        simpler = standIn;
        simplerBelowPixels = belowPixels;
        return this;
    }

    private int[]? outward;
    private int outwardVersion;
    private int outwardLooks;

    /// <summary>
    /// <see cref="triangles"/> wound outward when the mesh is closed (see <see cref="ClosedSurface"/>), else null. A mesh
    /// changed again after two looks is taken to move every frame (a water surface) and is not looked at again.
    /// </summary>
    internal int[]? OutwardTriangles
    {
        get
        {
            if (outwardVersion == version) return outward;
            outwardVersion = version;
            outward = ++outwardLooks <= 2 ? ClosedSurface.Outward(this) : null;
            return outward;
        }
    }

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
