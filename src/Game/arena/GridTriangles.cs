namespace Tarvelin;

/// <summary>The triangles of a grid of (columns + 1) by (rows + 1) vertices stored row by row: two to a cell.</summary>
public static class GridTriangles
{
    public static int[] Of(int columns, int rows)
    {
        var triangles = new int[columns * rows * 6];
        var t = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = r * (columns + 1) + c;
                var up = i + columns + 1;
                triangles[t++] = i;
                triangles[t++] = up;
                triangles[t++] = i + 1;
                triangles[t++] = i + 1;
                triangles[t++] = up;
                triangles[t++] = up + 1;
            }
        }
        return triangles;
    }
}
