/*
 * Moves the panel's rectangle between its resting place at zero and a point one page away. Show
 * and Hide both stop the running tween, snap to their start point and pass the opposite end to
 * Slide; SlideRules supplies the off-screen point from showType and the current size. With a width
 * of 400, LeftToRight shows from x -400 and hides back to -400.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Slides its rectangle in from one page away, or out to it. A new slide kills the running one unfinished.</summary>
public partial class TweenShowPanel : Behaviour
{
    public float duration;

    public Ease ease;

    public bool ignoreTimeScale;

    public ShowType showType;

    public bool playOnShow;

    private RectTransform? rectTransform;

    public float Duration => duration;

    private RectTransform Rect => rectTransform ??= RectTransform.Of(gameObject);

    protected override void OnEnable()
    {
        if (playOnShow) Show(null);
    }

    /// <summary>
    /// The type is stored, not just used once, so a later Show(null) from OnEnable slides in the
    /// last direction given.
    /// </summary>
    public void Show(ShowType type, Action? onComplete)
    {
        showType = type;
        Show(onComplete);
    }

    public void Hide(ShowType type, Action? onComplete)
    {
        showType = type;
        Hide(onComplete);
    }

    public void Show(Action? onComplete)
    {
        Rect.DOKill();
        Rect.anchoredPosition = OffScreen();
        Slide(Vector2.Zero, onComplete);
    }

    public void Hide(Action? onComplete)
    {
        Rect.DOKill();
        Rect.anchoredPosition = Vector2.Zero;
        Slide(OffScreen(), onComplete);
    }

    private Vector2 OffScreen()
    {
        var size = Rect.rect;
        return SlideRules.OffScreen(showType, size.width, size.height);
    }

    private void Slide(Vector2 end, Action? onComplete)
    {
        Rect.DOAnchorPos(end, duration)
            .SetEase(ease)
            .SetUpdate(ignoreTimeScale)
            .OnComplete(onComplete);
    }
}
