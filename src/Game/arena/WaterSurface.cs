using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A moving water surface: a flat grid whose heights follow two crossing swells every frame, with the normals
/// taken from the same formula, so the lit surface rolls. It reuses one mesh and allocates nothing per frame.
/// </summary>
public class WaterSurface : Behaviour
{
    public MeshRenderer? meshRenderer;

    public float width = 160f;

    public float depth = 60f;

    public int columns = 64;

    public int rows = 24;

    public float waveHeight = 0.18f;

    public float waveLength = 7f;

    public float waveSpeed = 1.4f;

    private Mesh? mesh;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];

    public Mesh? Mesh => mesh;

    protected override void Awake()
    {
        mesh = WaterGrid.Build(width, depth, columns, rows);
        vertices = mesh.vertices;
        normals = mesh.normals;
        if (meshRenderer != null) meshRenderer.mesh = mesh;
    }

    protected override void Update()
    {
        if (mesh == null) return;
        var t = Time.time * waveSpeed;
        var k = MathF.Tau / waveLength;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var a = k * v.X + t;
            var b = k * 0.7f * (v.X * 0.6f + v.Z * 0.8f) - t * 1.3f;
            vertices[i].Y = waveHeight * (MathF.Sin(a) + 0.6f * MathF.Sin(b));
            var slopeX = waveHeight * k * (MathF.Cos(a) + 0.6f * 0.7f * 0.6f * MathF.Cos(b));
            var slopeZ = waveHeight * k * 0.6f * 0.7f * 0.8f * MathF.Cos(b);
            normals[i] = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        }
        mesh.MarkChanged();
    }

    /// <summary>The height of the surface above the water object at a point, as drawn this frame.</summary>
    public float HeightAt(float x, float z)
    {
        var t = Time.time * waveSpeed;
        var k = MathF.Tau / waveLength;
        return waveHeight * (MathF.Sin(k * x + t) + 0.6f * MathF.Sin(k * 0.7f * (x * 0.6f + z * 0.8f) - t * 1.3f));
    }
}
