/*
 * Builds the popup shown at the end of a season. Template paints the badges, then wraps Build,
 * which lays out texts, badge, reward pill, top rows and two buttons on one card and hands the
 * parts to LeagueEndCanvas. The place, result, league and row texts start empty, to be filled
 * through those fields. Positions are offsets from the card's top edge, or from its bottom edge
 * for the buttons.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.League;

namespace Tarvelin;

/// <summary>The end-of-season popup: place, result, the new league's badge, the reward with its X2, and the top three.</summary>
public static class LeagueEndPopupLayout
{
    /// <summary>
    /// TopRow takes one medal per row from LeagueBadges.Medals, which holds three, so this cannot
    /// go higher without more medals.
    /// </summary>
    public const int TopRanks = 3;

    /// <summary>The popup's template; the badges are painted with it, while the game scene is built.</summary>
    public static Template<LeagueEndCanvas> Template(LeagueProfileManagerSO profile)
    {
        // Painted here and not in the builder, so the work is done when Template is called,
        // whenever the builder runs.
        var badges = LeagueBadges.PaintedAhead();
        return Template<LeagueEndCanvas>.Of(nameof(LeagueEndCanvas), go => Build(go, profile, badges));
    }

    private static LeagueEndCanvas Build(GameObject go, LeagueProfileManagerSO profile, Sprite[] badges)
    {
        // Comes before the buttons, which take their handlers from it.
        var canvas = go.AddComponent<LeagueEndCanvas>();
        var card = PopupLayout.Card(go, "SEASON OVER", new Vector2(940f, 1500f), ScreenPalette.Orange, Color.Hex("#E07B00"));
        var place = Text(card, "", 96f, ScreenPalette.Orange, -110f, 120f);
        var noti = Text(card, "", 50f, ScreenPalette.Ink, -215f, 70f);
        // Added before the badge so that it lies behind. Both are centred 400 below the card's
        // top: 190 + 420 / 2 and 270 + 260 / 2.
        var glow = UiKit.Icon(card.transform, ScreenIcons.Glow(), 420f);
        glow.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(420f, 420f));
        var badge = UiKit.Icon(card.transform, badges[0], 260f);
        badge.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(260f, 260f));
        // Pulses between its normal size and 1.08 without end; SetUpdate(true) lets it run on even
        // while the time scale is zero.
        badge.transform.DOScale(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        var league = Text(card, "", 62f, ScreenPalette.Purple, -540f, 80f);
        var (pill, reward) = UiKit.Pill("Reward", card.transform, SpriteFactory.Icon(IconKind.Coin));
        pill.Place(new Vector2(0.5f, 1f), new Vector2(0f, -640f), new Vector2(340f, 110f));
        var tops = new TopRankInfoView[TopRanks];
        // Rows start at -790, -920 and -1050; at a height of 116 that leaves 14 between them.
        for (var i = 0; i < tops.Length; i++) tops[i] = TopRow(card.transform, i, -790f - i * 130f);
        var x2 = UiKit.Button("AdRewardButton", card.transform, "X2", ScreenPalette.Yellow, ScreenPalette.Orange, canvas.OnClick_AdRewardButton, 72f);
        x2.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-210f, 50f), new Vector2(360f, 150f));
        // Only the second mark is kept; it goes to the canvas as skipitsObject.
        var (_, token) = ShopCardLayout.PaymentMarks(x2.transform);
        var next = UiKit.Button("ContinueButton", card.transform, "CONTINUE", ScreenPalette.Green, ScreenPalette.GreenDark, canvas.OnClick_ContinueButton, 58f);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(210f, 50f), new Vector2(380f, 150f));
        canvas.placeText = place;
        canvas.notiText = noti;
        canvas.leagueImage = badge;
        canvas.leagueText = league;
        canvas.rewardText = reward;
        canvas.topRankInfoViews = tops;
        canvas.skipitsObject = token;
        canvas.adRewardButton = x2.gameObject;
        canvas.leagueSprites = badges;
        canvas.leagueProfileManager = profile;
        return canvas;
    }

    /// <summary>
    /// The width of 860 leaves 40 free on each side of the 940 card.
    /// </summary>
    private static Text Text(RectTransform card, string value, float size, Color color, float y, float height)
    {
        var text = UiKit.Label(card.transform, value, size, color);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(860f, height));
        return text;
    }

    private static TopRankInfoView TopRow(Transform card, int index, float y)
    {
        var row = UiKit.Node($"Top{index + 1}", card).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(780f, 116f));
        var background = UiKit.Fill(row, Color.white);
        background.sprite = SpriteFactory.RoundedRect(30f, Color.white, Color.Hex("#EEF2F7"), 4f, ScreenPalette.PaperEdge);
        background.type = ImageType.Sliced;
        var medal = UiKit.Icon(row.transform, LeagueBadges.Medals()[index], 92f);
        medal.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(92f, 92f));
        var avatar = UiKit.Icon(row.transform, SpriteFactory.Circle(Color.white), 96f);
        avatar.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(96f, 96f));
        var name = UiKit.Label(row.transform, "", 46f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        // The left inset clears the avatar, which ends at 216; the right one leaves the reward 120
        // units beside the coin.
        name.rectTransform.Stretch(236f, 0f, 220f, 0f);
        var reward = UiKit.Label(row.transform, "", 46f, ScreenPalette.Ink, TextAnchor.MiddleRight);
        // The coin takes 18 + 70 = 88 units at the right, so 100 keeps the amount off it.
        reward.rectTransform.Stretch(0f, 0f, 100f, 0f);
        var coin = UiKit.Icon(row.transform, SpriteFactory.Icon(IconKind.Coin), 70f);
        coin.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(70f, 70f));
        return row.gameObject.AddComponent<TopRankInfoView>(v =>
        {
            v.avatarImage = avatar;
            v.nameText = name;
            v.rewardText = reward;
        });
    }
}
