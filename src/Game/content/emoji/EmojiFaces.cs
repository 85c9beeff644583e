/*
 * Paints a named emoji face onto a new square canvas. Draw lays down the rim and the skin, then
 * Features picks the eyes, mouth and extras by name, with small helpers for parts that recur or
 * repeat. Positions and radii are fractions of the canvas, with y pointing up, so eyes near 0.62
 * sit above mouths near 0.4. Later shapes cover earlier ones, which makes the order of the calls
 * part of the drawing.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The emoji bubble's faces, drawn by code: five happy ones for a win, five sad ones for a loss.</summary>
public static class EmojiFaces
{
    /// <summary>
    /// Side of the canvas in pixels. Shapes are placed in fractions, so a new size keeps the
    /// proportions: the rim's radius of 0.47 is about 60 pixels here.
    /// </summary>
    public const int Size = 128;

    private static readonly Color yellow = Color.Hex("#FFCC33");
    private static readonly Color rim = Color.Hex("#E0962A");
    private static readonly Color ink = Color.Hex("#5A3A1A");
    /// <summary>
    /// Partly transparent, so the skin shows through the cheeks.
    /// </summary>
    private static readonly Color blush = Color.Hex("#FF7A8A").WithAlpha(0.55f);
    private static readonly Color tear = Color.Hex("#4FB3FF");
    private static readonly Color tongue = Color.Hex("#FF5A6E");
    private static readonly Color angry = Color.Hex("#FF7043");

    /// <summary>
    /// Must match the cases in Features letter for letter, capitals included; a name without a case
    /// makes Draw throw.
    /// </summary>
    public static readonly string[] WinNames = ["Grin", "Joy", "Wink", "StarEyes", "Cool"];

    public static readonly string[] LoseNames = ["Frown", "Crying", "Angry", "Dizzy", "Worried"];

    /// <summary>
    /// Returns a fresh canvas per call and keeps none, so a caller that needs a face repeatedly
    /// should hold on to it. An unknown or null name ends in an ArgumentException.
    /// </summary>
    public static FaceCanvas Draw(string name)
    {
        var canvas = new FaceCanvas(Size);
        canvas.Disc(new(0.5f, 0.5f), 0.47f, rim);
        // Covers all but the outer 0.03 of the rim disc, leaving a border almost 4 pixels wide.
        // Only the angry face has its own skin colour.
        canvas.Disc(new(0.5f, 0.5f), 0.44f, name == "Angry" ? angry : yellow);
        Features(canvas, name);
        return canvas;
    }

    private static void Features(FaceCanvas c, string name)
    {
        switch (name)
        {
            case "Grin":
                DotEyes(c);
                c.HalfDisc(new(0.5f, 0.42f), 0.2f, upper: false, ink);
                // Lies inside the open mouth: the tongue reaches down to 0.32 - 0.09 = 0.23, the
                // mouth to 0.22. It has to come after the mouth or it would be hidden.
                c.HalfDisc(new(0.5f, 0.32f), 0.09f, upper: false, tongue);
                Blush(c);
                break;
            case "Joy":
                HappyEyes(c);
                c.HalfDisc(new(0.5f, 0.42f), 0.22f, upper: false, ink);
                c.Disc(new(0.2f, 0.52f), 0.06f, tear);
                c.Disc(new(0.8f, 0.52f), 0.06f, tear);
                break;
            case "Wink":
                c.Disc(new(0.35f, 0.62f), 0.05f, ink);
                // Angles are degrees counter-clockwise from the right, so 20 to 160 is the top of
                // a circle, a closed smiling eye, and 200 to 340 below is the bottom, a smile.
                c.Arc(new(0.65f, 0.6f), 0.07f, 0.035f, 20f, 160f, ink);
                c.Arc(new(0.5f, 0.45f), 0.2f, 0.045f, 200f, 340f, ink);
                Blush(c);
                break;
            case "StarEyes":
                Star(c, new(0.35f, 0.62f));
                Star(c, new(0.65f, 0.62f));
                c.HalfDisc(new(0.5f, 0.4f), 0.17f, upper: false, ink);
                break;
            case "Cool":
                // Sunglasses: a bar across the face with two lower half discs hanging from it,
                // their flat edges at the bar's height of 0.64.
                c.Stroke(new(0.2f, 0.64f), new(0.8f, 0.64f), 0.04f, ink);
                c.HalfDisc(new(0.35f, 0.64f), 0.12f, upper: false, ink);
                c.HalfDisc(new(0.65f, 0.64f), 0.12f, upper: false, ink);
                c.Arc(new(0.5f, 0.42f), 0.16f, 0.045f, 210f, 330f, ink);
                break;
            case "Frown":
                DotEyes(c);
                // The top of a circle set low on the face: the middle of the mouth rises to 0.18 +
                // 0.2 = 0.38 while its ends drop to about 0.31, which reads as a frown.
                c.Arc(new(0.5f, 0.18f), 0.2f, 0.045f, 40f, 140f, ink);
                break;
            case "Crying":
                SadEyes(c);
                c.Arc(new(0.5f, 0.2f), 0.16f, 0.045f, 40f, 140f, ink);
                // Two tears run down from the left eye only, the lower one smaller.
                c.Disc(new(0.33f, 0.44f), 0.055f, tear);
                c.Disc(new(0.33f, 0.34f), 0.045f, tear);
                break;
            case "Angry":
                DotEyes(c);
                // The brows fall from 0.76 outside to 0.68 near the nose; the worried face slopes
                // its brows the other way.
                c.Stroke(new(0.24f, 0.76f), new(0.43f, 0.68f), 0.045f, ink);
                c.Stroke(new(0.57f, 0.68f), new(0.76f, 0.76f), 0.045f, ink);
                c.Arc(new(0.5f, 0.2f), 0.18f, 0.045f, 50f, 130f, ink);
                break;
            case "Dizzy":
                Cross(c, new(0.35f, 0.62f));
                Cross(c, new(0.65f, 0.62f));
                c.Disc(new(0.5f, 0.32f), 0.07f, ink);
                break;
            case "Worried":
                DotEyes(c);
                c.Stroke(new(0.24f, 0.72f), new(0.42f, 0.78f), 0.035f, ink);
                c.Stroke(new(0.58f, 0.78f), new(0.76f, 0.72f), 0.035f, ink);
                // Slightly higher on the right, for a crooked mouth.
                c.Stroke(new(0.36f, 0.3f), new(0.64f, 0.34f), 0.045f, ink);
                break;
            default:
                throw new ArgumentException($"No emoji face is called '{name}'.", nameof(name));
        }
    }

    private static void DotEyes(FaceCanvas c)
    {
        c.Disc(new(0.35f, 0.62f), 0.055f, ink);
        c.Disc(new(0.65f, 0.62f), 0.055f, ink);
    }

    private static void HappyEyes(FaceCanvas c)
    {
        c.Arc(new(0.35f, 0.6f), 0.07f, 0.035f, 20f, 160f, ink);
        c.Arc(new(0.65f, 0.6f), 0.07f, 0.035f, 20f, 160f, ink);
    }

    /// <summary>
    /// The happy eyes turned over: the lower part of the circle is drawn instead of the upper, with
    /// its centre raised from 0.6 to 0.66 to keep the eyes at a similar height.
    /// </summary>
    private static void SadEyes(FaceCanvas c)
    {
        c.Arc(new(0.35f, 0.66f), 0.07f, 0.035f, 200f, 340f, ink);
        c.Arc(new(0.65f, 0.66f), 0.07f, 0.035f, 200f, 340f, ink);
    }

    private static void Blush(FaceCanvas c)
    {
        c.Disc(new(0.22f, 0.48f), 0.06f, blush);
        c.Disc(new(0.78f, 0.48f), 0.06f, blush);
    }

    /// <summary>
    /// Five thick strokes run out from the centre, 72 degrees apart and starting straight up. The
    /// second points to 162 degrees, about (-0.086, 0.028) from the centre.
    /// </summary>
    private static void Star(FaceCanvas c, Vector2 centre)
    {
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            c.Stroke(centre, centre + 0.09f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0.05f, Color.Hex("#FF5A3C"));
        }
    }

    private static void Cross(FaceCanvas c, Vector2 centre)
    {
        c.Stroke(centre + new Vector2(-0.06f, -0.06f), centre + new Vector2(0.06f, 0.06f), 0.035f, ink);
        c.Stroke(centre + new Vector2(-0.06f, 0.06f), centre + new Vector2(0.06f, -0.06f), 0.035f, ink);
    }
}
