/*
 * Paints textures pixel by pixel in memory and returns them filled. White and SoftDot are built on
 * first use and then shared, so an edit to one shows for all its users, while the public methods
 * build a new texture per call. Crack walks random arms out from three centres through Branch,
 * which forks by calling itself and marks pixels through Stamp.
 */
using System.Numerics;

namespace Engine;

/// <summary>Textures made by code for the world: soft dots, crack overlays, checkers.</summary>
public static class TextureFactory
{
    private static readonly Lazy<Texture2D> softDot = new(() => MakeSoftDot(64));
    private static readonly Lazy<Texture2D> white = new(MakeWhite);

    /// <summary>One white pixel (lines, flat quads).</summary>
    public static Texture2D White => white.Value;

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(2, 2) { name = "White" };
        t.Fill(new Color32(255, 255, 255));
        return t;
    }

    /// <summary>A white dot whose alpha falls off smoothly to the edge (particles, blob shadows).</summary>
    public static Texture2D SoftDot => softDot.Value;

    public static Texture2D MakeSoftDot(int size)
    {
        var t = new Texture2D(size, size) { name = "SoftDot" };
        // An even size puts the centre between pixels (64 gives 31.5), which keeps the dot
        // symmetric. Dividing by it makes d 0 at the centre and 1 at the middle of an edge.
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(c)) / c;
                var a = Mathf.SmoothStep(1f, 0f, d);
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        return t;
    }

    /// <summary>
    /// Branching cracks whose alpha falls with the distance from their centres, so that showing the pixels
    /// above 1 - amount makes the pattern grow from the centres as the amount rises.
    /// </summary>
    public static Texture2D Crack(int size = 256, int seed = 7)
    {
        var t = new Texture2D(size, size) { name = "Crack", wrapMode = TextureWrapMode.Repeat };
        // One stream feeds the draws in turn, so adding or reordering a draw changes the cracks
        // after it.
        var rng = new XorShift32((uint)seed);
        foreach (var cx in new[] { 0.17f, 0.5f, 0.83f })
        {
            var centre = new Vector2(cx * size, (0.35f + 0.3f * (float)rng.NextDouble()) * size);
            for (var arm = 0; arm < 6; arm++)
                Branch(t, ref rng, centre, (float)(arm * MathF.Tau / 6 + rng.NextDouble() * 0.6), 0f, size * 0.42f, 3);
        }
        return t;
    }

    /// <summary>
    /// A fork keeps the distance travelled but gets 85% of the reach, so it is fainter and ends
    /// sooner. At size 256 an arm's reach of 107.5 becomes 91.4, and a fork made beyond that draws
    /// nothing.
    /// </summary>
    private static void Branch(Texture2D t, ref XorShift32 rng, Vector2 from, float angle, float travelled, float reach, int depth)
    {
        var p = from;
        var step = t.width / 128f;
        while (travelled < reach)
        {
            angle += (float)(rng.NextDouble() - 0.5) * 0.5f;
            p += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step;
            travelled += step;
            var strength = 1f - travelled / reach;
            Stamp(t, p, 0.04f + 0.96f * strength);
            if (depth > 0 && rng.NextDouble() < 0.03)
                Branch(t, ref rng, p, angle + (rng.NextDouble() < 0.5 ? 0.8f : -0.8f), travelled, reach * 0.85f, depth - 1);
        }
    }

    private static void Stamp(Texture2D t, Vector2 p, float strength)
    {
        var a = (byte)Math.Clamp(strength * 255f, 1f, 255f);
        var r = Math.Max(1, t.width / 200);
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
            {
                var x = ((int)p.X + dx + t.width) % t.width;
                var y = (int)p.Y + dy;
                // The higher alpha wins where stamps overlap, so a faint fork cannot cut a gap in
                // a strong arm. x wraps to tile sideways, y is clipped.
                if (y < 0 || y >= t.height || t.GetPixel(x, y).a >= a) continue;
                t.SetPixel(x, y, new Color32(40, 30, 25, a));
            }
    }

    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture2D(size, size) { name = "Checker", wrapMode = TextureWrapMode.Repeat };
        var ca = Color32.From(a);
        var cb = Color32.From(b);
        // 64 pixels in 8 cells gives squares of 8, so pixel (9, 0) sums to 1 and gets b. The
        // minimum of 1 prevents division by zero below when cells exceeds size.
        var cell = Math.Max(1, size / cells);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++) t.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? ca : cb);
        return t;
    }
}
