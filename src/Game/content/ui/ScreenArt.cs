/*
 * Turns distance shapes into 128 by 128 sprites and keeps them in a cache by name. Circle, Box,
 * Segment, Arc and Polygon return functions from a point to a distance, and Union joins several
 * into one. Paint calls those functions for each pixel, turns the distances into soft-edged
 * coverage, and blends the layers with Over from first to last. The cache is the only state shared
 * between calls.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Paints the screens' own pictures (tab icons, badges, avatars, the replay arrow) from distance shapes:
/// a shape gives each pixel its distance to the edge (negative inside), in a square of side 1 centred on 0.
/// </summary>
public static class ScreenArt
{
    private const int Size = 128;
    private static readonly ConcurrentDictionary<string, Sprite> cache = [];

    /// <summary>
    /// Y points up, and one unit is the full side of the picture.
    /// </summary>
    public delegate float Shape(Vector2 p);

    /// <summary>Layers painted in order, each shape with a fill colour and a dark outline of the given width.</summary>
    public static Sprite Paint(string name, params (Shape shape, Color fill, float outline)[] layers)
    {
        // The name alone is the key, and on a hit the layers are ignored. Pictures that differ in
        // shape or colour therefore need different names.
        if (cache.TryGetValue(name, out var cached)) return cached;
        var texture = new Texture2D(Size, Size) { name = name };
        const float pixel = 1f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Samples pixel centres and flips y: column 0 gives x = -0.496 and row 0 gives y =
                // 0.496.
                var p = new Vector2((x + 0.5f) / Size - 0.5f, 0.5f - (y + 0.5f) / Size);
                var colour = new Color(0f, 0f, 0f, 0f);
                foreach (var (shape, fill, outline) in layers)
                {
                    var d = shape(p);
                    // Gives a ramp one pixel wide: full cover half a pixel inside the edge, 0.5 on
                    // it, none half a pixel outside.
                    var cover = Math.Clamp(0.5f - d / pixel, 0f, 1f);
                    if (cover <= 0f) continue;
                    // The outline grows inward, so it never widens the shape. An outline of 0
                    // skips ink altogether.
                    var inner = outline > 0f ? Math.Clamp(0.5f - (d + outline) / pixel, 0f, 1f) : 1f;
                    var c = Color.Lerp(ScreenPalette.Ink, fill, inner);
                    colour = Over(c.WithAlpha(c.a * cover), colour);
                }
                texture.SetPixel(x, y, Color32.From(colour));
            }
        }
        var sprite = Sprite.Create(texture);
        sprite.name = name;
        // If two threads paint the same name at once, both get the sprite that was stored first.
        return cache.GetOrAdd(name, sprite);
    }

    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Shape Box(float cx, float cy, float hw, float hh, float round = 0f) => p =>
    {
        var q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(hw - round, hh - round);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - round;
    };

    public static Shape Segment(float ax, float ay, float bx, float by, float r) => p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        // Finds the nearest point on the line, held between its two ends. The ends must differ, as
        // the squared length is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    };

    /// <summary>A ring of the given radius and half thickness, open over the angles [gapFrom, gapTo] (degrees).</summary>
    public static Shape Arc(float cx, float cy, float r, float half, float gapFrom, float gapTo) => p =>
    {
        var v = p - new Vector2(cx, cy);
        var angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        var ring = MathF.Abs(v.Length() - r) - half;
        // Within the gap the distance is raised to at least 0.02, over two pixels outside, so
        // nothing is drawn there. Angles run from 0 to 360 counterclockwise from the right, so a
        // gap cannot cross 0.
        return angle >= gapFrom && angle <= gapTo ? Math.Max(ring, 0.02f) : ring;
    };

    public static Shape Polygon(params Vector2[] corners) => p =>
    {
        var d = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = Math.Min(d, b.LengthSquared());
            var c1 = p.Y >= corners[i].Y;
            var c2 = p.Y < corners[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // Each edge crossed by a ray from the point flips the sign, so an odd number of
            // crossings means inside.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    public static Shape Union(params Shape[] shapes) => p => shapes.Min(s => s(p));

    private static Color Over(Color top, Color under)
    {
        var a = top.a + under.a * (1f - top.a);
        if (a <= 0f) return new Color(0f, 0f, 0f, 0f);
        // Colours are weighted by alpha and divided by the total, so a clear layer below does not
        // darken soft edges.
        var rgb = (new Vector3(top.r, top.g, top.b) * top.a + new Vector3(under.r, under.g, under.b) * under.a * (1f - top.a)) / a;
        return new Color(rgb.X, rgb.Y, rgb.Z, a);
    }
}
