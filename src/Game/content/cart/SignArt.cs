using Engine;

namespace Tarvelin;

/// <summary>
/// The part marks painted by code, as colours at a point u, v in 0..1 (clear outside the mark): the tick of a
/// reached part, the warning sign of a missed one, and the white ring that the part's outline tints.
/// </summary>
public static class SignArt
{
    public static readonly Color DoneColor = Color.Hex("#3CD25A");
    public static readonly Color WarningColor = Color.Hex("#FF9F1C");

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color White = Color.Hex("#FFFFFF");
    private static readonly Color Ink = Color.Hex("#2A2A30");

    public static Color Tick(float u, float v)
    {
        if (!Disc(u, v, 0.46f, 0.5f, 0.5f)) return Clear;
        var stroke = Segment(u, v, 0.27f, 0.52f, 0.43f, 0.35f, 0.07f) || Segment(u, v, 0.43f, 0.35f, 0.74f, 0.68f, 0.07f);
        return stroke ? White : DoneColor;
    }

    public static Color Warning(float u, float v)
    {
        var inside = v > 0.1f && MathF.Abs(u - 0.5f) < (0.9f - v) * 0.55f;
        if (!inside) return Clear;
        var bar = MathF.Abs(u - 0.5f) < 0.05f && v > 0.38f && v < 0.7f;
        return bar || Disc(u, v, 0.06f, 0.5f, 0.28f) ? Ink : WarningColor;
    }

    public static Color Outline(float u, float v)
    {
        var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return d is > 0.4f and < 0.48f ? White : Clear;
    }

    private static bool Disc(float u, float v, float radius, float cu, float cv) =>
        (u - cu) * (u - cu) + (v - cv) * (v - cv) < radius * radius;

    private static bool Segment(float u, float v, float ax, float ay, float bx, float by, float width)
    {
        float dx = bx - ax, dy = by - ay;
        var t = Math.Clamp(((u - ax) * dx + (v - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float px = ax + t * dx - u, py = ay + t * dy - v;
        return px * px + py * py < width * width;
    }
}
