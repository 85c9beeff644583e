/*
 * Builds the win screen piece by piece under the given parent, then gathers the pieces into a
 * WinRewardView. The next button calls that view's OnClick_NextButton, and the caller's action is
 * attached to the view's onNextEvent, so the press reaches the action by way of the view. Glow,
 * Sparkles and RewardBox create the parts used only here.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The win view: victory ribbon or milestone badge, the progress bar, the coin reward with the streak beside it, and
/// next; the band between the reward and next is left open for the result view's cart.
/// </summary>
public static class WinViewLayout
{
    public static WinRewardView Build(Transform parent, Action next)
    {
        var view = EndScreenLayout.View("WinRewardView", parent);
        // Made before the ribbon, badge and stars so that it is drawn behind them.
        var effect = Glow(view.transform);
        var banner = EndScreenLayout.Ribbon(view.transform, "VictoryBanner", "VICTORY!", ScreenPalette.Yellow, ScreenPalette.Orange, 560f);
        var rank = UiKit.Label(view.transform, "NEW RANK!", 100f, ScreenPalette.Yellow);
        rank.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 660f), new Vector2(900f, 140f));
        var levelBox = LevelBadgeLayout.Build(view.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 370f), 420f);
        var sparkles = Sparkles(view.transform);
        var progress = ProgressBarLayout.Build(view.transform, new Vector2(0f, 250f));
        var reward = RewardBox(view.transform);
        var streak = StreakLayout.Build(view.transform, new Vector2(280f, 20f));
        var win = view.gameObject.AddComponent<WinRewardView>(w =>
        {
            w.victoryBanner = banner;
            w.victoryEffect = effect;
            w.rankText = rank.gameObject;
            w.levelBoxEffects = sparkles;
            w.rewardBoxView = reward;
            w.levelBox = levelBox;
            w.progressLevelView = progress;
            w.streakGained = streak;
        });
        win.onNextEvent.AddListener(next);
        // Comes after the component, since its handler is a method of win.
        EndScreenLayout.NextButton(view.transform, win.OnClick_NextButton);
        return win;
    }

    private static GameObject Glow(Transform parent)
    {
        var glow = UiKit.Icon(parent, ScreenIcons.Glow(), 1000f);
        glow.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(1000f, 1000f));
        return glow.gameObject;
    }

    private static GameObject[] Sparkles(Transform parent)
    {
        // Two mirrored pairs beside the level badge, which is centred at y = 370: one pair 110
        // above that height, the other 140 below.
        Vector2[] spots = [new(-380f, 480f), new(380f, 480f), new(-390f, 230f), new(390f, 230f)];
        var sparkles = new GameObject[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var star = UiKit.Icon(parent, SpriteFactory.Icon(IconKind.Star), 110f);
            star.rectTransform.Place(new Vector2(0.5f, 0.5f), spots[i], new Vector2(110f, 110f));
            // Each star swells to 1.25 and back without end. The durations run 0.6, 0.7, 0.8 and
            // 0.9 seconds, so the stars drift out of step, and SetUpdate(true) keeps them pulsing
            // when the time scale is slowed or zero.
            star.transform.DOScale(1.25f, 0.6f + i * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
            sparkles[i] = star.gameObject;
        }
        return sparkles;
    }

    private static RewardBoxView RewardBox(Transform parent)
    {
        // With its centre at -150 and a width of 480 the box spans -390 to 90, which leaves the
        // right side to the streak at 280.
        var box = UiKit.Card("RewardBox", parent, ScreenPalette.Paper, ScreenPalette.PaperEdge, 44f)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(-150f, 20f), new Vector2(480f, 170f));
        var coin = UiKit.Icon(box.transform, SpriteFactory.Icon(IconKind.Coin), 120f);
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(120f, 120f));
        var plus = UiKit.Label(box.transform, "+", 90f, ScreenPalette.Orange);
        // The coin ends at 30 + 120 = 150. Insets of 150 and 280 in a box 480 wide leave the plus
        // a strip from 150 to 200, just ahead of the value at 220.
        plus.rectTransform.Stretch(150f, 0f, 280f, 0f);
        var value = UiKit.Label(box.transform, 0.ToString(CultureInfo.InvariantCulture), 96f, ScreenPalette.Orange, TextAnchor.MiddleLeft);
        // Left-aligned, so a longer number grows away from the plus; it has 480 - 220 - 20 = 240
        // units of width.
        value.rectTransform.Stretch(220f, 0f, 20f, 0f);
        return box.gameObject.AddComponent<RewardBoxView>(r => r.valueText = value);
    }
}
