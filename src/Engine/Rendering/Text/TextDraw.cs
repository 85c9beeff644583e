using System.Numerics;

namespace Engine;

/// <summary>World text placed on the screen: pixels from the top-left of the camera's picture.</summary>
public struct TextDraw
{
    public string text;
    public Vector2 position;
    public float pixelHeight;
    public Color color;
    public Color outline;
    public bool bold;
    public TextAnchor anchor;
    public float depth;
}
