/*
 * Turns a sprite and its settings into draw list calls. Populate works out the texture, source
 * area, rectangle and final colour, then picks sliced, filled or plain drawing. Filled handles the
 * straight fills itself and passes the radial one to Radial. Local rectangles count Y upwards
 * while texture pixels count downwards, so both fills flip Y when they choose source pixels.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Draws a sprite: stretched, 9-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Kept as given and clamped to 0..1 only when drawn.
    /// </summary>
    public float fillAmount { get; set; } = 1f;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise on screen; otherwise anticlockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>
    /// Applies to the plain quad only; sliced and filled drawing use the full rectangle.
    /// </summary>
    public bool preserveAspect { get; set; }

    /// <summary>Border size on screen relative to the sprite's pixels (sliced images).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    public void SetNativeSize()
    {
        if (sprite is { } s) rectTransform.sizeDelta = s.rect.size;
    }

    internal override void Populate(UiDrawList list, in UiEntry entry)
    {
        if (GetComponent<Mask>() is { showMaskGraphic: false }) return;
        // Without a sprite the white texture is used, so the image is a plain rectangle in its
        // colour.
        var texture = sprite?.texture ?? TextureFactory.White;
        var source = sprite?.rect ?? new Rect(0, 0, texture.width, texture.height);
        var m = rectTransform.localToWorld;
        var r = rectTransform.rect;
        var c = FinalColor(entry);
        // A sliced image whose sprite is missing or has no border falls through to the plain quad.
        if (type == ImageType.Sliced && sprite is { HasBorder: true } s) list.Sliced(entry, m, r, s, c, pixelsPerUnitMultiplier);
        else if (type == ImageType.Filled) Filled(list, entry, m, r, texture, source, c);
        else list.Quad(entry, m, preserveAspect ? Fit(r, source) : r, texture, source, c);
    }

    private void Filled(UiDrawList list, in UiEntry entry, Matrix3x2 m, Rect r, Texture2D texture, Rect source, Color c)
    {
        var k = Mathf.Clamp01(fillAmount);
        if (fillMethod == FillMethod.Radial360)
        {
            Radial(list, entry, m, r, texture, source, c, k);
            return;
        }
        var horizontal = fillMethod == FillMethod.Horizontal;
        var fromFar = fillOrigin == 1;
        // The filled part in 0..1 units: a horizontal fill of 0.25 from the right covers X 0.75 to
        // 1.
        var part = horizontal
            ? Rect.MinMax(fromFar ? 1f - k : 0f, 0f, fromFar ? 1f : k, 1f)
            : Rect.MinMax(0f, fromFar ? 1f - k : 0f, 1f, fromFar ? 1f : k);
        var local = new Rect(r.x + part.x * r.width, r.y + part.y * r.height, part.width * r.width, part.height * r.height);
        // A vertical 0.25 from the bottom has yMax 0.25, so the source starts 0.75 down the sprite
        // and shows its bottom quarter unsquashed.
        var src = new Rect(source.x + part.x * source.width, source.y + (1f - part.yMax) * source.height, part.width * source.width, part.height * source.height);
        list.Quad(entry, m, local, texture, src, c);
    }

    private void Radial(UiDrawList list, in UiEntry entry, Matrix3x2 m, Rect r, Texture2D texture, Rect source, Color c, float k)
    {
        Span<(Vector2 a, Vector2 b)> pieces = stackalloc (Vector2, Vector2)[5];
        var n = RadialFill.Triangles(k, fillOrigin, fillClockwise, pieces);
        Span<Vector2> unit = stackalloc Vector2[4];
        Span<Vector2> local = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (var i = 0; i < n; i++)
        {
            unit[0] = new Vector2(0.5f);
            unit[1] = pieces[i].a;
            // Corners takes four points, so the triangle repeats its last one.
            unit[2] = unit[3] = pieces[i].b;
            for (var j = 0; j < 4; j++)
            {
                local[j] = new Vector2(r.x + unit[j].X * r.width, r.y + unit[j].Y * r.height);
                uv[j] = new Vector2((source.x + unit[j].X * source.width) / texture.width, (source.y + (1f - unit[j].Y) * source.height) / texture.height);
            }
            list.Corners(entry, m, local, uv, texture, c);
        }
    }

    private static Rect Fit(Rect r, Rect source)
    {
        // A square source in a 200 by 100 rectangle has aspect 1, giving 100 by 100, centred.
        var aspect = source.width / source.height;
        var w = MathF.Min(r.width, r.height * aspect);
        var h = w / aspect;
        return new Rect(r.center.X - w * 0.5f, r.center.Y - h * 0.5f, w, h);
    }
}
