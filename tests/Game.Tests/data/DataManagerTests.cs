/*
 * Exercises the rules DataManager applies to the player's record: level progress, coin rewards,
 * streaks, item balances, feature locks and boss levels. Each test shapes a record through the
 * RecordScene callback, calls the manager and checks the record, the events or the haptic pulses
 * that follow. Events reach a listener attached by Listen, which fills the journal with their
 * names and keeps their payloads in order. The rows of the theories sit on both sides of each
 * threshold.
 */
using Game.Tests.core;
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.data;

public class DataManagerTests : FreshWorldTests
{
    private readonly List<string> journal = [];

    /// <summary>
    /// Subscribes one listener to both forms of each event, with and without data, so the journal
    /// shows which form was raised: a payload adds its type, as in "l:UpdateItem&lt;ItemType&gt;".
    /// </summary>
    private RecordingListener Listen(RecordScene scene, params EventID[] ids)
    {
        var listener = new RecordingListener("l", journal);
        foreach (var id in ids)
        {
            scene.Bus.Subscribe(id, (IEventListeners)listener);
            scene.Bus.Subscribe(id, (IEventListenersWithData)listener);
        }
        return listener;
    }

    private string DataFile => world.PathOf(DataController.FileName);

    [Fact]
    public void A_first_start_has_the_defaults_and_a_generated_name_saved_at_once()
    {
        var scene = new RecordScene();
        Assert.True(File.Exists(DataFile));
        Assert.Equal(0, scene.Data.LevelIndex);
        Assert.True(scene.Manager.IsDrawTutorial);
        Assert.Equal(0, scene.Data.ItemsData.Coin);
        Assert.True(scene.Data.Music && scene.Data.Sound && scene.Data.Vibration);
        // The number runs from 1 to 9999 and has no leading zero.
        Assert.Matches("^Player [1-9][0-9]{0,3}$", scene.Data.PlayerName);
    }

    /// <summary>
    /// Pay goes by the index after the win. The rows fit 50 * (index / 9 + 1) in whole numbers: 8 /
    /// 9 is 0 and gives 50, 9 / 9 is 1 and gives 100, 27 / 9 is 3 and gives 200.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 50)]
    [InlineData(7, 8, 50)]
    [InlineData(8, 9, 100)]
    [InlineData(16, 17, 100)]
    [InlineData(17, 18, 150)]
    [InlineData(26, 27, 200)]
    public void Winning_advances_the_level_and_pays_by_the_new_index(int before, int after, int coins)
    {
        // Streak and best start equal at 2, so this win sets a new best and both become 3.
        var scene = new RecordScene(d => { d.LevelIndex = before; d.WinStreak = 2; d.CareerData.bestWinStreak = 2; });
        scene.Manager.WinLevel();
        Assert.Equal(after, scene.Data.LevelIndex);
        Assert.Equal(coins, scene.Data.ItemsData.Coin);
        Assert.Equal(3, scene.Data.WinStreak);
        Assert.Equal(3, scene.Data.CareerData.bestWinStreak);
        Assert.Equal(coins, scene.Manager.GetRewardWinCoin(after));
    }

    [Fact]
    public void A_streak_below_the_best_leaves_the_best_alone()
    {
        // The streak goes from 0 to 1, well short of the best of 5.
        var scene = new RecordScene(d => d.CareerData.bestWinStreak = 5);
        scene.Manager.WinLevel();
        Assert.Equal(1, scene.Data.WinStreak);
        Assert.Equal(5, scene.Data.CareerData.bestWinStreak);
    }

    /// <summary>
    /// At index 9 the counter stays put. From 10 on it rises by one, and an even result makes the
    /// next opponent hard: 0 to 1 is normal, 1 to 2 is hard, 2 to 3 is normal again.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false, 0, false)]
    [InlineData(10, 0, false, 1, false)]
    [InlineData(10, 1, false, 2, true)]
    [InlineData(25, 2, true, 3, false)]
    public void Counting_a_battle_alternates_hard_opponents_from_level_ten(int level, int temp, bool hard, int newTemp, bool newHard)
    {
        var scene = new RecordScene(d => { d.LevelIndex = level; d.LevelTemp = temp; d.IsHardEnemy = hard; });
        scene.Manager.BattleCount();
        Assert.Equal(newTemp, scene.Data.LevelTemp);
        Assert.Equal(newHard, scene.Data.IsHardEnemy);
        // The career total grows in the row for level 9 too, where the alternation counter does
        // not.
        Assert.Equal(1, scene.Data.CareerData.battleFought);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Increase_level_temp_reports_levels_above_nine(int level, bool expected)
    {
        var data = new Data { LevelIndex = level };
        Assert.Equal(expected, data.IncreaseLevelTemp());
    }

    [Fact]
    public void Adding_zero_coins_does_nothing_but_adding_zero_items_saves_and_reports()
    {
        var scene = new RecordScene();
        var listener = Listen(scene, EventID.UpdateItem, EventID.QuestUpdate);
        // The first start has already saved a file. With it deleted, its presence or absence shows
        // whether the next call saves.
        File.Delete(DataFile);
        scene.Manager.AddCoinAndSave(0);
        Assert.False(File.Exists(DataFile));
        Assert.Empty(journal);
        // Unlike AddCoinAndSave, this path does not stop at zero. It saves, raises both events and
        // reports the amount as a gain of 0 for the collecting quest.
        scene.Manager.AddItemAndSave(ItemType.Coin, 0);
        Assert.True(File.Exists(DataFile));
        Assert.Equal(["l:UpdateItem<ItemType>", "l:QuestUpdate<QuestMessage>"], journal);
        // The item event comes first, so the quest message is the second payload.
        var quest = ((EventData<QuestMessage>)listener.payloads[1]!).data;
        Assert.Equal((QuestType.Collect500Coins, 0), (quest.type, quest.amount));
        Assert.Empty(scene.Haptics);
    }

    [Fact]
    public void Overspending_leaves_zero_and_reports_the_whole_spend()
    {
        var scene = new RecordScene(d => d.ItemsData.AddItem(ItemType.Coin, 200));
        var listener = Listen(scene, EventID.QuestUpdate);
        // The balance stops at 0 after losing 200, yet the spending quest is credited with the 300
        // asked for, as a positive number.
        scene.Manager.AddCoinAndSave(-300);
        Assert.Equal(0, scene.Data.ItemsData.Coin);
        var quest = ((EventData<QuestMessage>)Assert.Single(listener.payloads)!).data;
        Assert.Equal((QuestType.Spend200Coins, 300), (quest.type, quest.amount));
        Assert.Empty(scene.Haptics);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Coin_gains_pulse_lightly_only_with_vibration_on(bool vibration, int pulses)
    {
        var scene = new RecordScene(d => d.Vibration = vibration);
        scene.Manager.AddCoinAndSave(10);
        // The light pulses and the total must both match, which rules out a pulse of another kind.
        Assert.Equal(pulses, scene.Haptics.Count(k => k == HapticType.LightImpact));
        Assert.Equal(pulses, scene.Haptics.Count);
    }

    [Fact]
    public void Other_items_raise_only_their_update()
    {
        var scene = new RecordScene();
        // The listener also follows QuestUpdate, so its absence from the journal shows that only
        // coins feed the quests.
        var listener = Listen(scene, EventID.UpdateItem, EventID.QuestUpdate);
        scene.Manager.AddSkipitsAndSave(2);
        scene.Manager.AddGoldKeyAndSave(1);
        Assert.Equal(["l:UpdateItem<ItemType>", "l:UpdateItem<ItemType>"], journal);
        Assert.Equal([ItemType.Skipits, ItemType.GoldKey], listener.payloads.Select(p => ((EventData<ItemType>)p!).data));
        Assert.Equal((0, 2, 1), (scene.Data.ItemsData.Coin, scene.Data.ItemsData.Skipits, scene.Data.ItemsData.GoldKey));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void Gold_keys_are_enough_from_three(int keys, bool enough)
    {
        var scene = new RecordScene(d => d.ItemsData.AddItem(ItemType.GoldKey, keys));
        Assert.Equal(enough, scene.Manager.IsEnoughGoldKeys());
        Assert.Equal(enough, scene.Manager.IsEnoughItem(ItemType.GoldKey, 3));
    }

    /// <summary>
    /// The rows fit a rule of three parts: the index is a multiple of five, it is above ten, and
    /// the streak is at least one. So 15 with streak 1 qualifies, while 10 with 1, 15 with 0 and 21
    /// with 2 do not.
    /// </summary>
    [Theory]
    [InlineData(10, 1, false)]
    [InlineData(15, 1, true)]
    [InlineData(15, 0, false)]
    [InlineData(20, 3, true)]
    [InlineData(5, 2, false)]
    [InlineData(21, 2, false)]
    public void Reward_streak_rule(int level, int streak, bool expected)
    {
        var scene = new RecordScene(d => { d.LevelIndex = level; d.WinStreak = streak; });
        Assert.Equal(expected, scene.Manager.IsRewardStreak);
    }

    /// <summary>
    /// With the free retry unused the price is 0 even at level 20. Afterwards it follows the same
    /// nine-level bands as the win reward: 8 costs 50, 9 costs 100, 20 costs 150.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 0)]
    [InlineData(true, 8, 50)]
    [InlineData(true, 9, 100)]
    [InlineData(true, 20, 150)]
    public void The_streak_retry_is_free_until_used_once(bool used, int level, int price)
    {
        var scene = new RecordScene(d => { d.StreakFirstRetry = used; d.LevelIndex = level; });
        Assert.Equal(price, scene.Manager.GetPriceTryAgainLoseStreak());
    }

    /// <summary>
    /// Feature 2 is locked up to index 9 and opens at 10; feature 5 opens at 30. The numbers 0, 3
    /// and -4 count as open from the start, but 99 counts as locked.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(9, 2, true)]
    [InlineData(10, 2, false)]
    [InlineData(29, 5, true)]
    [InlineData(30, 5, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 3, false)]
    [InlineData(0, 99, true)]
    [InlineData(0, -4, false)]
    public void Features_unlock_at_their_level(int level, int feature, bool locked)
    {
        var scene = new RecordScene(d => d.LevelIndex = level);
        Assert.Equal(locked, scene.Manager.IsLockFeature(feature));
    }

    /// <summary>
    /// The index counts from zero, so the tenth level is index 9 and the twentieth is 19. The Level
    /// text shows the raw index, without adding one.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(19, true)]
    [InlineData(10, false)]
    [InlineData(0, false)]
    public void Every_tenth_level_is_a_boss(int level, bool boss)
    {
        var scene = new RecordScene(d => d.LevelIndex = level);
        Assert.Equal(boss, scene.Manager.IsBoss);
        Assert.Equal(level.ToString(), scene.Manager.Level);
    }

    [Fact]
    public void The_largest_spend_is_reported_without_overflow()
    {
        var scene = new RecordScene(d => d.ItemsData.AddItem(ItemType.Coin, 5));
        var listener = Listen(scene, EventID.QuestUpdate);
        // Negating int.MinValue does not fit in an int, so the reported spend is capped at
        // int.MaxValue.
        scene.Manager.AddCoinAndSave(int.MinValue);
        Assert.Equal(0, scene.Data.ItemsData.Coin);
        Assert.Equal(int.MaxValue, ((EventData<QuestMessage>)Assert.Single(listener.payloads)!).data.amount);
    }
}
