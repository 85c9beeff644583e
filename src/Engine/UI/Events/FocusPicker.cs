namespace Engine.UI;

/// <summary>
/// Picks where focus moves: among the rectangles whose centre lies beyond the current one's in the pressed direction,
/// the one with the smallest gap along that direction, a sideways gap counting double, and the closer centre line
/// breaking ties. Rectangles are in screen pixels, y up.
/// </summary>
public static class FocusPicker
{
    private const float SidewaysWeight = 2f;
    private const float CentreLineWeight = 0.25f;

    /// <returns>the index of the rectangle to move to, or -1 when none lies that way</returns>
    public static int Pick(Rect from, IReadOnlyList<Rect> candidates, MoveDirection direction)
    {
        if (direction == MoveDirection.None) return -1;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var score = Score(from, candidates[i], direction);
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    /// <summary>How far a move to <paramref name="to"/> goes; <see cref="float.MaxValue"/> when it does not lie that way.</summary>
    public static float Score(Rect from, Rect to, MoveDirection direction)
    {
        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        var sign = direction is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        var offset = to.center - from.center;
        var along = (horizontal ? offset.X : offset.Y) * sign;
        if (along < 1f) return float.MaxValue;
        var gapAlong = MathF.Max(0f, horizontal
            ? sign > 0f ? to.xMin - from.xMax : from.xMin - to.xMax
            : sign > 0f ? to.yMin - from.yMax : from.yMin - to.yMax);
        var gapSideways = horizontal ? Gap(from.yMin, from.yMax, to.yMin, to.yMax) : Gap(from.xMin, from.xMax, to.xMin, to.xMax);
        var centreLine = MathF.Abs(horizontal ? offset.Y : offset.X);
        return gapAlong + SidewaysWeight * gapSideways + CentreLineWeight * centreLine;
    }

    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));
}
