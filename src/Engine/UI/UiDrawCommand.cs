using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One textured quad or one line of text, in screen pixels from the top-left. Quads are placed by their
/// centre; text by the top-left of its line. Rotation is clockwise on screen, in radians.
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
    public bool clipped;
    /// <summary>Pixels from the top-left.</summary>
    public Rect clip;
}
