using System.Numerics;

namespace Engine.UI;

/// <summary>Paints anti-aliased layers into a texture from signed distance shapes, each with a fill and an outline.</summary>
internal sealed class SpritePainter
{
    private readonly Texture2D texture;

    public SpritePainter(int width, int height, string name)
    {
        texture = new Texture2D(width, height) { name = name };
    }

    public Texture2D Texture => texture;

    /// <summary>
    /// Paints one layer over what is there. The shape is given in pixels (y down); <paramref name="fill"/>
    /// gets the pixel's height 0..1 so fills can be gradients.
    /// </summary>
    public SpritePainter Layer(Func<Vector2, float> shape, Func<float, Color> fill, float outline = 0f, Color outlineColor = default, float softness = 1f)
    {
        for (var y = 0; y < texture.height; y++)
        {
            var fillColor = fill(y / (float)(texture.height - 1));
            for (var x = 0; x < texture.width; x++)
            {
                var d = shape(new Vector2(x + 0.5f, y + 0.5f));
                var cover = Mathf.Clamp01(0.5f - d / softness);
                if (cover <= 0f) continue;
                var inner = outline > 0f ? Mathf.Clamp01(0.5f - (d + outline) / softness) : 1f;
                var c = Color.Lerp(outlineColor, fillColor, inner);
                c.a *= cover;
                Blend(x, y, c);
            }
        }
        return this;
    }

    public SpritePainter Layer(Func<Vector2, float> shape, Color fill, float outline = 0f, Color outlineColor = default, float softness = 1f)
        => Layer(shape, _ => fill, outline, outlineColor, softness);

    private void Blend(int x, int y, Color src)
    {
        var dst = texture.GetPixel(x, y).ToColor();
        var a = src.a + dst.a * (1f - src.a);
        if (a <= 0f) return;
        var rgb = (new Vector3(src.r, src.g, src.b) * src.a + new Vector3(dst.r, dst.g, dst.b) * dst.a * (1f - src.a)) / a;
        texture.SetPixel(x, y, Color32.From(new Color(rgb.X, rgb.Y, rgb.Z, a)));
    }
}
