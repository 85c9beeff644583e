/*
 * Paints each icon once as stacked layers on a square texture. Icon looks in the cache that the
 * other sprite methods share and runs PaintIcon on a miss. There each case adds layers from back
 * to front, passing a distance function, a fill and often an outline to SpritePainter.Layer, so
 * reordering the calls changes what is covered. Cog and Arrow supply the two shapes that SdfShapes
 * doesn't give directly.
 */
using System.Numerics;

namespace Engine.UI;

public static partial class SpriteFactory
{
    /// <summary>
    /// The coordinates below are pixels on this 128 square, with its centre at 64, so changing the
    /// size alone would shift the drawings off centre.
    /// </summary>
    private const int IconSize = 128;

    /// <summary>A chunky outlined icon on a transparent square.</summary>
    public static Sprite Icon(IconKind kind) => Cached($"icon{kind}", () => Sprite.Create(PaintIcon(kind).Texture));

    private static SpritePainter PaintIcon(IconKind kind)
    {
        var p = new SpritePainter(IconSize, IconSize, kind.ToString());
        var ink = Ink;
        // The outline eats inwards: the outer 7 pixels of the shape take the ink and the fill
        // starts beyond them.
        const float o = 7f;
        var c = new Vector2(64f);
        switch (kind)
        {
            case IconKind.Coin:
                p.Layer(q => SdfShapes.Circle(q, c, 54f), k => Color.Lerp(Color.Hex("#FFE066"), Color.Hex("#F5A623"), k), o, ink);
                p.Layer(q => SdfShapes.Circle(q, c, 34f), k => Color.Lerp(Color.Hex("#F5A623"), Color.Hex("#FFD23F"), k), 4f, Color.Hex("#C77D0A"));
                p.Layer(q => SdfShapes.RoundBox(q, c, new Vector2(7f, 20f), 5f), Color.Hex("#FFF3B0"));
                break;
            case IconKind.Key:
                // Taking the smallest distance merges the disc, the shaft and the teeth into one
                // shape, so a single outline runs round all of it.
                p.Layer(q => MathF.Min(MathF.Min(SdfShapes.Circle(q, new Vector2(40f, 64f), 26f),
                        SdfShapes.Segment(q, new Vector2(50f, 64f), new Vector2(112f, 64f), 10f)),
                        MathF.Min(SdfShapes.Segment(q, new Vector2(100f, 64f), new Vector2(100f, 86f), 8f), SdfShapes.Segment(q, new Vector2(84f, 64f), new Vector2(84f, 80f), 8f))),
                    k => Color.Lerp(Color.Hex("#FFE066"), Color.Hex("#F0A202"), k), o, ink);
                // The hole is painted in ink, not cleared, since layers only blend over what is
                // there.
                p.Layer(q => SdfShapes.Circle(q, new Vector2(40f, 64f), 10f), ink);
                break;
            case IconKind.Gem:
            {
                Vector2[] gem = [new(30f, 22f), new(98f, 22f), new(120f, 50f), new(64f, 114f), new(8f, 50f)];
                p.Layer(q => SdfShapes.Polygon(q, gem) + 0f, k => Color.Lerp(Color.Hex("#B388FF"), Color.Hex("#6A1B9A"), k), o, ink);
                Vector2[] facet = [new(36f, 30f), new(64f, 30f), new(48f, 50f), new(22f, 50f)];
                p.Layer(q => SdfShapes.Polygon(q, facet), new Color(1f, 1f, 1f, 0.55f));
                break;
            }
            case IconKind.Star:
            {
                var star = SdfShapes.Star(new Vector2(64f, 68f), 58f, 26f, 5);
                // Subtracting 3 grows the star by 3 pixels and rounds its points.
                p.Layer(q => SdfShapes.Polygon(q, star) - 3f, k => Color.Lerp(Color.Hex("#FFE45C"), Color.Hex("#FFA600"), k), o, ink);
                break;
            }
            case IconKind.Lock:
                // The absolute distance turns the box's edge into a band 16 pixels wide, 8 on each
                // side; the body painted next hides its lower part.
                p.Layer(q => MathF.Abs(SdfShapes.RoundBox(q, new Vector2(64f, 50f), new Vector2(30f, 34f), 30f)) - 8f, Color.Hex("#B0BEC5"), o, ink);
                p.Layer(q => SdfShapes.RoundBox(q, new Vector2(64f, 84f), new Vector2(48f, 34f), 12f), k => Color.Lerp(Color.Hex("#FFC94D"), Color.Hex("#E89B0C"), k), o, ink);
                p.Layer(q => MathF.Min(SdfShapes.Circle(q, new Vector2(64f, 78f), 9f), SdfShapes.Segment(q, new Vector2(64f, 80f), new Vector2(64f, 98f), 5f)), ink);
                break;
            case IconKind.Cog:
                p.Layer(Cog, k => Color.Lerp(Color.Hex("#CFD8DC"), Color.Hex("#78909C"), k), o, ink);
                p.Layer(q => SdfShapes.Circle(q, c, 16f), ink);
                break;
            case IconKind.ArrowLeft or IconKind.ArrowRight or IconKind.ArrowUp or IconKind.ArrowDown:
            {
                var arrow = Arrow(kind);
                p.Layer(q => SdfShapes.Polygon(q, arrow) - 4f, k => Color.Lerp(Color.Hex("#FFFFFF"), Color.Hex("#DDE6F0"), k), o, ink);
                break;
            }
            case IconKind.Tick:
                p.Layer(q => MathF.Min(SdfShapes.Segment(q, new Vector2(24f, 66f), new Vector2(52f, 94f), 12f),
                    SdfShapes.Segment(q, new Vector2(52f, 94f), new Vector2(106f, 32f), 12f)), Color.Hex("#5CD65C"), o, ink);
                break;
            case IconKind.Warning:
            {
                Vector2[] tri = [new(64f, 14f), new(118f, 110f), new(10f, 110f)];
                p.Layer(q => SdfShapes.Polygon(q, tri) - 5f, k => Color.Lerp(Color.Hex("#FFD54F"), Color.Hex("#FFA000"), k), o, ink);
                p.Layer(q => MathF.Min(SdfShapes.Segment(q, new Vector2(64f, 46f), new Vector2(64f, 78f), 7f), SdfShapes.Circle(q, new Vector2(64f, 96f), 7.5f)), ink);
                break;
            }
            // Cross, and any value without a case of its own, ends up here.
            default:
                p.Layer(q => MathF.Min(SdfShapes.Segment(q, new Vector2(30f, 30f), new Vector2(98f, 98f), 13f),
                    SdfShapes.Segment(q, new Vector2(98f, 30f), new Vector2(30f, 98f), 13f)), Color.Hex("#FF5A5F"), o, ink);
                break;
        }
        return p;
    }

    private static float Cog(Vector2 q)
    {
        var d = q - new Vector2(64f);
        var a = MathF.Atan2(d.Y, d.X);
        // The cosine peaks eight times a turn, giving eight teeth of radius 50 with gaps at 38.
        var teeth = MathF.Cos(a * 8f) > 0.2f ? 50f : 38f;
        // The second term cuts a hole of radius 14, which PaintIcon then covers with an ink disc
        // of radius 16.
        return MathF.Max(d.Length() - teeth, -(d.Length() - 14f));
    }

    private static Vector2[] Arrow(IconKind kind)
    {
        Vector2[] right = [new(14f, 48f), new(66f, 48f), new(66f, 18f), new(116f, 64f), new(66f, 110f), new(66f, 80f), new(14f, 80f)];
        // Y points down, so a positive turn is clockwise: a quarter turn takes the tip from (116,
        // 64) to (64, 116), pointing down.
        var turn = kind switch { IconKind.ArrowLeft => MathF.PI, IconKind.ArrowUp => -MathF.PI * 0.5f, IconKind.ArrowDown => MathF.PI * 0.5f, _ => 0f };
        var m = Matrix3x2.CreateRotation(turn, new Vector2(64f));
        for (var i = 0; i < right.Length; i++) right[i] = Vector2.Transform(right[i], m);
        return right;
    }
}
