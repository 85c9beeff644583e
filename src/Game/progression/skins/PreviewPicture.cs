using Engine;

namespace Tarvelin;

/// <summary>The picture a screen shows the preview rig in, one pixel per unit of its area.</summary>
public static class PreviewPicture
{
    public static RenderTexture Make(int width, int height) => new(Math.Max(2, width), Math.Max(2, height)) { name = "SkinRT" };

    /// <summary>For an area, rounded up to even numbers.</summary>
    public static RenderTexture Make(Rect area) =>
        Make((int)MathF.Ceiling(area.width / 2f) * 2, (int)MathF.Ceiling(area.height / 2f) * 2);
}
