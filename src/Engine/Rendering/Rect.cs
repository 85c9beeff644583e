/*
 * Describes a rectangle by its minimum corner and size, and derives edges, centre, hit tests and
 * intersections from them. The minimum edges belong to the rectangle and the maximum edges do not,
 * so rectangles side by side never both contain a point on their common edge.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public struct Rect(float x, float y, float width, float height) : IEquatable<Rect>
{
    public float x = x, y = y, width = width, height = height;

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>
    /// Does not sort its arguments: a maximum below the minimum gives a negative size, which
    /// contains no point.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    /// <summary>
    /// Strict comparisons, so rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.xMax > x && o.x < xMax && o.yMax > y && o.y < yMax;

    public readonly Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(x, o.x);
        var y0 = MathF.Max(y, o.y);
        // Clamping to the minimum corner keeps sizes from going negative: (0, 0, 2, 2) with (5, 0,
        // 1, 1) gives (5, 0, 0, 1), which has no area.
        return MinMax(x0, y0, MathF.Max(x0, MathF.Min(xMax, o.xMax)), MathF.Max(y0, MathF.Min(yMax, o.yMax)));
    }

    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;

    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() => FormattableString.Invariant($"Rect({x:0.##}, {y:0.##}, {width:0.##}, {height:0.##})");
}
