/*
 * Wraps Tweens.To and Tweens.ToAlpha for common widget properties. Each method passes a getter, a
 * setter, the end value and the duration, then makes the widget the tween's target and returns the
 * tween for further chaining. The lambdas hold the widget itself, so it stays reachable while they
 * do.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Tweens of the widgets' properties: position in the parent, fades, colours and scroll position.</summary>
public static class UiTweens
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 end, float duration)
        => Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration).SetTarget(rt);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a Y tween can run on the same rect
    /// at once.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rt, float end, float duration)
        => Tweens.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = rt.anchoredPosition with { X = x }, end, duration).SetTarget(rt);

    public static Tweener<float> DOAnchorPosY(this RectTransform rt, float end, float duration)
        => Tweens.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = rt.anchoredPosition with { Y = y }, end, duration).SetTarget(rt);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 end, float duration)
        => Tweens.To(() => rt.sizeDelta, v => rt.sizeDelta = v, end, duration).SetTarget(rt);

    /// <summary>
    /// Changes the group's alpha and leaves the graphics' own colours alone.
    /// </summary>
    public static Tweener<float> DOFade(this CanvasGroup group, float end, float duration)
        => Tweens.To(() => group.alpha, a => group.alpha = a, end, duration).SetTarget(group);

    /// <summary>
    /// Writes the whole colour back but takes only an alpha as its end; DOColor writes alpha too,
    /// so the two conflict on one graphic.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic graphic, float end, float duration)
        => Tweens.ToAlpha(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    public static Tweener<Color> DOColor(this Graphic graphic, Color end, float duration)
        => Tweens.To(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    /// <summary>
    /// Shows only on an image of type Filled, as Image reads the amount for no other type.
    /// </summary>
    public static Tweener<float> DOFillAmount(this Image image, float end, float duration)
        => Tweens.To(() => image.fillAmount, f => image.fillAmount = f, end, duration).SetTarget(image);

    public static Tweener<float> DOValue(this Slider slider, float end, float duration)
        => Tweens.To(() => slider.value, v => slider.value = v, end, duration).SetTarget(slider);

    public static Tweener<float> DOVerticalNormalizedPos(this ScrollRect scroll, float end, float duration)
        => Tweens.To(() => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, end, duration).SetTarget(scroll);

    public static Tweener<float> DOHorizontalNormalizedPos(this ScrollRect scroll, float end, float duration)
        => Tweens.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, end, duration).SetTarget(scroll);
}
