using Engine;

namespace Tarvelin;

/// <summary>Where a vertical list must stand to bring a point of it to the middle of its view.</summary>
public static class ScrollFocus
{
    /// <summary>1 shows the top of the list, 0 its end; a point too near either end stops at that end.</summary>
    public static float NormalizedPosition(float pointFromTop, float viewHeight, float contentHeight)
    {
        var travel = contentHeight - viewHeight;
        if (travel <= 0f) return 1f;
        return Math.Clamp(1f - (pointFromTop - viewHeight / 2f) / travel, 0f, 1f);
    }

    /// <summary>The same for a section of the list, from rectangles in one space with y up.</summary>
    public static float VerticalFor(Rect content, Rect view, Rect target) =>
        NormalizedPosition(content.yMax - target.center.Y, view.height, content.height);
}
