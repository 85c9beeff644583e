using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The save notice: a small red pill at the top of the screen, over every screen but the transition.</summary>
public static class SaveNoticeLayout
{
    public const int SortingOrder = 900;
    public const string Message = "Progress not saved - retrying...";
    public const float RetrySeconds = 5f;

    public static SaveNotice Build()
    {
        var go = new GameObject("SaveNotice");
        var root = UiKit.CanvasRoot(go, SortingOrder);
        var banner = UiKit.Card("Banner", root.transform, ScreenPalette.Red, ScreenPalette.RedDark, 34f);
        banner.Place(new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(720f, 96f));
        UiKit.Label(banner.transform, Message, 44f, Color.white).rectTransform.Stretch(24f, 8f, 24f, 8f);
        banner.gameObject.SetActive(false);
        return go.AddComponent<SaveNotice>(n =>
        {
            n.banner = banner.gameObject;
            n.retrySeconds = RetrySeconds;
        });
    }
}
