/*
 * Checks the rules by which BotRoster picks a bot, using plain strings in place of carts so no
 * scene is needed. GetCartBot chooses from the level, a battle counter and a hard flag;
 * GetDowngradeCartBot chooses the easier bot for a retry; GetName gives the name shown. The roster
 * keeps no progress between calls in these tests: the caller carries counter, flag and tier
 * forward.
 */
using Tarvelin;

namespace Game.Tests.bots;

public class BotRosterTests
{
    /// <summary>
    /// The lists differ in length, four normal bots against three hard ones, so a pick that wraps
    /// by the wrong list's length shows up.
    /// </summary>
    private static BotRoster<string> Roster() => new()
    {
        firstBots = Enumerable.Range(0, 10).Select(i => "first" + i).ToArray(),
        normalBots = ["normal0", "normal1", "normal2", "normal3"],
        hardBots = ["hard0", "hard1", "hard2"],
        bossBots = ["boss0", "boss1", "boss2"],
        botNames = ["Zed", "Mop", "Kit"],
    };

    /// <summary>
    /// Levels 0 to 9 take the first bot of the same index. Later levels ending in 9 bring a boss by
    /// the tens: 19 gives boss1, 29 boss2, and 39 wraps to boss0. Otherwise the flag picks the tier
    /// and the counter the bot: counter 5 wraps over four normal bots to normal1, and counter 4 is
    /// the second hard battle, hard1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, BotType.Easy, "first0")]
    [InlineData(3, 7, true, BotType.Easy, "first3")]
    [InlineData(9, 0, false, BotType.Easy, "first9")]
    [InlineData(19, 0, false, BotType.Boss, "boss1")]
    [InlineData(29, 4, true, BotType.Boss, "boss2")]
    [InlineData(39, 0, false, BotType.Boss, "boss0")]
    [InlineData(12, 4, true, BotType.Hard, "hard1")]
    [InlineData(12, 5, false, BotType.Normal, "normal1")]
    [InlineData(15, 2, true, BotType.Hard, "hard0")]
    [InlineData(10, 0, false, BotType.Normal, "normal0")]
    [InlineData(10, 0, true, BotType.Hard, "hard0")]
    public void Level_tier_and_counter_choose_the_bot(int level, int levelTemp, bool isHardEnemy, BotType tier, string bot)
    {
        Assert.Equal((tier, bot), Roster().GetCartBot(level, levelTemp, isHardEnemy));
    }

    [Fact]
    public void A_negative_level_draws_a_random_normal_bot()
    {
        Engine.Random.InitState(5);
        var roster = Roster();
        var seen = new HashSet<string>();
        // With four normal bots, 200 draws leave practically no chance of missing one, and the
        // seed makes the run repeatable. The hard flag is set to show that a negative level
        // overrides it.
        for (var i = 0; i < 200; i++)
        {
            var (tier, bot) = roster.GetCartBot(-1, 2, true);
            Assert.Equal(BotType.Normal, tier);
            seen.Add(bot);
        }
        Assert.Equal(roster.normalBots.ToHashSet(), seen);
    }

    [Fact]
    public void Battles_past_level_nine_alternate_normal_and_hard_bots()
    {
        var roster = Roster();
        var chosen = new List<string>();
        var levelTemp = 0;
        var isHardEnemy = false;
        for (var battle = 0; battle < 8; battle++)
        {
            chosen.Add(roster.GetCartBot(14, levelTemp, isHardEnemy).Item2);
            levelTemp++;
            // Even counters mean a hard bot, except the very first battle, whose flag starts
            // false. Counters 2, 4 and 6 therefore walk through hard0, hard1 and hard2.
            isHardEnemy = levelTemp % 2 == 0;
        }
        Assert.Equal(["normal0", "normal1", "hard0", "normal3", "hard1", "normal1", "hard2", "normal3"], chosen);
    }

    /// <summary>
    /// The new tier picks by its own rule: counter 4 gives hard1 or normal0, and Easy uses the
    /// level's last digit, so 19 gives first9. Easy is the floor.
    /// </summary>
    [Theory]
    [InlineData(BotType.Boss, BotType.Hard, "hard1")]
    [InlineData(BotType.Hard, BotType.Normal, "normal0")]
    [InlineData(BotType.Normal, BotType.Easy, "first9")]
    [InlineData(BotType.Easy, BotType.Easy, "first9")]
    public void A_retry_steps_down_one_tier(BotType lost, BotType tier, string bot)
    {
        Assert.Equal((tier, bot), Roster().GetDowngradeCartBot(19, 4, lost));
    }

    [Fact]
    public void Retries_after_a_boss_step_down_to_the_first_bot()
    {
        var roster = Roster();
        var tier = roster.GetCartBot(29, 6, true).Item1;
        var tiers = new List<BotType>();
        for (var retry = 0; retry < 4; retry++)
        {
            // The tier returned is fed into the next retry, which is how the steps add up.
            tier = roster.GetDowngradeCartBot(29, 6, tier).Item1;
            tiers.Add(tier);
        }
        Assert.Equal([BotType.Hard, BotType.Normal, BotType.Easy, BotType.Easy], tiers);
    }

    /// <summary>
    /// Too high an index wraps, 13 to 3, but a negative one goes to the first bot instead of
    /// counting from the end.
    /// </summary>
    [Theory]
    [InlineData(-3, "first0")]
    [InlineData(13, "first3")]
    public void First_bot_indices_wrap_and_never_go_negative(int index, string bot)
    {
        Assert.Equal(bot, Roster().GetFirstCartBot(index));
    }

    [Theory]
    [InlineData(0, "Training Bot 1")]
    [InlineData(1, "Training Bot 2")]
    [InlineData(2, "Training Bot 3")]
    public void The_first_three_levels_meet_training_bots(int level, string name)
    {
        Assert.Equal(name, Roster().GetName(level));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(40)]
    public void Later_levels_meet_a_named_bot(int level)
    {
        Assert.Contains(Roster().GetName(level), Roster().botNames);
    }
}
