using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The part of a square swept round its centre, as triangles in 0..1 of the square (y up). Each triangle
/// runs from the centre to two points of one side, so the sweep is broken at the square's corners.
/// </summary>
internal static class RadialFill
{
    private const float Quarter = MathF.PI * 0.5f;

    /// <summary>At most five triangles (the sweep crosses four corners); returns how many were written.</summary>
    public static int Triangles(float amount, int origin, bool clockwise, Span<(Vector2 a, Vector2 b)> pieces)
    {
        var remaining = Mathf.Clamp01(amount) * MathF.Tau;
        if (remaining <= 0f) return 0;
        var sign = clockwise ? -1f : 1f;
        var angle = (origin % 4) switch { 0 => -Quarter, 1 => 0f, 2 => Quarter, _ => MathF.PI };
        var count = 0;
        while (remaining > 1e-6f && count < pieces.Length)
        {
            var step = MathF.Min(remaining, ToNextCorner(angle, sign));
            var next = angle + sign * step;
            pieces[count++] = (OnEdge(angle), OnEdge(next));
            angle = next;
            remaining -= step;
        }
        return count;
    }

    /// <summary>The angle to travel from <paramref name="angle"/> to the next corner (at 45° + n·90°) in the sweep's direction.</summary>
    private static float ToNextCorner(float angle, float sign)
    {
        var fromCorner = (angle - Quarter * 0.5f) / Quarter;
        var n = sign > 0f ? MathF.Floor(fromCorner + 1e-4f) + 1f : MathF.Ceiling(fromCorner - 1e-4f) - 1f;
        return MathF.Abs(n * Quarter + Quarter * 0.5f - angle);
    }

    /// <summary>Where the ray from the centre at this angle leaves the square.</summary>
    private static Vector2 OnEdge(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var reach = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + cos * reach, 0.5f + sin * reach);
    }
}
