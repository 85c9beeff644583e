/*
 * Turns a sprite into quads on the UI draw list. Populate works out the texture, source area,
 * matrix and colour, then hands over to Filled, Sliced or a single plain quad. Target rectangles
 * are local with y up, while source rectangles count y downward, so vertical cases flip.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Draws a sprite: stretched, 9-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    public float fillAmount { get; set; } = 1f;

    public bool preserveAspect { get; set; }

    /// <summary>Border size on screen relative to the sprite's pixels (sliced images).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    public void SetNativeSize()
    {
        // Writes only the size delta, so the rectangle matches the sprite's size when its anchors
        // coincide; without a sprite nothing changes.
        if (sprite is { } s) rectTransform.sizeDelta = s.rect.size;
    }

    internal override void Populate(UiDrawList list, in UiEntry entry)
    {
        if (GetComponent<Mask>() is { showMaskGraphic: false }) return;
        var texture = sprite?.texture ?? TextureFactory.White;
        var source = sprite?.rect ?? new Rect(0, 0, texture.width, texture.height);
        var m = rectTransform.localToWorld;
        var r = rectTransform.rect;
        var c = FinalColor(entry);
        // A sliced image whose sprite has no border falls through to the plain quad, the one
        // branch that heeds preserveAspect.
        if (type == ImageType.Sliced && sprite is { HasBorder: true } s) Sliced(list, entry, m, r, s, c);
        else if (type == ImageType.Filled) Filled(list, entry, m, r, texture, source, c);
        else list.Quad(entry, m, preserveAspect ? Fit(r, source) : r, texture, source, c);
    }

    private void Filled(UiDrawList list, in UiEntry entry, Matrix3x2 m, Rect r, Texture2D texture, Rect source, Color c)
    {
        // Target and source shrink by the same share, so the sprite is cropped, not squashed: at
        // 0.25 a vertical fill shows the bottom quarter, its source starting 0.75 down the height.
        var k = Mathf.Clamp01(fillAmount);
        if (fillMethod == FillMethod.Horizontal)
            list.Quad(entry, m, new Rect(r.x, r.y, r.width * k, r.height), texture, new Rect(source.x, source.y, source.width * k, source.height), c);
        else
            list.Quad(entry, m, new Rect(r.x, r.y, r.width, r.height * k), texture,
                new Rect(source.x, source.y + source.height * (1f - k), source.width, source.height * k), c);
    }

    private void Sliced(UiDrawList list, in UiEntry entry, Matrix3x2 m, Rect r, Sprite s, Color c)
    {
        var b = s.border;
        var scale = pixelsPerUnitMultiplier;
        // Borders too big for the rectangle shrink together: 20 + 20 in a width of 30 gives 0.75,
        // so 15 each. The floor of 1 avoids dividing by zero.
        var fit = MathF.Min(1f, MathF.Min(r.width / MathF.Max(1f, (b.X + b.Z) * scale), r.height / MathF.Max(1f, (b.Y + b.W) * scale)));
        scale *= fit;
        Span<float> xs = [r.xMin, r.xMin + b.X * scale, r.xMax - b.Z * scale, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b.Y * scale, r.yMax - b.W * scale, r.yMax];
        var src = s.rect;
        Span<float> us = [src.xMin, src.xMin + b.X, src.xMax - b.Z, src.xMax];
        Span<float> vs = [src.yMax, src.yMax - b.Y, src.yMin + b.W, src.yMin];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                list.Quad(entry, m, Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), s.texture,
                    Rect.MinMax(us[i], vs[j + 1], us[i + 1], vs[j]), c);
    }

    private static Rect Fit(Rect r, Rect source)
    {
        // A 200 by 100 rectangle with a square source gives 100 by 100, centred.
        var aspect = source.width / source.height;
        var w = MathF.Min(r.width, r.height * aspect);
        var h = w / aspect;
        return new Rect(r.center.X - w * 0.5f, r.center.Y - h * 0.5f, w, h);
    }
}
