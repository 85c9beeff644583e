using Engine;

namespace Tarvelin;

/// <summary>A soft vertical streak on a clear square: the picture of a rain drop or a gust, drawn by code.</summary>
public static class StreakTexture
{
    private static Texture2D? vertical;

    public static Texture2D Vertical => vertical ??= Make(32, 0.09f);

    public static Texture2D Make(int size, float halfWidth)
    {
        var texture = new Texture2D(size, size) { name = "Streak" };
        for (var y = 0; y < size; y++)
        {
            var along = 1f - MathF.Abs(y / (float)(size - 1) * 2f - 1f);
            for (var x = 0; x < size; x++)
            {
                var across = MathF.Abs(x / (float)(size - 1) - 0.5f) / halfWidth;
                var alpha = Mathf.Clamp01(1f - across) * Mathf.SmoothStep(0f, 1f, along);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(alpha * 255f)));
            }
        }
        return texture;
    }
}
