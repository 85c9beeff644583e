using System.Numerics;

namespace Tarvelin;

/// <summary>
/// Pages slide as if laid out left to right in bar order: a page of a higher index enters from the right and the
/// page it replaces leaves to the left; towards a lower index the reverse.
/// </summary>
public static class SlideRules
{
    /// <param name="currentIndex">the bar's selected index before the switch</param>
    public static TweenShowPanel.ShowType ShowDirection(int pageIndex, int currentIndex) =>
        pageIndex >= currentIndex ? TweenShowPanel.ShowType.RightToLeft : TweenShowPanel.ShowType.LeftToRight;

    /// <param name="comingIndex">the index the bar is switching to</param>
    public static TweenShowPanel.ShowType HideDirection(int pageIndex, int comingIndex) =>
        pageIndex >= comingIndex ? TweenShowPanel.ShowType.RightToLeft : TweenShowPanel.ShowType.LeftToRight;

    /// <summary>The anchored position one page away on the side the slide of this type starts from.</summary>
    public static Vector2 OffScreen(TweenShowPanel.ShowType showType, float width, float height) => showType switch
    {
        TweenShowPanel.ShowType.LeftToRight => new Vector2(-width, 0f),
        TweenShowPanel.ShowType.RightToLeft => new Vector2(width, 0f),
        TweenShowPanel.ShowType.BottomToTop => new Vector2(0f, -height),
        TweenShowPanel.ShowType.TopToBottom => new Vector2(0f, height),
        _ => Vector2.Zero,
    };
}
