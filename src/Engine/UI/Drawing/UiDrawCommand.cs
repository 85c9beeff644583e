using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One textured quad, one line of text or one four-cornered shape, in screen pixels from the top-left. Quads
/// are placed by their centre; text by the top-left of its line; corners one by one. Rotation is clockwise
/// on screen, in radians.
/// </summary>
public struct UiDrawCommand
{
    public UiCommandKind kind;
    public Texture2D? texture;
    /// <summary>Texture pixels, from the top-left.</summary>
    public Rect source;
    public Vector2 position;
    public Vector2 size;
    public float rotation;
    public Color color;
    public string? text;
    public float fontPixels;
    public bool bold;
    public Color outline;
    public float outlineWidth;
    public Color shadow;
    public Vector2 shadowOffset;
    /// <summary>Corners of a <see cref="UiCommandKind.Corners"/> shape, in order round it.</summary>
    public Vector2 corner0, corner1, corner2, corner3;
    /// <summary>Texture coordinates of the corners, 0..1 from the top-left.</summary>
    public Vector2 uv0, uv1, uv2, uv3;
    public bool clipped;
    /// <summary>Pixels from the top-left.</summary>
    public Rect clip;
}
