using System.Numerics;

namespace Tarvelin;

/// <summary>Stroke shapes for ready-made bot bodies, as the corner points a finger would pass through.</summary>
public static class BotStrokes
{
    /// <summary>A low bridge from wheel to wheel, rising to the seat.</summary>
    public static Vector2[] Arch(float halfWidth, float top) =>
        [new(-halfWidth, 0.15f), new(-halfWidth * 0.5f, top * 0.8f), new(0f, top), new(halfWidth * 0.5f, top * 0.8f), new(halfWidth, 0.15f)];

    /// <summary>A closed box around the wheels and the seat: sturdier and heavier.</summary>
    public static Vector2[] Frame(float halfWidth, float top) =>
        [new(-halfWidth, 0.15f), new(-halfWidth, top), new(halfWidth, top), new(halfWidth, 0.15f), new(-halfWidth, 0.15f)];

    /// <summary>A zigzag truss: long, springy and full of balls.</summary>
    public static Vector2[] Truss(float halfWidth, float top, int bays)
    {
        var points = new Vector2[bays * 2 + 1];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(-halfWidth + 2f * halfWidth * i / (points.Length - 1), i % 2 == 0 ? 0.15f : top);
        return points;
    }

    /// <summary>A wedge with a double wall of balls at <paramref name="wallX"/>, standing in front of the seat.</summary>
    public static Vector2[] Bulwark(float halfWidth, float wallX, float top) =>
    [
        new(-halfWidth - 0.6f, 0.2f), new(halfWidth, 0.15f), new(halfWidth, 1.4f), new(wallX, 1.3f), new(wallX, top),
        new(wallX - 0.25f, top), new(wallX - 0.25f, 1.2f), new(-halfWidth - 0.6f, 0.2f),
    ];

    /// <summary>A wedge: low at the front (left, toward the player), high at the back.</summary>
    public static Vector2[] Wedge(float halfWidth, float top) =>
        [new(-halfWidth - 0.6f, 0.2f), new(halfWidth, 0.15f), new(halfWidth, top), new(-halfWidth - 0.6f, 0.2f)];
}
