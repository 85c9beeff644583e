using System.Globalization;
using System.Numerics;
using System.Text;

namespace Window.Tests;

/// <summary>
/// Script lines for one finger drawn along a polyline of screen pixels (counted from the top left, as the screenshots
/// are): a point every few pixels, one every 0.05 s, then the finger lifted.
/// </summary>
public static class StrokeScript
{
    private const float SecondsPerPoint = 0.05f;

    public static string Through(float startSeconds, float pixelsPerPoint, int screenHeight, params (float x, float y)[] corners)
    {
        var points = new List<(float x, float y)> { corners[0] };
        for (var i = 1; i < corners.Length; i++)
        {
            var (x0, y0) = corners[i - 1];
            var (x1, y1) = corners[i];
            var steps = Math.Max(1, (int)(MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) / pixelsPerPoint));
            for (var s = 1; s <= steps; s++) points.Add((x0 + (x1 - x0) * s / steps, y0 + (y1 - y0) * s / steps));
        }
        return Lines([.. points.Select(p => new Vector2(p.x, screenHeight - p.y))], startSeconds);
    }

    /// <summary>The finger put down on the first point, moved through the others and lifted; points are in screen
    /// pixels from the bottom left, as the script reads them.</summary>
    public static string Lines(IReadOnlyList<Vector2> points, float startSeconds)
    {
        var script = new StringBuilder();
        for (var i = 0; i < points.Count; i++)
            script.AppendLine(Invariant($"{Time(startSeconds, i)} {(i == 0 ? "down" : "move")} 0 {MathF.Round(points[i].X)} {MathF.Round(points[i].Y)}"));
        script.AppendLine(Invariant($"{Time(startSeconds, points.Count)} up 0"));
        return script.ToString();
    }

    /// <summary>The script time of the point at that index, written as the script reads it.</summary>
    private static string Time(float startSeconds, int point) => (startSeconds + point * SecondsPerPoint).ToString("0.00", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
