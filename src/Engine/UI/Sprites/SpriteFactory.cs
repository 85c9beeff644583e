using System.Numerics;

namespace Engine.UI;

/// <summary>UI sprites made by code: rounded panels and buttons (9-slice), soft shadows, circles, gradients.</summary>
public static partial class SpriteFactory
{
    private static readonly Dictionary<string, Sprite> cache = [];

    public static Color Ink => Color.Hex("#2B2D42");

    /// <summary>A rounded rectangle, filled top to bottom with a gradient, with an outline; sliced at its corners.</summary>
    public static Sprite RoundedRect(float radius, Color top, Color bottom, float outline = 0f, Color outlineColor = default)
        => Cached($"rr{radius}{top}{bottom}{outline}{outlineColor}", () =>
        {
            var size = (int)(radius * 2 + outline * 2 + 16);
            var half = new Vector2(size * 0.5f - 1f);
            var painter = new SpritePainter(size, size, "RoundedRect").Layer(
                p => SdfShapes.RoundBox(p, new Vector2(size * 0.5f), half, radius),
                k => Color.Lerp(top, bottom, k), outline, outlineColor);
            var b = radius + outline + 2;
            return new Sprite(painter.Texture, new Rect(0, 0, size, size), new Vector2(0.5f), new Vector4(b, b, b, b));
        });

    public static Sprite RoundedRect(float radius, Color fill) => RoundedRect(radius, fill, fill);

    /// <summary>A blurred dark rounded rectangle for drop shadows behind panels and buttons.</summary>
    public static Sprite Shadow(float radius, float blur)
        => Cached($"sh{radius}{blur}", () =>
        {
            var size = (int)(radius * 2 + blur * 4 + 8);
            var half = new Vector2(size * 0.5f - blur * 2 - 2);
            var painter = new SpritePainter(size, size, "Shadow").Layer(
                p => SdfShapes.RoundBox(p, new Vector2(size * 0.5f), half, radius), new Color(0f, 0f, 0f, 0.45f), softness: blur * 2f);
            var b = radius + blur * 2 + 4;
            return new Sprite(painter.Texture, new Rect(0, 0, size, size), new Vector2(0.5f), new Vector4(b, b, b, b));
        });

    public static Sprite Circle(Color fill, float outline = 0f, Color outlineColor = default, int size = 128)
        => Cached($"ci{fill}{outline}{outlineColor}{size}", () =>
        {
            var painter = new SpritePainter(size, size, "Circle").Layer(
                p => SdfShapes.Circle(p, new Vector2(size * 0.5f), size * 0.5f - 1.5f), fill, outline, outlineColor);
            return Sprite.Create(painter.Texture);
        });

    /// <summary>
    /// A chunky rounded ring (the focus mark): a golden band with a dark outline on both edges and a white shine line
    /// inside it, clear in the middle; sliced at its corners.
    /// </summary>
    public static Sprite FocusRing(float radius, float band)
        => Cached($"fr{radius}{band}", () =>
        {
            var size = (int)(radius * 2 + 24);
            var centre = new Vector2(size * 0.5f);
            var edge = new Vector2(size * 0.5f - 2f);
            float Band(Vector2 p, float inset, float width) =>
                MathF.Abs(SdfShapes.RoundBox(p, centre, edge - new Vector2(inset + width * 0.5f), radius - inset - width * 0.5f)) - width * 0.5f;
            var painter = new SpritePainter(size, size, "FocusRing")
                .Layer(p => Band(p, 0f, band), k => Color.Lerp(Color.Hex("#FFE45C"), Color.Hex("#FFA41B"), k), 4.5f, Ink)
                .Layer(p => Band(p, band * 0.3f, band * 0.16f), new Color(1f, 1f, 1f, 0.85f));
            var b = radius + 4;
            return new Sprite(painter.Texture, new Rect(0, 0, size, size), new Vector2(0.5f), new Vector4(b, b, b, b));
        });

    /// <summary>A vertical gradient, top colour first.</summary>
    public static Sprite Gradient(Color top, Color bottom)
        => Cached($"gr{top}{bottom}", () =>
        {
            var t = new Texture2D(4, 128) { name = "Gradient" };
            for (var y = 0; y < t.height; y++)
                for (var x = 0; x < t.width; x++) t.SetPixel(x, y, Color32.From(Color.Lerp(top, bottom, y / (t.height - 1f))));
            return Sprite.Create(t);
        });

    /// <summary>Each sprite is painted once; a loading worker may paint while the main thread draws.</summary>
    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (cache)
        {
            if (cache.TryGetValue(key, out var s)) return s;
            s = make();
            s.name = key;
            cache[key] = s;
            return s;
        }
    }
}
