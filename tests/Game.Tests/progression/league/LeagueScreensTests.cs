/*
 * Drives the league page in a headless game scene with finger taps and checks the texts, icons and
 * rows it displays. LeaguePage builds the scene at a fixed time and opens the page through the
 * navigation bar; Page then fetches the open panel. Time has two parts here: Clock.Advance moves
 * the date that the season counts down against, while the host's Step and RunFor run frames that
 * let the views catch up. Tests on the countdown therefore move the clock first and run frames
 * after it.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.League;

namespace Game.Tests.progression.league;

public class LeagueScreensTests
{
    private static readonly DateTime Start = new(2026, 7, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The caller owns the returned scene and must dispose it. The optional profile runs after the
    /// default level and name, so it can override both.
    /// </summary>
    private static ScreenScene LeaguePage(Action<Data>? profile = null)
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 35;
            d.PlayerName = "Tarva";
            profile?.Invoke(d);
        }, clockUtc: Start);
        Assert.True(screens.Tapper.Tap(screens.NavItem(NavType.League).gameObject));
        // Gives the page thirty frames to come up before a test reads it.
        screens.Host.Step(30);
        return screens;
    }

    private static LeagueCanvas Page(ScreenScene screens) => Assert.IsType<LeagueCanvas>(screens.UI.currentNavPanel);

    [Fact]
    public void The_page_shows_the_league_its_countdown_and_twenty_ranked_rows_with_the_player_marked()
    {
        using var screens = LeaguePage();
        var page = Page(screens);
        Assert.Equal("BRONZE I League", page.leagueInfoView!.titleText!.text);
        Assert.Equal("72:00:00s", page.leagueInfoView.countdownText!.text);
        Assert.False(page.leagueInfoView.leftIcon!.gameObject.activeSelf);
        Assert.True(page.leagueInfoView.rightIcon!.gameObject.activeSelf);
        // Running frames leaves this clock alone: one second advanced plus 1.1 seconds of frames
        // takes exactly one second off the text. The frames must span over a second for the
        // countdown to be redrawn.
        Clock.Advance(TimeSpan.FromSeconds(1));
        screens.Host.RunFor(1.1f);
        Assert.Equal("71:59:59s", page.leagueInfoView.countdownText.text);
        var rows = page.rankListView!.rankInfoViews;
        Assert.Equal(20, rows.Count(r => r.gameObject.activeSelf));
        var player = Assert.Single(rows, r => r.isPlayer);
        Assert.Equal("Tarva", player.nameText!.text);
        Assert.True(rows[0].medalImage!.gameObject.activeSelf);
        Assert.False(rows[3].medalImage!.gameObject.activeSelf);
        // Rows count from zero and ranks from one, so index 3 reads "4".
        Assert.Equal("4", rows[3].rankText!.text);
    }

    [Fact]
    public void Rows_beyond_the_gamers_are_hidden()
    {
        using var screens = LeaguePage();
        var list = Page(screens).rankListView!;
        // Two gamers replace the full table, so 18 of the 20 rows must switch off. The bot's first
        // argument, 2, selects its name from LeagueProfiles.Names.
        list.Setup([new GamerData(GamerType.Player), new GamerData(2, 1, GamerType.Bot)]);
        Assert.Equal(2, list.rankInfoViews.Count(r => r.gameObject.activeSelf));
        Assert.Equal(LeagueProfiles.Names[2], list.rankInfoViews[1].nameText!.text);
    }

    [Fact]
    public void The_players_row_follows_a_new_name_while_the_page_is_open()
    {
        using var screens = LeaguePage();
        // No frame runs between the rename and the check, so the row has to change within this
        // call.
        Assert.True(DataManager.Instance!.SetPlayerName("Rex"));
        var player = Assert.Single(Page(screens).rankListView!.rankInfoViews, r => r.isPlayer);
        Assert.Equal("Rex", player.nameText!.text);
    }

    [Fact]
    public void The_info_button_opens_the_rules_and_their_button_closes_them()
    {
        using var screens = LeaguePage();
        Assert.True(screens.Tap(Page(screens), "InfoButton"));
        var rules = Assert.IsType<LeagueInfoCanvas>(screens.UI.CurrentPopup);
        screens.Host.Step(2);
        Assert.True(screens.Tap(rules, "NextButton"));
        screens.Host.Step();
        Assert.Null(screens.UI.CurrentPopup);
        // Closing the rules must leave the game running at normal speed.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_season_running_out_with_the_page_open_brings_the_end_popup_and_closing_it_starts_the_next_season()
    {
        using var screens = LeaguePage();
        var league = screens.Scene.League;
        // The countdown starts at 72 hours, so this lands exactly on the season's end.
        Clock.Advance(TimeSpan.FromHours(72));
        screens.Host.RunFor(1.2f);
        var popup = Assert.IsType<LeagueEndCanvas>(screens.UI.CurrentPopup);
        // The expected text comes from the live league, whatever rank the player got, and is read
        // before closing the popup starts another season.
        Assert.Equal(league.Data.LeagueType.ToResultText(league.RankIndexPlayer), popup.notiText!.text);
        screens.Host.Step(2);
        Assert.True(screens.Tap(popup, "ContinueButton"));
        screens.Host.Step(2);
        Assert.Null(screens.UI.CurrentPopup);
        // A full countdown on the advanced clock shows that the new season is timed from now, not
        // from the old start.
        Assert.Equal("72:00:00s", Page(screens).leagueInfoView!.countdownText!.text);
    }
}
