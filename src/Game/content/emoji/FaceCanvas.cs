/*
 * Paints simple shapes into a square colour array. Disc, Arc, Stroke and HalfDisc each describe
 * their shape as a signed distance, negative inside and positive outside, and hand it to Paint,
 * which turns the distance at each pixel's centre into coverage and blends the colour onto Pixels
 * through Over. Calls therefore layer in the order they are made: a later shape covers an earlier
 * one.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A square of pixels painted with anti-aliased discs, rings and strokes in unit coordinates
/// (0,0 bottom-left to 1,1 top-right), layered over each other.
/// </summary>
public sealed class FaceCanvas(int size)
{
    public int Size { get; } = size;

    public Color[] Pixels { get; } = new Color[size * size];

    public void Disc(Vector2 centre, float radius, Color colour) =>
        Paint(colour, p => Vector2.Distance(p, centre) - radius);

    /// <summary>An arc of a ring from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (counter-clockwise from +x).</summary>
    public void Arc(Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees, Color colour) =>
        Paint(colour, p => ArcDistance(p - centre, radius, fromDegrees, toDegrees) - thickness / 2f);

    public void Stroke(Vector2 a, Vector2 b, float thickness, Color colour) =>
        Paint(colour, p => SegmentDistance(p, a, b) - thickness / 2f);

    /// <summary>A filled half disc below (or above, with <paramref name="upper"/>) its centre: an open mouth.</summary>
    public void HalfDisc(Vector2 centre, float radius, bool upper, Color colour) =>
        Paint(colour, p => MathF.Max(Vector2.Distance(p, centre) - radius, upper ? centre.Y - p.Y : p.Y - centre.Y));

    private void Paint(Color colour, Func<Vector2, float> distance)
    {
        var pixel = 1f / Size;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Coverage falls from 1 to 0 across one pixel's width around the edge: half a pixel
            // inside gives 1, on the edge 0.5, half a pixel outside 0.
            var coverage = Math.Clamp(0.5f - distance(new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel)) / pixel, 0f, 1f);
            if (coverage <= 0f) continue;
            ref var under = ref Pixels[y * Size + x];
            under = Over(colour.WithAlpha(colour.a * coverage), under);
        }
    }

    private static Color Over(Color top, Color under)
    {
        // Source-over for colours not premultiplied by alpha, hence the division below;
        // half-opaque red on opaque white gives alpha 1 and (1, 0.5, 0.5).
        var alpha = top.a + under.a * (1f - top.a);
        if (alpha <= 0f) return Color.clear;
        var k = under.a * (1f - top.a);
        return new Color((top.r * top.a + under.r * k) / alpha, (top.g * top.a + under.g * k) / alpha, (top.b * top.a + under.b * k) / alpha, alpha);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t to the segment gives the strokes round ends.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    private static float ArcDistance(Vector2 p, float radius, float fromDegrees, float toDegrees)
    {
        var angle = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        // Wrapped into one positive turn, so arcs may cross 180 degrees: from 200 to 340 the span
        // is 140, and a point at -90 has offset 70 and lies inside.
        var span = ((toDegrees - fromDegrees) % 360f + 360f) % 360f;
        var offset = ((angle - fromDegrees) % 360f + 360f) % 360f;
        if (offset <= span) return MathF.Abs(p.Length() - radius);
        // Outside the sweep the nearer end point counts, which rounds the arc's ends.
        var start = fromDegrees * MathF.PI / 180f;
        var end = toDegrees * MathF.PI / 180f;
        var startPoint = radius * new Vector2(MathF.Cos(start), MathF.Sin(start));
        var endPoint = radius * new Vector2(MathF.Cos(end), MathF.Sin(end));
        return MathF.Min(Vector2.Distance(p, startPoint), Vector2.Distance(p, endPoint));
    }
}
