using System.Numerics;

namespace Engine.UI;

/// <summary>Scales a canvas with the screen: canvas units match a reference resolution, blending width and height.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 follows the width, 1 the height; between blends them (in log space).</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(float width, float height)
    {
        var w = MathF.Log2(width / referenceResolution.X);
        var h = MathF.Log2(height / referenceResolution.Y);
        return MathF.Pow(2f, Mathf.Lerp(w, h, matchWidthOrHeight));
    }
}
