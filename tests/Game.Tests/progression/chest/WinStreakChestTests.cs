/*
 * Covers the win streak chest that follows the next button after a won match. NextAfterWin
 * prepares the record, wins and presses next; each tap then uses up one booster, and the last one
 * opens the chest and pays the rewards into the inventory. Another tap after the reveal closes it
 * and runs the step that the end screen left with it. Level 45 stands for a player off the
 * adventure map, levels 15 to 40 for one on it.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Chest;
using Tarvelin.MapAdventure;

namespace Game.Tests.progression.chest;

public class WinStreakChestTests
{
    /// <summary>A won match into <paramref name="levelAfter"/> with the streak it then has, and the next button pressed.</summary>
    private static ScreenScene NextAfterWin(int levelAfter, int streakAfter, Action<Data>? more = null)
    {
        var screens = ScreenScene.InBattle(d =>
        {
            // The won match raises level and streak by one, so both are stored one lower: asking
            // for 45 and 3 stores 44 and 2.
            d.LevelIndex = levelAfter - 1;
            d.WinStreak = streakAfter - 1;
            d.ShowMapAdventureInfo = true;
            more?.Invoke(d);
        });
        // The losing side is passed, so the player wins.
        screens.Scene.Decide(CartType.Bot);
        screens.Host.RunFor(0.5f);
        Assert.True(screens.Tap(screens.Current<EndGameCanvas>().winRewardView!, "NextButton"));
        screens.Host.Step();
        return screens;
    }

    private static WinStreakChestCanvas Chest(ScreenScene screens) => Assert.IsType<WinStreakChestCanvas>(screens.UI.CurrentPopup);

    private static void Tap(ScreenScene screens, WinStreakChestCanvas chest)
    {
        // The same button boosts, opens and continues; what a tap does depends on how far the
        // chest has come.
        Assert.True(screens.Tapper.Tap(chest.tapButton));
        screens.Host.Step();
    }

    [Fact]
    public void A_streak_of_three_boosts_twice_then_opens_with_three_rewards()
    {
        using var screens = NextAfterWin(45, 3);
        var chest = Chest(screens);
        Assert.Equal("3", chest.numberText!.text);
        Assert.Equal(WinStreakChestCanvas.BoostText, chest.tapText!.text);
        Tap(screens, chest);
        // A streak of three needs three taps. The first leaves 2, the second switches the text to
        // opening because the next tap opens the chest.
        Assert.Equal(2, chest.boosterView.remaining);
        Assert.Equal(WinStreakChestCanvas.BoostText, chest.tapText.text);
        Tap(screens, chest);
        Assert.Equal(WinStreakChestCanvas.OpenText, chest.tapText.text);
        Tap(screens, chest);
        Assert.True(chest.isOpened);
        Assert.Equal(WinStreakChestCanvas.ContinueText, chest.tapText.text);
        Assert.Equal(3, chest.rewardView.items.Length);
        Assert.Equal(3, screens.Data.InventoryData.Items.Values.Sum());
        // The rewards are in the save file as soon as the chest is open, before the player closes
        // it.
        Assert.Equal(3, SaveFiles.Current.Load<Data>(DataController.FileName).InventoryData.Items.Values.Sum());
    }

    /// <summary>
    /// A streak of 12 is held at ten, for the taps as well as for the rewards.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(12, 10, 10)]
    public void Each_win_gives_a_booster_and_a_reward_up_to_ten(int streak, int taps, int rewards)
    {
        using var screens = NextAfterWin(45, streak);
        var chest = Chest(screens);
        for (var i = 0; i < taps - 1; i++) Tap(screens, chest);
        Assert.False(chest.isOpened);
        Tap(screens, chest);
        Assert.True(chest.isOpened);
        Assert.Equal(rewards, chest.rewardView.inventoryItems.Length);
        Assert.Equal(rewards, chest.rewardView.items.Length);
    }

    [Fact]
    public void A_reward_never_owned_shows_its_new_marks_and_an_owned_one_does_not()
    {
        using var screens = NextAfterWin(15, 2, d =>
        {
            // Owning one 10000 beforehand makes the first reward a repeat and 10002 a new item.
            d.InventoryData.AddItem(10000, 1);
            d.InventoryData.openedInfo = true;
        });
        var chest = Chest(screens);
        Tap(screens, chest);
        Tap(screens, chest);
        var tiles = chest.rewardView.items;
        Assert.Equal([10000, 10002], chest.rewardView.inventoryItems.Select(i => i.id));
        Assert.False(tiles[0].newObjects[0].activeSelf);
        // The rewards are already in the inventory by now, so the new mark has to reflect what was
        // owned before they were added.
        Assert.True(tiles[1].newObjects[0].activeSelf);
        Assert.Equal(2, screens.Data.InventoryData.GetAmount(10000));
    }

    /// <summary>
    /// Each level picks its own reward list, and a streak of three takes its first three ids in
    /// list order, which need not be ascending.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 10000, 10002, 10003 })]
    [InlineData(20, new[] { 10018, 10007, 10009 })]
    [InlineData(40, new[] { 10027, 10021, 10023 })]
    public void On_the_map_the_rewards_are_the_first_of_the_band_list(int level, int[] ids)
    {
        using var screens = NextAfterWin(level, 3);
        var chest = Chest(screens);
        for (var i = 0; i < 3; i++) Tap(screens, chest);
        Assert.Equal(ids, chest.rewardView.inventoryItems.Select(i => i.id));
    }

    [Fact]
    public void A_short_list_or_an_unknown_id_gives_fewer_tiles_instead_of_failing()
    {
        using var screens = NextAfterWin(15, 5);
        var manager = Global.Instance!.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager)!;
        // Replaced while the popup is already showing and still takes effect, so the list is read
        // no earlier than the taps. Of two ids for five rewards, the unknown 99999 is dropped and
        // one tile remains.
        manager.rewardProfiles = [new MARewardProfileSO { idsInInventory = [10005, 99999] }];
        var chest = Chest(screens);
        for (var i = 0; i < 5; i++) Tap(screens, chest);
        Assert.Equal([10005], chest.rewardView.inventoryItems.Select(i => i.id));
        Assert.Single(chest.rewardView.items);
        Assert.Equal(0, screens.Host.Log.ErrorCount);
    }

    [Fact]
    public void Closing_runs_the_end_screen_step_once_even_with_esc_and_a_second_tap()
    {
        using var screens = NextAfterWin(45, 1);
        var chest = Chest(screens);
        var closed = 0;
        // Takes the place of the end screen's own step, so the calls can be counted without
        // loading a scene.
        chest.onCloseEvent = () => closed++;
        screens.Host.Input.KeyDown(KeyCode.Escape);
        screens.Host.Step();
        screens.Host.Input.KeyUp(KeyCode.Escape);
        // Esc does nothing while the chest is still unopened.
        Assert.Same(chest, screens.UI.CurrentPopup);
        Tap(screens, chest);
        screens.Host.RunFor(2f);
        Assert.True(chest.isDone);
        // Closing by Hide and the tap that follows both reach the closing code, yet the step may
        // run only once. A second run would start the next match or the map walk twice.
        chest.Hide();
        chest.OnClick_TapButton();
        Assert.Equal(1, closed);
        screens.Host.Step();
        Assert.Null(screens.UI.CurrentPopup);
    }

    [Fact]
    public void Off_the_map_the_chest_closes_into_the_next_match_and_on_the_map_into_the_walk()
    {
        // The block disposes the first scene before the second is built, because both are reached
        // through the same static instances.
        using (var off = NextAfterWin(45, 1))
        {
            var chest = Chest(off);
            Tap(off, chest);
            off.Host.RunFor(2f);
            // The first tap opened the chest; this one, after the reveal, closes it.
            Tap(off, chest);
            off.Host.RunFor(0.5f);
            Assert.True(TransitionScene.Instance!.IsLoading);
        }
        using var on = NextAfterWin(15, 1);
        var mapChest = Chest(on);
        Tap(on, mapChest);
        on.Host.RunFor(2f);
        Tap(on, mapChest);
        var map = Global.Instance!.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager)!.mapAdventure!;
        Assert.True(map.IsMoving);
        Assert.False(on.UI.currentPanel!.gameObject.activeSelf);
    }

    [Fact]
    public void Next_pressed_while_the_skin_chest_is_due_opens_it_first_and_the_streak_chest_with_the_next_press()
    {
        // Three keys make the skin chest due as well, and it takes this press on next ahead of the
        // streak chest.
        using var screens = NextAfterWin(15, 2, d => d.ItemsData.AddItem(ItemType.GoldKey, 3));
        var skin = Assert.IsType<SkinChestCanvas>(screens.UI.CurrentPopup);
        Assert.Equal(0, screens.Data.ItemsData.GoldKey);
        foreach (var view in skin.chestViews.Take(3))
        {
            Assert.True(screens.Tapper.Tap(view.GetComponent<Engine.UI.Button>()));
            screens.Host.Step(3);
        }
        screens.Host.RunFor(2.5f);
        Assert.True(screens.Tapper.Tap(skin.continueButton));
        // Waits out the whole skin chest delay to show that the chest already handled is not
        // brought up again.
        screens.Host.RunFor(GameManager.ChestDelaySeconds);
        Assert.Null(screens.UI.CurrentPopup);
        Assert.True(screens.Tap(screens.Current<EndGameCanvas>().winRewardView!, "NextButton"));
        screens.Host.Step();
        var chest = Chest(screens);
        Tap(screens, chest);
        Tap(screens, chest);
        // Gives a late skin chest one more chance to push the streak chest aside or to take keys.
        screens.Host.RunFor(1f);
        Assert.Same(chest, screens.UI.CurrentPopup);
        Assert.Equal(0, screens.Data.ItemsData.GoldKey);
        Assert.Equal(2, screens.Data.InventoryData.Items.Values.Sum());
    }

    [Fact]
    public void Next_after_an_opened_streak_chest_was_closed_early_goes_on_without_paying_again()
    {
        using var screens = NextAfterWin(45, 2);
        var chest = Chest(screens);
        Tap(screens, chest);
        Tap(screens, chest);
        // Closes through the UI manager straight after opening, without the tap that normally
        // continues. The two rewards are already paid, so the next press must go on to loading and
        // not offer the chest again.
        screens.UI.HideCurrentPopup();
        screens.Host.Step();
        Assert.True(screens.Tap(screens.Current<EndGameCanvas>().winRewardView!, "NextButton"));
        screens.Host.RunFor(0.5f);
        Assert.IsNotType<WinStreakChestCanvas>(screens.UI.CurrentPopup);
        Assert.Equal(2, screens.Data.InventoryData.Items.Values.Sum());
        Assert.True(TransitionScene.Instance!.IsLoading);
    }
}
