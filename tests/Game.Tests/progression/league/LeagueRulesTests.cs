/*
 * Checks the league's rules one by one without building a game scene: the number box, the moves on
 * the ladder, the ranking of gamers, the length of a renewed season and the profile's tables. The
 * tests build their own objects, but the clock is shared, so the season test that sets it also
 * resets it.
 */
using Engine;
using Tarvelin;
using Tarvelin.League;

namespace Game.Tests.progression.league;

public class LeagueRulesTests
{
    [Fact]
    public void A_number_box_gives_every_number_once_leaves_out_the_ignored_and_repeats_a_looped_run()
    {
        var once = new RandomNumberBox(3, 9);
        // Both bounds count, so 3 to 9 is seven numbers; the draw order is random, hence the sort
        // before comparing.
        Assert.Equal(Enumerable.Range(3, 7), Drain(once).Order());
        Assert.Equal([0, 2, 5], Drain(new RandomNumberBox(0, 5, [1, 3, 4])).Order());
        // A number as third argument is the loop count, where a list names what to leave out: 0 to
        // 2 three times makes 9 draws.
        var looped = Drain(new RandomNumberBox(0, 2, 3));
        Assert.Equal(9, looped.Count);
        Assert.All(Enumerable.Range(0, 3), n => Assert.Equal(3, looped.Count(x => x == n)));
    }

    [Fact]
    public void A_number_box_refuses_an_empty_range_a_loop_of_zero_and_a_draw_from_nothing()
    {
        // Equal bounds are refused although both ends count, so a box of one number cannot be
        // built. The whole message is compared, and .NET would append a parameter name to it if
        // one were given.
        Assert.Equal("max > min", Assert.Throws<ArgumentException>(() => new RandomNumberBox(4, 4)).Message);
        Assert.Equal("loop > 0", Assert.Throws<ArgumentException>(() => new RandomNumberBox(0, 4, 0)).Message);
        var box = new RandomNumberBox(0, 1);
        Drain(box);
        Assert.Equal("count <= 0", Assert.Throws<InvalidOperationException>(() => box.GetNumber()).Message);
    }

    /// <summary>
    /// The rank index counts from 0, so 9 is tenth place: it promotes from BronzeI and pays 550,
    /// while 10 stays and pays 50. Index 10 does demote from DiamondV, and first place there stays
    /// because no league lies above.
    /// </summary>
    [Theory]
    [InlineData(LeagueType.BronzeI, 9, LeagueType.BronzeII, "You have been promoted to", "BRONZE II League", 550)]
    [InlineData(LeagueType.BronzeI, 10, LeagueType.BronzeI, "You stay in", "BRONZE I League", 50)]
    [InlineData(LeagueType.SilverIII, 0, LeagueType.SilverIV, "You have been promoted to", "SILVER IV League", 1250)]
    [InlineData(LeagueType.GoldI, 19, LeagueType.SilverV, "You have been demoted to", "SILVER V League", 50)]
    [InlineData(LeagueType.DiamondV, 0, LeagueType.DiamondV, "You stay in", "DIAMOND V League", 1250)]
    [InlineData(LeagueType.DiamondV, 10, LeagueType.DiamondIV, "You have been demoted to", "DIAMOND IV League", 50)]
    public void A_place_moves_the_player_on_the_ladder_with_its_text_and_reward(LeagueType from, int rankIndex, LeagueType to, string text, string title, int reward)
    {
        Assert.Equal(to, from.ToFinishRank(rankIndex));
        Assert.Equal(text, from.ToResultText(rankIndex));
        Assert.Equal(title, to.ToTitle());
        Assert.Equal(reward, new LeagueProfileManagerSO().GetReward(rankIndex));
    }

    [Fact]
    public void Gamers_rank_by_stars_and_the_player_comes_before_a_bot_with_as_many()
    {
        var player = new GamerData(GamerType.Player) { StarAmount = 4 };
        var tied = new GamerData(1, 0, GamerType.Bot) { StarAmount = 4 };
        var ahead = new GamerData(2, 0, GamerType.Bot) { StarAmount = 5 };
        var behind = new GamerData(3, 0, GamerType.Bot) { StarAmount = 1 };
        // Order is stable and the tied bot stands before the player in the input, so without a tie
        // rule the bot would stay ahead.
        GamerData[] sorted = [.. new[] { tied, behind, player, ahead }.Order()];
        Assert.Equal([ahead, player, tied, behind], sorted);
    }

    /// <summary>
    /// The new end is counted from now, one 72-hour season for each one begun since the old end:
    /// 100 hours late spans two, so 144.
    /// </summary>
    [Theory]
    [InlineData(10.0, 72.0)]
    [InlineData(100.0, 144.0)]
    [InlineData(150.0, 216.0)]
    public void A_season_closed_late_ends_whole_seasons_from_now(double hoursLate, double hoursFromNow)
    {
        Clock.Set(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            var data = new LeagueData();
            // Negative hours put the end in the past, which lets the next call renew the season;
            // the last call is refused because that season is still running.
            Assert.True(data.UpdateEndTime(-hoursLate));
            Assert.True(data.UpdateEndTime(LeagueManager.leagueTimeByHours));
            Assert.Equal(hoursFromNow, (double)(data.EndTime - Clock.Now.Ticks) / TimeSpan.TicksPerHour, 3);
            Assert.False(data.UpdateEndTime(LeagueManager.leagueTimeByHours));
        }
        finally { Clock.Reset(); }
    }

    [Fact]
    public void Every_league_has_a_badge_and_a_star_range_that_fills_a_season_of_bots()
    {
        var profile = LeagueProfiles.WithArt();
        // Bots in a season do not share names, so there must be at least one name per bot.
        Assert.True(profile.TotalNames >= LeagueManager.BotAmount);
        Assert.Equal(SkinCatalogues.Characters().GetTotalQuantity(), profile.TotalAvatars);
        Assert.All(profile.avatarList, Assert.NotNull);
        Assert.Equal(profile.TotalNames, profile.nameList.Distinct().Count());
        Assert.Equal(LeagueTypeExtensions.Count, profile.scoreRangeForBotInLeague.Length);
        Assert.All(profile.scoreRangeForBotInLeague, r => Assert.True(r.y > r.x));
        Assert.Equal(LeagueTypeExtensions.Count, LeagueBadges.All().Distinct().Count());
        var lows = profile.scoreRangeForBotInLeague.Select(r => r.x).ToArray();
        // The low ends must not fall from one league to the next; equal neighbours pass.
        Assert.Equal(lows.Order(), lows);
    }

    /// <summary>
    /// Asks HasNumber before each draw because GetNumber throws on an empty box, and leaves the box
    /// empty.
    /// </summary>
    private static List<int> Drain(RandomNumberBox box)
    {
        var drawn = new List<int>();
        while (box.HasNumber()) drawn.Add(box.GetNumber());
        return drawn;
    }
}
