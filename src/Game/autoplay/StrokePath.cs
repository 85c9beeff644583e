using System.Numerics;

namespace Tarvelin;

/// <summary>The cart outline the autopilot draws: a wide, shallow bowl across the middle of the drawing area.</summary>
public static class StrokePath
{
    /// <summary>The stroke's points in screen pixels (origin bottom-left) for a screen of the given size.</summary>
    public static IReadOnlyList<Vector2> Points(float width, float height, int count)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : i / (count - 1f);
            var x = width * (0.22f + 0.56f * t);
            var dip = MathF.Sin(t * MathF.PI) * 0.07f;
            points[i] = new Vector2(x, height * (0.56f - dip));
        }
        return points;
    }
}
