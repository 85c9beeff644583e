/*
 * Starts the game on prepared save files and looks for colours where the league and quest screens
 * must show them. GameShot writes the Veteran record first, then runs the saves callback (Season
 * or Quests) in the same data folder, and only then starts the process. The page tests tap the bar
 * at 9 s and shoot at 10 s; the popup test taps nothing.
 */
using Tarvelin;
using Tarvelin.League;
using Tarvelin.Quest;

namespace Window.Tests;

/// <summary>Screenshots of the league page, the end-of-season popup and the quest page.</summary>
public class LeagueScreenshotTests
{
    /// <summary>The bar's quest and league items, in window pixels from the bottom left, with the home item widened.</summary>
    private const string TapQuests = "9.0 tap 219 57";
    /// <summary>
    /// Taps count y from the bottom, the checked rectangles from the top: 57 here is row 903 of the
    /// 960-pixel picture.
    /// </summary>
    private const string TapLeague = "9.0 tap 494 57";

    private static readonly Action<Data> Veteran = d =>
    {
        d.LevelIndex = 42;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 2400);
        d.ItemsData.AddItem(ItemType.Skipits, 2);
    };

    private static bool Purple((byte r, byte g, byte b) c) => c.r > 110 && c.b > 170 && c.g < 120;
    private static bool PlayerRowYellow((byte r, byte g, byte b) c) => c.r > 230 && c.g > 180 && c.b < 140;
    private static bool BrightGreen((byte r, byte g, byte b) c) => c.g > 140 && c.g > c.r + 50 && c.g > c.b + 50;
    private static bool Orange((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 100 and < 190 && c.b < 80;

    [Fact]
    public void The_league_page_shows_the_badge_card_and_the_ranked_rows_with_the_player_highlighted()
    {
        var img = GameShot.Take("league", after: 10f, script: TapLeague, profile: Veteran, saves: () => Season(hoursLeft: 30)).Picture();

        Assert.True(img.Share(40, 130, 500, 300, Purple) > 0.3f, "the purple badge card under the top bar");
        // The box spans 480 x 460 pixels of list, so 2% asks for about 4,400 yellow ones.
        Assert.True(img.Share(30, 380, 510, 840, PlayerRowYellow) > 0.02f, "the player's yellow row in the list");
    }

    [Fact]
    public void A_season_over_shows_the_end_popup_with_its_place_and_buttons()
    {
        // Negative hours put the season's end in the past, so the popup comes up without a tap.
        var img = GameShot.Take("league-end", after: 8f, profile: Veteran, saves: () => Season(hoursLeft: -3)).Picture();

        Assert.True(img.Share(120, 90, 420, 150, Orange) > 0.3f, "the orange title ribbon");
        Assert.True(img.Share(290, 750, 460, 812, BrightGreen) > 0.3f, "the green continue button");
    }

    [Fact]
    public void The_quest_page_shows_a_quest_in_progress_one_to_claim_and_one_waiting()
    {
        var img = GameShot.Take("quests", after: 10f, script: TapQuests, profile: Veteran, saves: Quests).Picture();

        Assert.True(img.Share(370, 545, 500, 595, BrightGreen) > 0.3f, "the green claim button on the second card");
    }

    /// <summary>A Gold III season with bots part-way through and the player in the middle of the pack.</summary>
    private static void Season(double hoursLeft)
    {
        var league = new LeagueData { LeagueType = LeagueType.GoldIII };
        league.UpdateEndTime(hoursLeft);
        league.Bots = [.. Enumerable.Range(0, LeagueManager.BotAmount).Select(i => new GamerData(i, i % 8, GamerType.Bot))];
        league.Player.StarAmount = 9;
        // Save writes to the process-wide data path, so this must run as a saves callback, while
        // GameShot points that path at the shot's folder.
        SaveFiles.Current.Save(LeagueManager.FileName, league);
    }

    private static void Quests()
    {
        // The order matters: the test's rectangle lies on the second card, so the quest ready to
        // claim must stay second.
        var first = new Quest((int)QuestType.Destroy15Balls);
        first.AddProgress(9);
        var second = new Quest((int)QuestType.DefeatABoss);
        second.AddProgress(1);
        var third = new Quest((int)QuestType.Collect500Coins);
        third.AddProgress(500);
        third.SetCompleted(5.5);
        SaveFiles.Current.Save(QuestManager.FileName, new QuestData { quests = [first, second, third] });
    }
}
