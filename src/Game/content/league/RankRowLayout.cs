/*
 * Creates one row of the ranked list and hands its images and labels to a RankInfoView. The row
 * stretches across the content and is positioned from its index alone, without a layout group, so
 * the caller must size the content with the same height and spacing. Name and place start blank
 * and the star count at 0, while the view also receives the background and medal sprites to choose
 * from.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.League;

namespace Tarvelin;

/// <summary>One row of the ranked list: medal or place, avatar, name and stars.</summary>
public static class RankRowLayout
{
    public static RankInfoView Build(Transform content, int index, float height, float spacing)
    {
        var row = UiKit.Node($"Rank{index + 1}", content);
        row.anchorMin = new Vector2(0f, 1f);
        row.anchorMax = new Vector2(1f, 1f);
        row.pivot = new Vector2(0.5f, 1f);
        // With a height of 132 and a spacing of 14, rows 0, 1 and 2 have their tops at -14, -160
        // and -306.
        row.anchoredPosition = new Vector2(0f, -spacing - index * (height + spacing));
        // The anchors already span the content's width, so -24 trims 12 from each side.
        row.sizeDelta = new Vector2(-24f, height);
        var background = UiKit.Fill(row, Color.white);
        background.type = ImageType.Sliced;
        var medal = UiKit.Icon(row.transform, LeagueBadges.Medals()[0], 104f);
        medal.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(104f, 104f));
        var rank = UiKit.Label(row.transform, "", 58f, ScreenPalette.Ink);
        // Same square as the medal, since a row shows one or the other; move both together.
        rank.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(104f, 104f));
        var frame = UiKit.Icon(row.transform, SpriteFactory.Circle(Color.Hex("#DDEBFF"), 5f, ScreenPalette.Ink), 112f);
        frame.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(112f, 112f));
        var avatar = UiKit.Icon(frame.transform, SpriteFactory.Circle(Color.white), 96f);
        avatar.rectTransform.Stretch(8f, 8f, 8f, 8f);
        var name = UiKit.Label(row.transform, "", 50f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        // The left inset of 276 clears the avatar ring, which spans 140 to 252.
        name.rectTransform.Stretch(276f, 0f, 200f, 0f);
        var star = UiKit.Icon(row.transform, SpriteFactory.Icon(IconKind.Star), 76f);
        star.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(76f, 76f));
        var stars = UiKit.Label(row.transform, "0", 56f, ScreenPalette.Ink, TextAnchor.MiddleRight);
        stars.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-116f, 0f), new Vector2(100f, 90f));
        return row.gameObject.AddComponent<RankInfoView>(v =>
        {
            v.background = background;
            v.medalImage = medal;
            v.avatarImage = avatar;
            v.rankText = rank;
            v.nameText = name;
            v.starText = stars;
            // Order matters, as the view gets these by position: 0 is the pale background, 1 the
            // golden one.
            v.bgSprites =
            [
                SpriteFactory.RoundedRect(30f, Color.white, Color.Hex("#EEF2F7"), 4f, ScreenPalette.PaperEdge),
                SpriteFactory.RoundedRect(30f, Color.Hex("#FFE27A"), Color.Hex("#FFC93C"), 5f, ScreenPalette.Orange),
            ];
            v.medalSprites = LeagueBadges.Medals();
        });
    }
}
