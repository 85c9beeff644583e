using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>What every navigation page shares: its canvas, a bright backdrop, the sideways slide and a title ribbon.</summary>
public static class NavPageLayout
{
    public const int SortingOrder = 0;
    public const float SlideSeconds = 0.25f;

    /// <summary>The page's root set up to slide, and the area between the top bar and the navigation bar.</summary>
    public static (TweenShowPanel slide, RectTransform body) Build(GameObject go, Color top, Color bottom)
    {
        UiKit.CanvasRoot(go, SortingOrder);
        var backdrop = UiKit.Node("Backdrop", go.transform);
        backdrop.Stretch();
        backdrop.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Gradient(top, bottom);
            i.raycastTarget = true;
        });
        var slide = go.AddComponent<TweenShowPanel>(t =>
        {
            t.duration = SlideSeconds;
            t.ease = Ease.OutCubic;
            t.ignoreTimeScale = true;
        });
        var body = UiKit.Node("Body", go.transform);
        body.Stretch(0f, BaseFrameLayout.NavBarHeight, 0f, BaseFrameLayout.TopBarHeight);
        return (slide, body);
    }

    /// <summary>A chunky ribbon with the page's title across the top of the body.</summary>
    public static RectTransform Ribbon(Transform body, string title, Color top, Color bottom)
        => UiKit.Ribbon(body, title, top, bottom, new Vector2(640f, 130f), 72f, y: -20f);
}
