/*
 * Plays a battle to its end and checks what the EndGameCanvas then shows and does, for a win and
 * for a loss. The tests get their state from Decided, which takes the losing side and a change to
 * the player's profile, and then read the win or lose view or tap a button on it. A win raises
 * LevelIndex by one, so a profile at 19 reaches level 20. The returned screens own the running
 * world, so a test disposes them when it ends.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;
using static ProgressLevelView.LineType;

namespace Game.Tests.combat.screens;

public class EndScreenTests
{
    /// <summary>
    /// Starts a battle with the given profile, names the side that loses and runs one frame, so
    /// that the end screen is open on return. Passing CartType.Bot therefore means that the player
    /// wins. The caller must dispose the result.
    /// </summary>
    private static ScreenScene Decided(CartType loser, Action<Data> profile)
    {
        var screens = ScreenScene.InBattle(profile);
        screens.Scene.Decide(loser);
        screens.Host.Step();
        return screens;
    }

    [Fact]
    public void Winning_into_level_20_shows_the_milestone_badge_instead_of_the_bar()
    {
        // The win moves LevelIndex from 19 to 20, where a new stretch of ten levels begins, and
        // the badge shows that new value.
        using var screens = Decided(CartType.Bot, d => d.LevelIndex = 19);
        var win = screens.Current<EndGameCanvas>().winRewardView!;

        Assert.True(win.gameObject.activeSelf);
        Assert.False(screens.Current<EndGameCanvas>().loseView!.gameObject.activeSelf);
        Assert.True(win.levelBox!.gameObject.activeSelf);
        Assert.Equal("20", win.levelBox.levelText!.text);
        Assert.False(win.progressLevelView!.gameObject.activeSelf);
        Assert.False(win.victoryBanner!.activeSelf);
    }

    [Fact]
    public void Winning_into_level_23_shows_the_bar_from_20_to_30_advancing_into_segment_3()
    {
        // 22 becomes 23, so three of the ten segments between 20 and 30 are done. Segment indexes
        // start at 0: index 2 is the one this win completes, and it stays Next until the bar has
        // animated.
        using var screens = Decided(CartType.Bot, d => d.LevelIndex = 22);
        var bar = screens.Current<EndGameCanvas>().winRewardView!.progressLevelView!;

        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal("20", bar.startLF!.levelText!.text);
        Assert.Equal("30", bar.targetLF!.levelText!.text);
        Assert.Equal(Next, bar.TypeOf(2));
        Assert.Equal(Locked, bar.TypeOf(3));

        // The extra 0.1 seconds lets the line effect finish. After it, indexes 0 to 2 are Pass and
        // Next has moved on to index 3.
        screens.Host.RunFor(bar.effectLineTime + 0.1f);

        Assert.Equal([Pass, Pass, Pass, Next, Locked, Locked, Locked, Locked, Locked, Locked],
            Enumerable.Range(0, 10).Select(bar.TypeOf));
    }

    [Fact]
    public void The_reward_box_shows_the_coins_the_win_paid_and_the_result_comes_with_a_pulse_and_a_late_sound()
    {
        using var screens = Decided(CartType.Bot, d => { d.LevelIndex = 17; d.Vibration = true; });
        var win = screens.Current<EndGameCanvas>().winRewardView!;

        // The profile starts without coins, so the balance after the win is just what the win
        // paid.
        Assert.Equal(screens.Data.ItemsData.Coin.ToString(), win.rewardBoxView!.valueText!.text);
        Assert.Contains(HapticType.Success, screens.Scene.Haptics);
        // With the time scale at 0, the sound can come only from a delay that ignores it. It has
        // to play between 1.4 and 1.6 seconds from here.
        Time.timeScale = 0f;
        screens.Host.RunFor(1.4f);
        Assert.DoesNotContain("Win", screens.Scene.Played);
        screens.Host.RunFor(0.2f);
        Assert.Contains("Win", screens.Scene.Played);
    }

    /// <summary>
    /// The first value is the streak before the win, so 0 shows as 1 and 2 shows as 3. The second
    /// picks the argument of the later direct Setup call: false passes 0 and must hide the display,
    /// true passes 1 and must leave it visible.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_streak_display_follows_the_win_streak(int streakBefore, bool shownAfterSetupZero)
    {
        using var screens = Decided(CartType.Bot, d => { d.LevelIndex = 4; d.WinStreak = streakBefore; });
        var streak = screens.Current<EndGameCanvas>().winRewardView!.streakGained!;
        Assert.True(streak.gameObject.activeSelf);
        Assert.Equal((streakBefore + 1).ToString(), streak.numberText!.text);

        streak.Setup(shownAfterSetupZero ? 1 : 0);

        Assert.Equal(shownAfterSetupZero, streak.gameObject.activeSelf);
    }

    /// <summary>
    /// A streak of 1 gets the plain next button. A streak of 2 gets the retry group in its place,
    /// free while StreakFirstRetry is false and for 100 coins once it is true. The first row has no
    /// price to check, as nothing is offered.
    /// </summary>
    [Theory]
    [InlineData(1, false, 4, false, "")]
    [InlineData(2, false, 4, true, "FREE")]
    [InlineData(2, true, 17, true, "100")]
    public void The_lose_view_offers_try_again_only_for_a_streak_of_two(int streak, bool usedRetry, int level, bool offered, string price)
    {
        using var screens = Decided(CartType.Player, d => { d.LevelIndex = level; d.WinStreak = streak; d.StreakFirstRetry = usedRetry; });
        var lose = screens.Current<EndGameCanvas>().loseView!;

        Assert.True(lose.gameObject.activeSelf);
        Assert.Equal(offered, lose.tryAgainButton!.activeSelf);
        Assert.Equal(offered, lose.nextLoseStreakButton!.activeSelf);
        Assert.Equal(offered, lose.streakLost!.activeSelf);
        Assert.Equal(!offered, lose.nextButton!.activeSelf);
        if (offered) Assert.Equal(price, lose.priceRetryText!.text);
    }

    /// <summary>
    /// A single lost win is enough for the flame, although the retry offer needs two.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void The_defeat_flame_carries_the_lost_streak_and_shows_nothing_without_one(int streak, bool shown)
    {
        using var screens = Decided(CartType.Player, d => { d.LevelIndex = 4; d.WinStreak = streak; });
        var lose = screens.Current<EndGameCanvas>().loseView!;
        // Gives the entrance 1.6 seconds to play, because the opacity of the number is checked
        // below.
        screens.Host.RunFor(1.6f);

        Assert.Equal(shown, lose.flame!.gameObject.activeInHierarchy);
        if (!shown) return;
        Assert.Equal(streak.ToString(), lose.flameText!.text);
        Assert.True(lose.flameText.color.a > 0.9f, "the number is as clear as the flame");
    }

    [Fact]
    public void Try_again_with_99_coins_at_a_price_of_100_does_nothing()
    {
        using var screens = Decided(CartType.Player, d =>
        {
            d.LevelIndex = 17; d.WinStreak = 3; d.StreakFirstRetry = true; d.ItemsData.AddItem(ItemType.Coin, 99);
        });
        var end = screens.Current<EndGameCanvas>();

        // The tap itself has to succeed, so an unchanged screen means that the purchase was
        // refused, not that the button was missed.
        Assert.True(screens.Tap(end, "TryAgainButton"));

        Assert.Same(end, screens.UI.currentPanel);
        Assert.Equal(99, screens.Data.ItemsData.Coin);
    }

    [Fact]
    public void A_paid_try_again_keeps_the_streak_charges_the_price_and_goes_home_in_place()
    {
        using var screens = Decided(CartType.Player, d =>
        {
            // 150 coins less the price of 100 leave the 50 checked below. StreakFirstRetry is set
            // so that the free retry is already used up.
            d.LevelIndex = 17; d.WinStreak = 3; d.StreakFirstRetry = true; d.ItemsData.AddItem(ItemType.Coin, 150);
        });

        Assert.True(screens.Tap(screens.Current<EndGameCanvas>(), "TryAgainButton"));

        Assert.Null(screens.UI.currentPanel);
        Assert.Equal(50, screens.Data.ItemsData.Coin);
        Assert.Equal(3, screens.Data.WinStreak);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        // EndGame is static and would otherwise still mark the match as over after the return
        // home.
        Assert.False(GameManager.EndGame);
    }

    [Fact]
    public void The_first_free_try_again_is_remembered_in_the_saved_record()
    {
        using var screens = Decided(CartType.Player, d => { d.LevelIndex = 4; d.WinStreak = 2; });

        Assert.True(screens.Tap(screens.Current<EndGameCanvas>(), "TryAgainButton"));

        // Reads the record back from storage, so a flag set just in memory would fail here.
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.True(saved.StreakFirstRetry);
    }

    [Fact]
    public void Next_after_a_loss_ends_the_streak_and_starts_the_transition()
    {
        using var screens = Decided(CartType.Player, d => { d.LevelIndex = 4; d.WinStreak = 1; });

        // The win view and the lose view both have a NextButton, so the tap is aimed at one view
        // and not at the whole canvas.
        Assert.True(screens.Tap(screens.Current<EndGameCanvas>().loseView!, "NextButton"));

        Assert.Equal(0, screens.Data.WinStreak);
        Assert.True(TransitionScene.Instance!.canvas.activeSelf);
    }

    [Fact]
    public void Next_after_a_win_starts_the_transition_to_the_next_match()
    {
        using var screens = Decided(CartType.Bot, d => d.LevelIndex = 4);

        Assert.True(screens.Tap(screens.Current<EndGameCanvas>().winRewardView!, "NextButton"));

        Assert.True(TransitionScene.Instance!.canvas.activeSelf);
        // Three seconds cover the transition and the reload, after which the level is 4 + 1 = 5.
        screens.Host.RunFor(3f);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        Assert.Equal(5, screens.Data.LevelIndex);
    }
}
