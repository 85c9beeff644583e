/*
 * Runs the league inside a full game scene and checks how a season opens, how standings grow, and
 * how an ended season is paid and closed. The clock is frozen at a fixed start and moves only when
 * a test advances it. Earlier league state is written to file in the saves callback, which runs
 * before the scene loads. Results are then read from the league's data, the open popup and the
 * saved files.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;
using Tarvelin.League;

namespace Game.Tests.progression.league;

public class LeagueSceneTests
{
    private static readonly DateTime Start = new(2026, 5, 4, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_first_start_at_level_30_builds_a_72_hour_season_of_19_bots_and_keeps_the_stars_won_before()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 30, clockUtc: Start, saves: () =>
        {
            // A record with stars but no bots and no end time set: the first season has to be
            // built around it without losing the 2 stars.
            var early = new LeagueData();
            early.Player.StarAmount = 2;
            SaveFiles.Current.Save(LeagueManager.FileName, early);
        });
        var data = scene.League.Data;
        Assert.Equal(72.0, (double)(data.EndTime - Clock.Now.Ticks) / TimeSpan.TicksPerHour, 3);
        Assert.Equal(LeagueManager.BotAmount, data.Bots.Length);
        Assert.Equal(LeagueManager.BotAmount, data.Bots.Select(b => b.NameId).Distinct().Count());
        Assert.All(data.Bots, b => Assert.Equal(0, b.StarAmount));
        Assert.Equal(2, data.Player.StarAmount);
        Assert.Equal(LeagueManager.BotAmount, SaveFiles.Current.Load<LeagueData>(LeagueManager.FileName).Bots.Length);
        // No season was played before this one, so there is no result to announce.
        Assert.Null(scene.UI.CurrentPopup);
    }

    [Fact]
    public void Below_level_30_the_league_builds_nothing_and_shows_no_popup()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 29, clockUtc: Start);
        // Level 29 is one short of opening the league, so even a direct update must build no bots
        // and write no file.
        Assert.False(scene.League.TryUpdate());
        Assert.Empty(scene.League.Data.Bots);
        Assert.False(SaveFiles.Current.Exists(LeagueManager.FileName));
        Assert.True(scene.League.IsLock);
    }

    [Fact]
    public void Standings_start_at_zero_grow_over_the_season_and_never_go_down()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 30, clockUtc: Start);
        var league = scene.League;
        league.UpdateGamer();
        Assert.All(league.Data.Bots, b => Assert.Equal(0, b.StarAmount));
        // Half of the 72-hour season.
        Clock.Advance(TimeSpan.FromHours(36));
        league.UpdateGamer();
        var half = league.Data.Bots.Select(b => b.StarAmount).ToArray();
        var (low, high) = league.leagueProfileManager.GetScoreRangeForBot(LeagueType.BronzeI);
        // Adding 1 before halving rounds an odd high upwards: a high of 15 would allow 8 stars at
        // half time.
        Assert.All(half, s => Assert.InRange(s, 0, (high + 1) / 2));
        // Brings the season to 71 hours, so it is still running and the scores may only have grown
        // or stood still.
        Clock.Advance(TimeSpan.FromHours(35));
        league.UpdateGamer();
        var late = league.Data.Bots.Select(b => b.StarAmount).ToArray();
        Assert.All(late.Zip(half), p => Assert.True(p.First >= p.Second));
        // At 73 hours the season is over. UpdateGamer starts no new one, so the bots show their
        // final scores, which must lie within the league's range.
        Clock.Advance(TimeSpan.FromHours(2));
        league.UpdateGamer();
        Assert.All(league.Data.Bots, b => Assert.InRange(b.StarAmount, low, high));
        Assert.Equal(league.GamerDatas.Select(g => g.StarAmount).OrderDescending(), league.GamerDatas.Select(g => g.StarAmount));
    }

    /// <summary>
    /// The number of bots ahead is also the player's rank index, so 3 ahead reads as "#4 place!"
    /// and 11 as "#12 place!".
    /// </summary>
    [Theory]
    [InlineData(3, 10, LeagueType.BronzeI, "#4 place!", "You have been promoted to", "BRONZE II League", 550)]
    [InlineData(11, 5, LeagueType.BronzeI, "#12 place!", "You stay in", "BRONZE I League", 50)]
    [InlineData(0, 90, LeagueType.DiamondV, "#1 place!", "You stay in", "DIAMOND V League", 1250)]
    public void The_end_popup_tells_the_place_pays_once_and_closing_it_moves_the_player(
        int botsAhead, int stars, LeagueType leagueType, string place, string result, string title, int reward)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 40, clockUtc: Start, saves: () => EndedSeason(leagueType, botsAhead, stars, hoursLate: 10));
        var popup = Assert.IsType<LeagueEndCanvas>(scene.UI.CurrentPopup);
        Assert.Equal(place, popup.placeText!.text);
        Assert.Equal(result, popup.notiText!.text);
        Assert.Equal(title, popup.leagueText!.text);
        // The reward is in the record as soon as the popup is open, before any tap; the same
        // amount is checked again after closing.
        Assert.Equal(reward, scene.Data.ItemsData.Coin);
        scene.Host.Step(2);
        var tapper = new ScreenTapper(scene.Host.Input, n => scene.Host.Step(n));
        Assert.True(tapper.Tap(popup.GetComponentsInChildren<Engine.UI.Button>().First(b => b.name == "ContinueButton")));
        scene.Host.Step();
        Assert.Null(scene.UI.CurrentPopup);
        var data = scene.League.Data;
        // The move on the ladder, the reset of the stars and the new season are checked only once
        // the popup is closed.
        Assert.Equal(leagueType.ToFinishRank(botsAhead), data.LeagueType);
        Assert.Equal(0, data.Player.StarAmount);
        Assert.Equal(72.0, (double)(data.EndTime - Clock.Now.Ticks) / TimeSpan.TicksPerHour, 3);
        Assert.All(data.Bots, b => Assert.Equal(0, b.StarAmount));
        Assert.Equal(reward, scene.Data.ItemsData.Coin);
    }

    [Fact]
    public void A_season_closed_100_hours_late_runs_144_hours_and_doubling_with_a_token_pays_the_reward_again()
    {
        using var scene = new GameSceneWorld(d =>
        {
            d.LevelIndex = 40;
            d.ItemsData.AddItem(ItemType.Skipits, 1);
        }, clockUtc: Start, saves: () => EndedSeason(LeagueType.SilverI, 3, 30, hoursLate: 100));
        var popup = Assert.IsType<LeagueEndCanvas>(scene.UI.CurrentPopup);
        popup.OnClick_AdRewardButton();
        scene.Host.Step();
        // Index 3 pays 550 when the popup opens and 550 again for the doubling, which uses up the
        // one Skipits.
        Assert.Equal(1100, scene.Data.ItemsData.Coin);
        Assert.Equal(0, scene.Data.ItemsData.Skipits);
        Assert.Null(scene.UI.CurrentPopup);
        Assert.Equal(LeagueType.SilverII, scene.League.Data.LeagueType);
        // 100 hours late reaches into a second 72-hour season, so the new end lies 2 × 72 hours
        // away.
        Assert.Equal(144.0, (double)(scene.League.Data.EndTime - Clock.Now.Ticks) / TimeSpan.TicksPerHour, 3);
    }

    [Fact]
    public void The_season_reward_is_paid_once_when_the_game_restarts_with_the_end_popup_open()
    {
        byte[] data, league;
        using (var first = new GameSceneWorld(d => d.LevelIndex = 40, clockUtc: Start, saves: () => EndedSeason(LeagueType.BronzeIII, 3, 10, hoursLate: 2)))
        {
            Assert.IsType<LeagueEndCanvas>(first.UI.CurrentPopup);
            Assert.Equal(550, first.Data.ItemsData.Coin);
            // Both files are copied while the first world is alive, with the popup still open: the
            // season has ended and is paid, but not closed. The next world starts with a fresh
            // data folder.
            data = File.ReadAllBytes(first.World.PathOf(DataController.FileName));
            league = File.ReadAllBytes(first.World.PathOf(LeagueManager.FileName));
        }
        // No profile is passed, because GameSceneWorld would save it over the copied record after
        // this callback.
        using var again = new GameSceneWorld(clockUtc: Start.AddMinutes(5), saves: () =>
        {
            // The path comes from Application.persistentDataPath because the variable for the new
            // scene is not assigned until its constructor returns.
            File.WriteAllBytes(Path.Combine(Application.persistentDataPath, DataController.FileName), data);
            File.WriteAllBytes(Path.Combine(Application.persistentDataPath, LeagueManager.FileName), league);
        });
        var popup = Assert.IsType<LeagueEndCanvas>(again.UI.CurrentPopup);
        Assert.Equal("#4 place!", popup.placeText!.text);
        // The popup comes back with the same place, but the coins stay at 550 instead of rising to
        // 1100.
        Assert.Equal(550, again.Data.ItemsData.Coin);
    }

    /// <summary>A season that ended some hours ago, with some bots far ahead of the player and the rest at nothing.</summary>
    private static void EndedSeason(LeagueType leagueType, int botsAhead, int stars, double hoursLate)
    {
        var data = new LeagueData { LeagueType = leagueType };
        // Negative hours set the end before the current time, so the clock must already stand at
        // the test's start; GameSceneWorld sets it before it runs the callback.
        data.UpdateEndTime(-hoursLate);
        // Bots ahead get 200 stars and the others 0. The player's place is therefore botsAhead + 1
        // for any amount from 0 to 199, since a tie goes to the player.
        data.Bots = [.. Enumerable.Range(0, LeagueManager.BotAmount)
            .Select(i => new GamerData(i, i % 8, GamerType.Bot) { StarAmount = i < botsAhead ? 200 : 0 })];
        data.Player.StarAmount = stars;
        SaveFiles.Current.Save(LeagueManager.FileName, data);
    }
}
