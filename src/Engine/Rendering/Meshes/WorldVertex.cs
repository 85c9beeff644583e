using System.Numerics;

namespace Engine;

/// <summary>A vertex of the world's camera-facing quads (sprites, particles, lines, shadows).</summary>
public struct WorldVertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 position = position;
    public Color32 color = color;
    public Vector2 uv = uv;
}
