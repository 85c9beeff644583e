using System.Numerics;

namespace Tarvelin;

/// <summary>A box of an arena layout in the battle plane: centre, size, turn in degrees about the view axis.</summary>
public readonly record struct ArenaBlock(Vector2 Center, Vector2 Size, float Rotation = 0f)
{
    public static ArenaBlock Span(float left, float right, float bottom, float top, float rotation = 0f) =>
        new(new Vector2((left + right) / 2f, (bottom + top) / 2f), new Vector2(right - left, top - bottom), rotation);
}
