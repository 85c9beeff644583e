using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.League;

namespace Tarvelin;

/// <summary>The league page: the badge card with its countdown and the scrolling list of the season's twenty gamers.</summary>
public static class LeaguePageLayout
{
    public const float RowHeight = 132f;
    public const float RowSpacing = 14f;
    private const float HeaderHeight = 470f;

    /// <summary>The page's template; the badges are painted with it, while the game scene is built.</summary>
    public static Template<LeagueCanvas> Template(LeagueProfileManagerSO profile)
    {
        // Called outside the lambda, so Build captures one finished array and does no badge
        // painting of its own for it.
        var badges = LeagueBadges.PaintedAhead();
        return Template<LeagueCanvas>.Of(nameof(LeagueCanvas), go => Build(go, profile, badges));
    }

    private static LeagueCanvas Build(GameObject go, LeagueProfileManagerSO profile, Sprite[] badges)
    {
        var (slide, body) = NavPageLayout.Build(go, Color.Hex("#7FD3FF"), Color.Hex("#C9F0FF"));
        var canvas = go.AddComponent<LeagueCanvas>(c =>
        {
            c.index = (int)NavType.League;
            c.tweenShowPanel = slide;
        });
        // The canvas is added before its views because Header needs it twice: for the info
        // button's handler and for the view's link back to the page.
        canvas.leagueInfoView = Header(body.transform, canvas, badges);
        canvas.rankListView = RankList(body.transform, profile);
        return canvas;
    }

    private static LeagueInfoView Header(Transform body, LeagueCanvas canvas, Sprite[] badges)
    {
        var card = UiKit.Card("LeagueInfoView", body, ScreenPalette.Purple, Color.Hex("#6A3FB5"), 50f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1000f, HeaderHeight));
        // All three badges start on the first sprite, so the array must hold at least one; the
        // right one is then switched to LeagueBadges.Higher().
        var left = Badge(card.transform, badges[0], "LeftIcon", new Vector2(-320f, 60f), 170f);
        var current = Badge(card.transform, badges[0], "CurrentIcon", new Vector2(0f, 80f), 270f);
        var right = Badge(card.transform, badges[0], "RightIcon", new Vector2(320f, 60f), 170f);
        right.sprite = LeagueBadges.Higher();
        var title = UiKit.Label(card.transform, "", 68f, Color.white);
        title.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(900f, 90f));
        var pill = UiKit.Node("Countdown", card.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(520f, 86f));
        // Fill has to come first, as the next line fetches the Image it puts on the pill. The
        // radius of 43 is half the height of 86, which makes the ends fully round.
        UiKit.Fill(pill, Color.white).sprite = SpriteFactory.RoundedRect(43f, ScreenPalette.Pill);
        pill.GetComponent<Image>()!.type = ImageType.Sliced;
        var clock = UiKit.Label(pill.transform, "ENDS IN", 36f, Color.Hex("#FFD23F"), TextAnchor.MiddleLeft);
        clock.rectTransform.Stretch(30f, 0f, 0f, 0f);
        var countdown = UiKit.Label(pill.transform, "", 52f, Color.white, TextAnchor.MiddleRight);
        countdown.rectTransform.Stretch(0f, 0f, 30f, 0f);
        var info = UiKit.Button("InfoButton", card.transform, "?", ScreenPalette.Blue, ScreenPalette.BlueDark, canvas.OnClick_InfoButton, 64f);
        info.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(110f, 110f));
        return card.gameObject.AddComponent<LeagueInfoView>(v =>
        {
            v.currentIcon = current;
            v.leftIcon = left;
            v.rightIcon = right;
            v.titleText = title;
            v.countdownText = countdown;
            v.iconSprites = badges;
            v.leagueCanvas = canvas;
        });
    }

    private static Image Badge(Transform card, Sprite badge, string name, Vector2 position, float size)
    {
        var icon = UiKit.Icon(card, badge, size);
        icon.name = name;
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        return icon;
    }

    private static RankListView RankList(Transform body, LeagueProfileManagerSO profile)
    {
        var frame = UiKit.Card("RankListView", body, ScreenPalette.Paper, ScreenPalette.PaperEdge, 44f);
        // The header starts 30 below the body's top and is 470 high, so it ends at 500; the top
        // inset of 530 leaves a gap of 30.
        frame.Stretch(30f, 24f, 30f, HeaderHeight + 60f);
        var viewport = UiKit.Node("Viewport", frame.transform);
        viewport.Stretch(16f, 16f, 16f, 16f);
        // The mask needs a graphic to cut its shape from, and the raycast target lets a drag start
        // between rows. The white itself stays hidden through showMaskGraphic.
        UiKit.Fill(viewport, Color.white, raycast: true);
        viewport.gameObject.AddComponent<Mask>(m => m.showMaskGraphic = false);
        var content = UiKit.Node("Content", viewport.transform);
        // Anchored to the viewport's top edge with a top pivot, the content takes the viewport's
        // width and grows downwards, so the list opens at the first place.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        // One row for each bot and one for the player.
        var rows = new RankInfoView[LeagueManager.BotAmount + 1];
        // Each row brings one spacing, and one more closes the bottom: 20 rows give 20 * 146 + 14
        // = 2934. RankRowLayout uses the same pitch, so change both together.
        content.sizeDelta = new Vector2(0f, rows.Length * (RowHeight + RowSpacing) + RowSpacing);
        for (var i = 0; i < rows.Length; i++) rows[i] = RankRowLayout.Build(content.transform, i, RowHeight, RowSpacing);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.vertical = true;
            s.horizontal = false;
            s.movementType = MovementType.Clamped;
        });
        return frame.gameObject.AddComponent<RankListView>(r =>
        {
            r.scrollRect = scroll;
            r.rankInfoViews = rows;
            r.leagueProfileManager = profile;
        });
    }
}
