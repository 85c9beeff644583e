/*
 * Builds the popup that explains the league: three rule lines, five reward rows and a closing
 * button, placed from top to bottom on the shared popup card. Template wraps Build, which puts the
 * LeagueInfoCanvas on the object first and returns it once the children exist. Reward amounts come
 * from the profile and the season length from LeagueManager, and both are turned into label text
 * while the popup is built.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.League;

namespace Tarvelin;

/// <summary>The league's rules popup.</summary>
public static class LeagueInfoPopupLayout
{
    public static Template<LeagueInfoCanvas> Template(LeagueProfileManagerSO profile) =>
        Template<LeagueInfoCanvas>.Of(nameof(LeagueInfoCanvas), go => Build(go, profile));

    private static LeagueInfoCanvas Build(GameObject go, LeagueProfileManagerSO profile)
    {
        // The canvas has to exist before the button, which takes this instance's
        // OnClick_NextButton as its handler.
        var canvas = go.AddComponent<LeagueInfoCanvas>();
        var card = PopupLayout.Card(go, "LEAGUE", new Vector2(900f, 1180f), ScreenPalette.Purple, Color.Hex("#6A3FB5"));
        string[] rules =
        [
            "Win a boss level to earn a star.",
            $"A season lasts {LeagueManager.leagueTimeByHours:0} hours.",
            "The top 10 go up a league, the others go down.",
        ];
        for (var i = 0; i < rules.Length; i++)
        {
            var line = UiKit.Label(card.transform, rules[i], 50f, ScreenPalette.Ink);
            line.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f - i * 130f), new Vector2(780f, 120f));
        }
        (string place, int coins)[] rewards =
        [
            ("#1", profile.Top1Reward), ("#2", profile.Top2Reward), ("#3", profile.Top3Reward),
            ("#4 - #10", profile.PromotedReward), ("#11 - #20", profile.DemotedReward),
        ];
        // Rows are 86 high at a pitch of 96, which leaves gaps of 10: y runs -540, -636, -732,
        // -828, -924.
        for (var i = 0; i < rewards.Length; i++) RewardLine(card.transform, rewards[i].place, rewards[i].coins, -540f - i * 96f);
        var next = UiKit.Button("NextButton", card.transform, "GOT IT", ScreenPalette.Green, ScreenPalette.GreenDark, canvas.OnClick_NextButton, 64f);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(460f, 150f));
        return canvas;
    }

    private static void RewardLine(Transform card, string place, int coins, float y)
    {
        var row = UiKit.Node(place, card).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(620f, 86f));
        UiKit.Label(row.transform, place, 50f, ScreenPalette.Ink, TextAnchor.MiddleLeft).rectTransform.Stretch();
        var value = UiKit.Label(row.transform, coins.ToString(CultureInfo.InvariantCulture), 50f, ScreenPalette.Ink, TextAnchor.MiddleRight);
        // The right inset of 90 keeps the digits clear of the 76-wide coin at that edge.
        value.rectTransform.Stretch(0f, 0f, 90f, 0f);
        var coin = UiKit.Icon(row.transform, SpriteFactory.Icon(IconKind.Coin), 76f);
        coin.rectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(76f, 76f));
    }
}
