using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The end-of-match screen with its win view and its lose view; both next buttons lead to the next match.</summary>
public static class EndScreenLayout
{
    public const int SortingOrder = 20;

    public static Template<EndGameCanvas> Template() => Template<EndGameCanvas>.Of(nameof(EndGameCanvas), Build);

    private static EndGameCanvas Build(GameObject go)
    {
        var root = UiKit.CanvasRoot(go, SortingOrder);
        UiKit.Fill(root, ScreenPalette.Shade, raycast: true);
        var canvas = go.AddComponent<EndGameCanvas>();
        canvas.winRewardView = WinViewLayout.Build(go.transform, canvas.OnClick_NextButton);
        canvas.loseView = LoseViewLayout.Build(go.transform, canvas.OnClick_NextButton);
        return canvas;
    }

    /// <summary>A big title on a ribbon.</summary>
    public static GameObject Ribbon(Transform parent, string name, string title, Color top, Color bottom, float y)
    {
        var ribbon = UiKit.Card(name, parent, top, bottom, 50f).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(820f, 200f));
        UiKit.Label(ribbon.transform, title, 120f, Color.white).rectTransform.Stretch(10f, 0f, 10f, 0f);
        return ribbon.gameObject;
    }

    /// <summary>The green next button under the result, the same on both views and the one a menu key starts on.</summary>
    public static Button NextButton(Transform view, Action onClick)
    {
        var next = UiKit.Button("NextButton", view, "NEXT", ScreenPalette.Green, ScreenPalette.GreenDark, onClick, 80f);
        next.defaultFocus = true;
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -620f), new Vector2(520f, 180f));
        return next;
    }

    public static RectTransform View(string name, Transform parent)
    {
        var view = UiKit.Node(name, parent);
        view.Stretch();
        return view;
    }
}
