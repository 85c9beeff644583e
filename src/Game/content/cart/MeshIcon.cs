/*
 * Rasterises a mesh in software into a square texture. `Render` turns all vertices into view
 * space, fits their bounds to the picture and then passes the triangles one by one to `Triangle`,
 * which shades each in a single colour and writes the pixels it covers. The two share a depth
 * buffer with one entry per pixel, so the triangles can come in any order. A mesh without
 * triangles gives a fully clear picture.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Draws a vertex-coloured model into a small picture by code, seen from the front (looking along +z) and lit from the
/// upper left, on a clear background: the icons of the skin lists.
/// </summary>
public static class MeshIcon
{
    /// <summary>
    /// Points from the model to the lamp: left, up and toward the viewer. Its length must be one
    /// for the dot product in `Triangle` to stay within 1.
    /// </summary>
    private static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

    /// <summary>The model turned toward the viewer by <paramref name="tiltDegrees"/> (its top shows) and a little to the side.</summary>
    public static Texture2D Render(Mesh mesh, int size, float tiltDegrees = 0f, float margin = 0.08f)
    {
        var view = Quat.Euler(new Vector3(-tiltDegrees, tiltDegrees * 0.8f, 0f));
        var points = new Vector3[mesh.vertexCount];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Vector3.Transform(mesh.vertices[i], view);
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        // The larger of width and height decides, so proportions are kept. A model 2 wide and 1
        // high with margin 0.08 gets an extent of 2.32; at 64 pixels it is about 55 wide with 4.4
        // free on each side.
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y) * (1f + 2f * margin);
        var centre = (min + max) * 0.5f;
        var scale = size / MathF.Max(extent, 1e-4f);
        var depth = new float[size * size];
        // Infinity lets the first triangle to reach a pixel win it.
        Array.Fill(depth, float.PositiveInfinity);
        var texture = new Texture2D(size, size);
        texture.Fill(new Color32(0, 0, 0, 0));
        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
            Triangle(mesh, points, view, t[i], t[i + 1], t[i + 2], centre, scale, size, depth, texture);
        texture.Apply();
        return texture;
    }

    private static void Triangle(Mesh mesh, Vector3[] points, Quaternion view, int a, int b, int c, Vector3 centre, float scale, int size, float[] depth, Texture2D texture)
    {
        Vector3 P(int i) => new((points[i].X - centre.X) * scale + size * 0.5f, (points[i].Y - centre.Y) * scale + size * 0.5f, points[i].Z);
        var p0 = P(a);
        var p1 = P(b);
        var p2 = P(c);
        // Twice the signed area, its sign following the winding. Dividing by it below makes the
        // weights positive inside for either winding, so both sides of a triangle are drawn and
        // depth alone hides the far ones. Edge-on triangles are dropped, which also avoids
        // dividing by zero.
        var area = (p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        // The light is fixed in view space, so the normal is turned with the model. Faces turned
        // away keep a shade of 0.55, and those straight toward the light reach 1.
        var normal = Vector3.Normalize(Vector3.Transform(mesh.normals[a] + mesh.normals[b] + mesh.normals[c], view));
        var shade = 0.55f + 0.45f * MathF.Max(0f, Vector3.Dot(normal, light));
        var color = mesh.colors[a];
        var lit = Color32.From(new Color(color.r * shade, color.g * shade, color.b * shade, 1f));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            var w0 = ((p1.X - px) * (p2.Y - py) - (p2.X - px) * (p1.Y - py)) / area;
            var w1 = ((p2.X - px) * (p0.Y - py) - (p0.X - px) * (p2.Y - py)) / area;
            var w2 = 1f - w0 - w1;
            // A weight of exactly zero counts as inside, so neighbours sharing an edge leave no
            // gap between them.
            if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
            var z = w0 * p0.Z + w1 * p1.Z + w2 * p2.Z;
            var index = y * size + x;
            // The view looks along +z, so the smaller z is nearer; on a tie the earlier triangle
            // stays.
            if (z >= depth[index]) continue;
            depth[index] = z;
            // y grows upward here while the rows are written the other way round, so the lowest
            // row goes to `size - 1`.
            texture.SetPixel(x, size - 1 - y, lit);
        }
    }
}
