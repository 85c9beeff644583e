using System.Collections.Concurrent;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Turns a list of coloured primitives into one vertex-coloured mesh, and paints colour functions (u right, v up)
/// into textures.
/// </summary>
public static class ModelMeshes
{
    private static readonly ConcurrentDictionary<(ModelShape, bool lean), Mesh> unitShapes = [];

    /// <summary>The model, with a stand-in of leaner primitives for when it is small on screen.</summary>
    public static Mesh Build(string name, IReadOnlyList<ModelPart> parts) =>
        Build(name, parts, lean: false).WithSimpler(Build(name, parts, lean: true), ModelDetail.LeanModelBelowPixels);

    private static Mesh Build(string name, IReadOnlyList<ModelPart> parts, bool lean)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            var unit = Unit(part.Shape, lean);
            var rotation = Quat.Euler(part.Euler);
            // A primitive's indices count from its own first vertex, so they are shifted by the
            // vertices already added: if the first part has 100, index 3 of the second becomes
            // 103.
            var start = vertices.Count;
            for (var i = 0; i < unit.vertexCount; i++)
            {
                // The order matters: scaling first keeps the size along the primitive's own axes,
                // and moving last keeps the rotation from swinging the part around the model's
                // origin.
                vertices.Add(Vector3.Transform(unit.vertices[i] * part.Size, rotation) + part.Position);
                // Normals are divided by the size so they stay upright to a stretched surface:
                // with size (2, 1, 1) a slope's (1, 1, 0) becomes (0.5, 1, 0). A missing normal or
                // uv gets a default, so the lists stay equally long.
                var n = unit.normals.Length > i ? unit.normals[i] / Safe(part.Size) : Vector3.UnitY;
                normals.Add(Vector3.Normalize(Vector3.Transform(n, rotation)));
                uvs.Add(unit.uv.Length > i ? unit.uv[i] : Vector2.Zero);
                colors.Add(part.Color);
            }
            foreach (var index in unit.triangles) triangles.Add(start + index);
        }
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. vertices],
            normals = [.. normals],
            uv = [.. uvs],
            colors = [.. colors],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Samples at pixel centres, so u and v stay strictly between 0 and 1: a width of 4 gives u =
    /// 0.125 to 0.875. Rows are flipped because v grows upward.
    /// </summary>
    public static Texture2D Paint(int width, int height, Func<float, float, Color> paint)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture.SetPixel(x, height - 1 - y, Color32.From(paint((x + 0.5f) / width, (y + 0.5f) / height)));
        texture.Apply();
        return texture;
    }

    private static Vector3 Safe(Vector3 size) => new(Nonzero(size.X), Nonzero(size.Y), Nonzero(size.Z));

    /// <summary>
    /// Keeps a flat part from dividing by zero. The result is normalised afterwards, so the tiny
    /// divisor just lets the flat axis dominate the normal.
    /// </summary>
    private static float Nonzero(float v) => MathF.Abs(v) < 1e-4f ? 1e-4f : v;

    /// <summary>Each primitive one unit across (the torus's outside), centred at the origin; lean ones have fewer triangles.</summary>
    private static Mesh Unit(ModelShape shape, bool lean)
    {
        if (unitShapes.TryGetValue((shape, lean), out var mesh)) return mesh;
        mesh = shape switch
        {
            ModelShape.Box => Primitives.RoundedBox(Vector3.One, 0.08f, lean ? 1 : 2),
            ModelShape.Sphere => lean ? Primitives.Sphere(0.5f, 8, 6) : Primitives.Sphere(0.5f, 14, 9),
            ModelShape.Cylinder => Primitives.Cylinder(0.5f, 1f, lean ? 12 : 18),
            ModelShape.Cone => Primitives.Cone(0.5f, 1f, lean ? 10 : 16),
            ModelShape.Torus => lean ? Primitives.Torus(0.36f, 0.14f, 14, 6) : Primitives.Torus(0.36f, 0.14f, 22, 10),
            _ => lean ? Primitives.Capsule(0.5f, 1f, 8, 6) : Primitives.Capsule(0.5f, 1f, 14, 10),
        };
        // Two threads may both miss the cache and build the same shape; `GetOrAdd` gives both the
        // one stored first.
        return unitShapes.GetOrAdd((shape, lean), mesh);
    }
}
