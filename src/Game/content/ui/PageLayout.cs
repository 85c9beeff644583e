using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>What every sliding page of the bar shares: its canvas, its slide, a bright backdrop and a title ribbon.</summary>
public static class PageLayout
{
    public const int SortingOrder = 0;
    public const float SlideDuration = 0.3f;

    /// <summary>The page's top edge below the base frame's top bar, and its bottom above the navigation bar.</summary>
    public const float Top = BaseFrameLayout.TopBarHeight;
    public const float Bottom = BaseFrameLayout.NavBarHeight;

    public static RectTransform Root(GameObject go, Color top, Color bottom)
    {
        var root = UiKit.CanvasRoot(go, SortingOrder);
        go.AddComponent<TweenShowPanel>(t =>
        {
            t.duration = SlideDuration;
            t.ease = Ease.OutCubic;
            t.ignoreTimeScale = true;
        });
        var backdrop = UiKit.Node("Backdrop", root.transform);
        backdrop.Stretch();
        backdrop.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Gradient(top, bottom);
            i.raycastTarget = true;
        });
        return root;
    }

    public static void Title(Transform root, string title, Color colour)
    {
        var ribbon = UiKit.Card("Title", root, Color.Lerp(colour, Color.white, 0.25f), colour, 40f);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0f, -Top - 20f), new Vector2(560f, 110f));
        UiKit.Label(ribbon.transform, title, 64f, Color.white).rectTransform.Stretch(10f, 4f, 10f, 4f);
    }
}
