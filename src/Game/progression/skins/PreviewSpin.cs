namespace Tarvelin;

/// <summary>The turning maths of the preview: a drag, the fling speed of a swipe and the fling's angle.</summary>
public static class PreviewSpin
{
    /// <summary>Degrees to turn for a drag this frame; nothing for a frame that took no time or went backwards.</summary>
    public static float DragDegrees(float movement, float rotateSpeed, float deltaTime) =>
        deltaTime > 0f ? movement * rotateSpeed * deltaTime : 0f;

    /// <summary>The finger's average speed over the touch, kept within the region; 0 when the touch took no time.</summary>
    public static float FlingVelocity(float distance, float elapsed, float lowest, float highest)
    {
        if (elapsed <= 0f || float.IsNaN(distance)) return 0f;
        return Math.Clamp(distance / elapsed, Math.Min(lowest, highest), Math.Max(lowest, highest));
    }

    /// <summary>
    /// The signed turn of a fling: the speed times the ratio, past half a turn folded back within it, plus the
    /// arm's quaternion y.
    /// </summary>
    public static float FlingDegrees(float velocity, float effectRotateRatio, float quaternionY)
    {
        var angle = MathF.Abs(velocity) * effectRotateRatio;
        if (angle > 180f) angle %= 180f;
        angle += quaternionY;
        return velocity > 0f ? angle : -angle;
    }
}
