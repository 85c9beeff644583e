/*
 * Gives the colour of any of the flag designs at a point by arithmetic alone, with no picture
 * stored. `ColorAt` picks a design by its number; each arm either compares u and v directly, asks
 * a helper for one of two colours, or asks a shape test whether the point is inside and chooses
 * between figure and ground. `Skull` and `Ring` are themselves put together from `Disc`. Nothing
 * changes after the palette is made, so points may be asked for in any order.
 */
using Engine;

namespace Tarvelin;

/// <summary>
/// The thirteen flag cloths, painted by code: <see cref="ColorAt"/> gives the colour of flag 1 to 13 at a point
/// (u across from the pole, v up), both 0..1.
/// </summary>
public static class FlagArt
{
    /// <summary>
    /// Flags are numbered from 1, so `Count` is itself a valid flag; 0 or 14 falls to the plain
    /// white arm of `ColorAt`.
    /// </summary>
    public const int Count = 13;

    private static readonly Color Red = Color.Hex("#E8403A");
    private static readonly Color White = Color.Hex("#FAFAF5");
    private static readonly Color Blue = Color.Hex("#2F6FD6");
    private static readonly Color Yellow = Color.Hex("#FFC93C");
    private static readonly Color Green = Color.Hex("#3CB45A");
    private static readonly Color Black = Color.Hex("#26262E");
    private static readonly Color Purple = Color.Hex("#8E4FD1");
    private static readonly Color Orange = Color.Hex("#FF8A2A");
    private static readonly Color Pink = Color.Hex("#FF7EB6");
    private static readonly Color Sky = Color.Hex("#6CC8F0");

    public static Color ColorAt(int flag, float u, float v) => flag switch
    {
        1 => u < 1f / 3f ? Blue : u < 2f / 3f ? White : Red,
        2 => Stripes(v, 5, Red, White),
        3 => Disc(u, v, 0.5f, 0.5f, 0.28f) ? Red : White,
        4 => Checker(u, v, 4, 3, Black, White),
        5 => Cross(u, v, 0.36f, 0.5f, 0.09f) ? Yellow : Blue,
        6 => v > 0.5f ? Green : Yellow,
        7 => Star(u, v, 0.5f, 0.5f, 0.32f) ? Yellow : Red,
        8 => u + v < 1f ? Purple : Orange,
        9 => Skull(u, v) ? White : Black,
        10 => Stripes(u + v * 0.5f, 6, Pink, Sky),
        11 => Ring(u, v) ? White : Green,
        12 => Chevron(u, v) ? Yellow : Black,
        13 => Crown(u, v) ? Yellow : Purple,
        _ => White,
    };

    /// <summary>
    /// The cast cuts t × count to a band number and even bands take a. With five stripes v = 0.5
    /// gives band 2, so red, and bands 0 and 4 make both edges red. Flag 10 feeds in u + v / 2,
    /// which slants the bands and runs t up to 1.5, so nine bands cross the cloth.
    /// </summary>
    private static Color Stripes(float t, int count, Color a, Color b) => (int)(t * count) % 2 == 0 ? a : b;

    private static Color Checker(float u, float v, int columns, int rows, Color a, Color b) =>
        ((int)(u * columns) + (int)(v * rows)) % 2 == 0 ? a : b;

    private static bool Disc(float u, float v, float cu, float cv, float radius)
    {
        // Stretching u by 1.5 makes the disc round on a cloth half as wide again as it is high:
        // radius 0.28 reaches 0.28 up and down but only about 0.19 across.
        var du = (u - cu) * 1.5f;
        var dv = v - cv;
        return du * du + dv * dv < radius * radius;
    }

    private static bool Cross(float u, float v, float cu, float cv, float half) =>
        MathF.Abs(u - cu) < half * 0.67f || MathF.Abs(v - cv) < half;

    private static bool Star(float u, float v, float cu, float cv, float radius)
    {
        var x = (u - cu) * 1.5f;
        var y = v - cv;
        var angle = MathF.Atan2(y, x) + MathF.PI / 2f;
        // The cosine peaks five times in a turn, so `spike` swings between 0 and 1 to make five
        // arms. The outline then lies between 0.45 and 1 times the radius: 0.144 to 0.32 for flag
        // 7.
        var spike = 0.5f + 0.5f * MathF.Cos(5f * angle);
        return MathF.Sqrt(x * x + y * y) < radius * (0.45f + 0.55f * spike);
    }

    private static bool Skull(float u, float v)
    {
        var head = Disc(u, v, 0.5f, 0.58f, 0.22f) && !Disc(u, v, 0.43f, 0.6f, 0.06f) && !Disc(u, v, 0.57f, 0.6f, 0.06f);
        var jaw = MathF.Abs(u - 0.5f) < 0.09f && v > 0.3f && v < 0.42f;
        // The two absolute values meet along an X centred at (0.5, 0.22): at v = 0.12 its arms are
        // at u = 0.3 and 0.7. The limit on v cuts the arms off before they climb beside the head.
        var bones = MathF.Abs(MathF.Abs(u - 0.5f) * 1.5f - MathF.Abs(v - 0.22f) * 3f) < 0.05f && v < 0.32f;
        return head || jaw || bones;
    }

    private static bool Ring(float u, float v) => Disc(u, v, 0.5f, 0.5f, 0.33f) && !Disc(u, v, 0.5f, 0.5f, 0.2f);

    /// <summary>
    /// Moving away from mid-height adds to u, so each band bends back toward the pole and its tip
    /// points away from it. At v = 0.5 yellow covers u from 0 to 0.25 and from 0.5 to 0.75.
    /// </summary>
    private static bool Chevron(float u, float v) => ((int)((u + MathF.Abs(v - 0.5f)) * 4f)) % 2 == 0;

    private static bool Crown(float u, float v)
    {
        if (u < 0.22f || u > 0.78f || v < 0.28f) return false;
        // The sine's argument runs from 0 to 3π between the crown's sides, and its absolute value
        // makes three humps. The top edge is at 0.55 at the sides and rises to 0.72 at u = 0.5.
        var spikes = 0.55f + 0.17f * MathF.Abs(MathF.Sin((u - 0.22f) / 0.56f * MathF.PI * 3f));
        return v < spikes;
    }
}
