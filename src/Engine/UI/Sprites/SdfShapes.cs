/*
 * Measures how far a point lies from a shape's edge, for SpritePainter.Layer to turn into
 * coverage. Star only builds corners for Polygon. Callers combine results: the smaller of two
 * joins shapes, and subtracting a number grows one.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Signed distances (negative inside) of the shapes icons are drawn from, in 0..1 picture space.</summary>
internal static class SdfShapes
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float RoundBox(Vector2 p, Vector2 c, Vector2 half, float r)
    {
        // The half size includes the rounding: (7, 20) with r 5 leaves a (2, 15) core, grown back
        // by 5.
        var q = Vector2.Abs(p - c) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        // Clamping gives round ends; a and b must differ or this divides by zero.
        var h = Mathf.Clamp01(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba));
        return (pa - ba * h).Length() - r;
    }

    /// <summary>A convex or concave polygon (even-odd inside test).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Mathf.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e));
            d = MathF.Min(d, b.LengthSquared());
            // The first test also keeps level edges, with zero height difference, from the
            // division.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }

    public static Vector2[] Star(Vector2 c, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // With 5 points each step is 36 degrees, starting at the top because Y is negated.
            var a = MathF.PI * 0.5f + MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = c + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * r;
        }
        return v;
    }
}
