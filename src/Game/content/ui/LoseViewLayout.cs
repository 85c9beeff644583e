/*
 * Builds both faces of the lose screen at once, the plain defeat and the streak at risk, and gives
 * the LoseView component the objects it needs to tell them apart. Nothing is hidden here. The
 * buttons call LoseView's own handlers, and the caller's next action is attached to its
 * onNextEvent, so leaving the screen goes through the view.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The lose view: the defeat ribbon and next, or with a streak at stake the try-again with its price. The middle of the
/// screen is left open for the result view's cart.
/// </summary>
public static class LoseViewLayout
{
    public static LoseView Build(Transform parent, Action next)
    {
        var view = EndScreenLayout.View("LoseView", parent);
        EndScreenLayout.Ribbon(view.transform, "DefeatBanner", "DEFEAT", ScreenPalette.Red, ScreenPalette.RedDark, 560f);
        var flame = UiKit.Icon(view.transform, ScreenIcons.Flame(), 240f);
        flame.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 320f), new Vector2(240f, 240f));
        var flameText = UiKit.Label(flame.transform, "", 96f, Color.white);
        // The 60 kept free at the top pushes the number down into the wide part of the flame.
        flameText.rectTransform.Stretch(0f, 0f, 0f, 60f);
        var streakLost = UiKit.Label(view.transform, "STREAK AT RISK!", 76f, ScreenPalette.Yellow);
        streakLost.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 140f), new Vector2(960f, 110f));
        var lose = view.gameObject.AddComponent<LoseView>(l =>
        {
            l.flame = flame;
            l.flameText = flameText;
            l.streakLost = streakLost.gameObject;
        });
        lose.onNextEvent.AddListener(next);
        // The button's own caption is empty because two rows are laid on its face below.
        var tryAgain = UiKit.Button("TryAgainButton", view.transform, "", ScreenPalette.Yellow, ScreenPalette.Orange, lose.OnClick_TryAgainButton);
        tryAgain.defaultFocus = true;
        tryAgain.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -560f), new Vector2(620f, 200f));
        // The caption, coin and price hang on the graphic the button animates, not on its root, so
        // that they belong to the face.
        var face = tryAgain.targetGraphic!.transform;
        // The 80 kept free at the bottom is the row for the coin and the price.
        UiKit.Label(face, "TRY AGAIN", 70f, Color.white).rectTransform.Stretch(10f, 80f, 10f, 10f);
        var coin = UiKit.Icon(face, SpriteFactory.Icon(IconKind.Coin), 70f);
        coin.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-120f, 14f), new Vector2(70f, 70f));
        var price = UiKit.Label(face, "FREE", 58f, Color.white, TextAnchor.MiddleLeft);
        price.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(30f, 14f), new Vector2(200f, 70f));
        var noThanks = UiKit.Button("NextLoseStreakButton", view.transform, "NO THANKS", Color.Hex("#B8C0CC"), Color.Hex("#8E98A8"),
            lose.OnClick_NextButton, 52f);
        noThanks.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -760f), new Vector2(420f, 130f));
        // This button spans y -710 to -530 and try-again -660 to -460. They overlap and both ask
        // for the default focus, so the view must show one or the other.
        var nextButton = EndScreenLayout.NextButton(view.transform, lose.OnClick_NextButton);
        lose.priceRetryText = price;
        lose.tryAgainButton = tryAgain.gameObject;
        lose.nextLoseStreakButton = noThanks.gameObject;
        lose.nextButton = nextButton.gameObject;
        return lose;
    }
}
