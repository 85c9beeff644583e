/*
 * Builds the mesh from vertices laid out row by row, the order GridTriangles expects for its
 * indices. Both counts must be at least 1, as the positions divide by them.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A flat grid mesh in the xz plane, centred on the origin, facing up.</summary>
public static class WaterGrid
{
    public static Mesh Build(float width, float depth, int columns, int rows)
    {
        // A grid has one more vertex than cells each way: 2 columns by 1 row need 3 * 2 = 6.
        var count = (columns + 1) * (rows + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uv = new Vector2[count];
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                var i = r * (columns + 1) + c;
                // Subtracting 0.5 centres the grid: a width of 160 runs from -80 at the first
                // column to 80 at the last.
                vertices[i] = new Vector3((c / (float)columns - 0.5f) * width, 0f, (r / (float)rows - 0.5f) * depth);
                normals[i] = Vector3.UnitY;
                uv[i] = new Vector2(c / (float)columns, r / (float)rows);
            }
        }
        var mesh = new Mesh { name = "Water", vertices = vertices, normals = normals, uv = uv, triangles = GridTriangles.Of(columns, rows) };
        mesh.RecalculateBounds();
        return mesh;
    }
}
