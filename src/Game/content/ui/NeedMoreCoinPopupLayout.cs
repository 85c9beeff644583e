/*
 * Builds the popup on a shade that fades in and a paper card that pops in. NeedMoreCoinCanvas is
 * added before the card's buttons, because close and pay call its methods. The amount label starts
 * empty and is handed over with the reward profile and the token mark.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>The need-more-coins popup: a heap of coins, the amount, a pay button with its advert or token mark, and close.</summary>
public static class NeedMoreCoinPopupLayout
{
    public const int SortingOrder = 30;

    public static Template<NeedMoreCoinCanvas> Template() => Template<NeedMoreCoinCanvas>.Of(nameof(NeedMoreCoinCanvas), Build);

    private static NeedMoreCoinCanvas Build(GameObject go)
    {
        var shade = PopupLayout.Shade(go, SortingOrder);
        go.AddComponent<TweenUIFade>(f =>
        {
            f.image = shade;
            // The fade ends on the palette's own alpha, so changing the shade colour there needs
            // no change here.
            f.end = ScreenPalette.Shade.a;
            f.duration = 0.25f;
            f.ignoreTimeScale = true;
            f.playOnShow = true;
        });
        var canvas = go.AddComponent<NeedMoreCoinCanvas>();
        var card = PopupLayout.PaperCard(go.transform, 40f, new Vector2(860f, 900f));
        UiKit.PopIn(card.gameObject);
        UiKit.Ribbon(card.transform, "NEED MORE COINS?", ScreenPalette.Yellow, ScreenPalette.Orange, new Vector2(680f, 140f), 64f);
        UiKit.CloseButton(card.transform, canvas.Hide);
        CoinHeap(card.transform);
        var amount = UiKit.Label(card.transform, "", 110f, ScreenPalette.Orange);
        amount.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(700f, 130f));
        var pay = UiKit.Button("AdMoreCoinButton", card.transform, "GET", ScreenPalette.Green, ScreenPalette.GreenDark,
            canvas.OnClick_AdMoreCoinButton, 72f);
        pay.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(40f, 60f), new Vector2(440f, 160f));
        // PaymentMarks puts both marks on the pay button; the canvas keeps a reference to the
        // token mark alone.
        var (_, tokenMark) = ShopCardLayout.PaymentMarks(pay.transform);
        canvas.skipitsObject = tokenMark;
        canvas.coinText = amount;
        canvas.rewardProfile = ShopRewards.NeedMoreCoin();
        return canvas;
    }

    /// <summary>Three coins leaning on each other.</summary>
    private static void CoinHeap(Transform card)
    {
        var coin = SpriteFactory.Icon(IconKind.Coin);
        (Vector2 at, float size)[] coins = [(new(-110f, -300f), 190f), (new(110f, -300f), 190f), (new(0f, -240f), 230f)];
        // List order is drawing order: the 230 coin comes last and lies in front. It spans x -115
        // to 115 and the left coin -205 to -15, so they overlap by 100.
        foreach (var (at, size) in coins)
            UiKit.Icon(card, coin, size).rectTransform.Place(new Vector2(0.5f, 1f), at, new Vector2(size, size));
    }
}
