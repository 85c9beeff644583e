using System.Numerics;

namespace Tarvelin.UI.Bubble;

/// <summary>The bubble's eased glide from one point to the next at an even speed.</summary>
public static class BubblePath
{
    /// <summary>
    /// The glide's progress after one frame. A glide of no length is done at once; a frame of no time, or no speed,
    /// leaves it where it is (never a division by zero).
    /// </summary>
    public static float Advance(float t, float frameTime, float distance, float speed)
    {
        if (distance <= 0f) return 1f;
        if (frameTime <= 0f || speed <= 0f) return t;
        return t + frameTime * speed / distance;
    }

    /// <summary>The point at progress <paramref name="t"/>, eased in and out (smoothstep of t clamped to 0..1).</summary>
    public static Vector2 At(Vector2 from, Vector2 to, float t)
    {
        var c = Math.Clamp(t, 0f, 1f);
        return from + (to - from) * (c * c * (3f - 2f * c));
    }

    /// <summary>A uniform point of the area kept the margins away from its edges (the middle when the area is too small).</summary>
    public static Vector2 RandomPoint(float width, float height, float left, float right, float top, float bottom) =>
        new(Between(left, width - right), Between(bottom, height - top));

    private static float Between(float min, float max) => max < min ? (min + max) * 0.5f : Random.Range(min, max);
}
