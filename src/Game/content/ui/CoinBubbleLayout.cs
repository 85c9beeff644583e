/*
 * Builds the coin bubble's object tree and wires three components to it: BubbleCanvas on the root,
 * AdGetCoin on the bubble for the offer, and BubbleMover for the drift. A press goes from the
 * bubble's button to the offer, whose success event hides the canvas. The canvas component
 * therefore has to exist before the offer, and the offer before the button.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.UI.Bubble;

namespace Tarvelin;

/// <summary>The coin bubble overlay: a round, glossy coin button with its amount, drifting over the home page's drawing area.</summary>
public static class CoinBubbleLayout
{
    /// <summary>
    /// Above the pages at 0, below the end screen at 20 and the popups at 30.
    /// </summary>
    public const int SortingOrder = 15;
    public const float BubbleSize = 230f;
    public const float Margin = 40f;
    public const float DriftSpeed = 90f;

    public static Template<BubbleCanvas> Template() => Template<BubbleCanvas>.Of(nameof(BubbleCanvas), Build);

    private static BubbleCanvas Build(GameObject go)
    {
        var area = UiKit.CanvasRoot(go, SortingOrder);
        var bubble = UiKit.Node("Bubble", area.transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(BubbleSize, BubbleSize));
        bubble.pivot = new Vector2(0.5f, 0.5f);
        // The face is a child of its own so that the pulse scales it alone: the bubble node stays
        // free for the mover, and the payment marks, which hang on the bubble, keep their size.
        var face = UiKit.Node("Face", bubble.transform);
        face.Stretch();
        var image = face.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(new Color(0.75f, 0.92f, 1f, 0.85f), 6f, ScreenPalette.Ink);
            i.raycastTarget = true;
        });
        UiKit.Icon(face.transform, SpriteFactory.Icon(IconKind.Coin), 140f).rectTransform.anchoredPosition = new Vector2(0f, 20f);
        var amount = UiKit.Label(face.transform, "", 52f, Color.white);
        amount.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(BubbleSize, 64f));
        var gloss = UiKit.Icon(face.transform, SpriteFactory.Circle(new Color(1f, 1f, 1f, 0.6f)), 50f);
        gloss.rectTransform.Place(new Vector2(0.25f, 0.75f), Vector2.Zero, new Vector2(50f, 50f));
        var (adMark, tokenMark) = ShopCardLayout.PaymentMarks(bubble.transform);
        foreach (var mark in new[] { adMark, tokenMark }) RectTransform.Of(mark).Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(80f, 80f));
        // Loops without end (-1), swinging between scale 1 and 1.06, and runs on unscaled time, so
        // a paused game does not freeze it.
        face.transform.DOScale(1.06f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        var canvas = go.AddComponent<BubbleCanvas>();
        var offer = bubble.gameObject.AddComponent<AdGetCoin>(a =>
        {
            a.coinText = amount;
            a.skipitsObject = tokenMark;
            a.rewardProfile = ShopRewards.Bubble();
            a.onSuccessEvent = canvas.Hide;
        });
        bubble.gameObject.AddComponent<Button>(b => b.targetGraphic = image).onClick.AddListener(offer.OnClick_AdMoreCoinButton);
        bubble.gameObject.AddComponent<ButtonEffect>();
        // 230 * 0.5 + 40 = 155: the bubble's centre stays this far from an edge, which leaves 40
        // clear beside its rim. Top and bottom add the bar heights.
        var half = BubbleSize * 0.5f + Margin;
        canvas.adGetCoin = offer;
        canvas.bubbleMover = go.AddComponent<BubbleMover>(m =>
        {
            m.bubble = bubble;
            m.canvasRect = area;
            m.offsetLeft = half;
            m.offsetRight = half;
            m.offsetTop = BaseFrameLayout.TopBarHeight + half;
            m.offsetBottom = BaseFrameLayout.NavBarHeight + half;
            m.moveSpeed = DriftSpeed;
        });
        return canvas;
    }
}
