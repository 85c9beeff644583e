/*
 * Follows a match from Play to its result and the rewards after it. Tests prepare the player's
 * data, raise Play or Decide with the losing cart, then read the GameManager flags and the data.
 * Where the order of effects matters, a QuestProbe on the bus records the state at the moment a
 * message arrives. The chest test also runs the host's clock, because its effect comes later.
 */
using Engine;
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.core;

public class GameManagerMatchTests
{
    [Fact]
    public void Play_starts_the_battle()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 4);
        scene.Notify(EventID.Play);
        Assert.Equal(CameraController.PosType.Battle, scene.Camera.currentPos);
        Assert.False(scene.Camera.Orthographic);
        Assert.True(scene.Landscape.currentLandscape!.activeSelf);
        Assert.False(scene.UI.basePanel!.gameObject.activeSelf);
        Assert.Null(scene.UI.currentNavType);
        var environment = scene.Find<EnvironmentController>();
        Assert.False(environment.drawBackground!.activeSelf);
        Assert.True(environment.waterEffect!.gameObject.activeSelf);
        Assert.NotNull(scene.Find<BattleTimer>().timerRoutine);
    }

    [Theory]
    [InlineData(CartType.Player, false)]
    [InlineData(CartType.Bot, true)]
    public void The_cart_whose_seat_died_loses(CartType loser, bool isWin)
    {
        using var scene = new GameSceneWorld(PlayedFourLevels);
        scene.Notify(EventID.Play);
        scene.Decide(loser);
        Assert.True(GameManager.EndGame);
        Assert.Equal(isWin, GameManager.IsWin);
        // Starting from four battles and level 4, any result adds a battle, but only a win adds a
        // level and 50 coins.
        Assert.Equal(5, scene.Data.CareerData.battleFought);
        Assert.Equal(isWin ? 5 : 4, scene.Data.LevelIndex);
        Assert.Equal(isWin ? 50 : 0, scene.Data.ItemsData.Coin);
        Assert.Equal(CameraController.PosType.Win, scene.Camera.currentPos);
        Assert.Null(scene.Find<BattleTimer>().timerRoutine);
    }

    [Fact]
    public void A_die_with_another_payload_type_is_ignored()
    {
        using var scene = new GameSceneWorld(PlayedFourLevels);
        // The number matches the losing bot, but an int payload is not a CartType, so the match
        // must go on. The next call sends no payload at all.
        scene.Bus.Notify(new EventData<int>(EventID.Die, (int)CartType.Bot));
        scene.Bus.Notify(EventID.Die);
        Assert.False(GameManager.EndGame);
        Assert.Equal(4, scene.Data.CareerData.battleFought);
    }

    [Fact]
    public void Winning_a_boss_raises_one_quest_update_and_one_star_before_the_level_advances()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 19);
        var seen = new List<(QuestType Type, int Amount, int Level, int Stars)>();
        // Copies the level and stars while the message is being delivered. Reading them after
        // Decide would show only the final values and hide the order.
        var listener = new QuestProbe(m => seen.Add((m.type, m.amount, scene.Data.LevelIndex, scene.League.Data.Player.StarAmount)));
        scene.Bus.Subscribe(EventID.QuestUpdate, listener);
        scene.Decide(CartType.Bot);
        // Level 19 and 0 stars prove that the message precedes both the star and the level change.
        // Single also fails if it is sent twice.
        Assert.Equal((QuestType.DefeatABoss, 1, 19, 0), seen.Single(s => s.Type == QuestType.DefeatABoss));
        Assert.Equal(1, scene.League.Data.Player.StarAmount);
        Assert.Equal(20, scene.Data.LevelIndex);
        Assert.Equal(150, scene.Data.ItemsData.Coin);
    }

    /// <summary>
    /// Each case breaks one condition: a win on an ordinary level, then a loss on a boss level.
    /// </summary>
    [Theory]
    [InlineData(18, CartType.Bot)]
    [InlineData(19, CartType.Player)]
    public void Only_a_won_boss_level_counts_for_the_boss_quest(int level, CartType loser)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        var seen = new List<QuestType>();
        scene.Bus.Subscribe(EventID.QuestUpdate, new QuestProbe(m => seen.Add(m.type)));
        scene.Decide(loser);
        Assert.DoesNotContain(QuestType.DefeatABoss, seen);
        Assert.Equal(0, scene.League.Data.Player.StarAmount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_loss_pulses_softly_only_with_vibration_on(bool vibration, int pulses)
    {
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 4; d.Vibration = vibration; });
        scene.Decide(CartType.Player);
        Assert.Equal(pulses, scene.Haptics.Count(h => h == HapticType.SoftImpact));
        Assert.Equal(pulses, scene.Haptics.Count(h => h == HapticType.Failure));
        // With one of each kind counted above, a total of two rules out any further pulse.
        Assert.Equal(2 * pulses, scene.Haptics.Count);
    }

    /// <summary>
    /// Three keys are spent, whoever wins: 5 leaves 2, and 2 is too few, so both stay.
    /// </summary>
    [Theory]
    [InlineData(CartType.Bot, 3, 0)]
    [InlineData(CartType.Player, 3, 0)]
    [InlineData(CartType.Player, 5, 2)]
    [InlineData(CartType.Bot, 2, 2)]
    public void Three_keys_open_the_chest_two_real_seconds_later(CartType loser, int keys, int left)
    {
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 4; d.ItemsData.AddItem(ItemType.GoldKey, keys); });
        scene.Decide(loser);
        // Stops game time, so a delay measured in scaled time would never end. The checks at 1.9
        // and 2.1 seconds bracket the two-second wait.
        Time.timeScale = 0f;
        scene.Host.RunFor(1.9f);
        Assert.Equal(keys, scene.Data.ItemsData.GoldKey);
        scene.Host.RunFor(0.2f);
        Assert.Equal(left, scene.Data.ItemsData.GoldKey);
    }

    [Theory]
    [InlineData(CartType.Bot)]
    [InlineData(CartType.Player)]
    public void Plop_and_hide_reach_the_side_of_that_cart(CartType cart)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 4);
        scene.Notify(EventID.Plop, cart);
        // Comparing with the case's cart checks both sides: the named cart falls and the other
        // does not.
        Assert.Equal(cart == CartType.Player, scene.Find<CartManager>().isFall);
        Assert.Equal(cart == CartType.Bot, scene.Find<BotManager>().isFall);
        scene.Notify(EventID.Hide, cart);
        Assert.Equal(0, scene.Host.Log.ErrorCount);
    }

    private sealed class QuestProbe(Action<QuestMessage> seen) : IEventListenersWithData
    {
        public void EventUpdate<T>(EventData<T> eventData)
        {
            // Filters by payload type only; the identifier is settled by the subscription.
            if (eventData is EventData<QuestMessage> quest) seen(quest.data);
        }
    }

    private static void PlayedFourLevels(Data data)
    {
        data.LevelIndex = 4;
        data.CareerData.battleFought = 4;
    }
}
