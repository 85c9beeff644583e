using Engine;

namespace Tarvelin.Shop;

/// <summary>Where a vertical scroll view must stand for a section to sit as near its middle as the content allows.</summary>
public static class ScrollFocus
{
    /// <summary>The vertical normalised position (1 the top) centring <paramref name="target"/>; rectangles in one space.</summary>
    public static float VerticalFor(Rect content, Rect view, Rect target)
    {
        var hidden = content.height - view.height;
        if (hidden <= 0f) return 1f;
        var contentBottom = content.yMin + (view.center.Y - target.center.Y);
        return Math.Clamp((view.yMin - contentBottom) / hidden, 0f, 1f);
    }
}
