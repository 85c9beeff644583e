/*
 * Plays the skin chest popup inside a headless screen scene, from the keys it takes to the coins
 * or skin it pays. ChestOpen prepares the record, ends the match and runs until the popup is up;
 * Chest then fetches the popup and OpenChests taps chests by index. Three gold keys are taken when
 * the popup opens, and each opened chest uses one of them. Several tests read the save file
 * instead of the live record to show that a payment was really stored.
 */
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Chest;

namespace Game.Tests.progression.chest;

public class SkinChestPopupTests
{
    private static ScreenScene ChestOpen(Action<Data>? more = null)
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 4;
            // One key more than the chest takes, so a remainder of 1 shows that exactly three were
            // paid.
            d.ItemsData.AddItem(ItemType.GoldKey, 4);
            // Runs after the defaults, so a test can add to them or overwrite them.
            more?.Invoke(d);
        });
        // The argument is the side that loses, so the player has lost this match.
        screens.Scene.Decide(CartType.Player);
        // Long enough for the popup to come by itself; after the 0.8 seconds used further down,
        // the end screen is still in front.
        screens.Host.RunFor(2.2f);
        return screens;
    }

    /// <summary>
    /// Doubles as a check that the skin chest, and no other popup, is the current one.
    /// </summary>
    private static SkinChestCanvas Chest(ScreenScene screens) => Assert.IsType<SkinChestCanvas>(screens.UI.CurrentPopup);

    private static void OpenChests(ScreenScene screens, SkinChestCanvas chest, params int[] indices)
    {
        foreach (var i in indices)
        {
            // Proves only that the button received the tap. A chest that is already open or a tap
            // without keys passes here as well, so callers must check the counts themselves.
            Assert.True(screens.Tapper.Tap(chest.chestViews[i].GetComponent<Button>()));
            screens.Host.Step(3);
        }
        // Gives the reveal time to finish, after which the continue and more-keys buttons can be
        // checked.
        screens.Host.RunFor(2.5f);
    }

    /// <summary>
    /// Presses and releases over two frames, so that a following call counts as a new key press.
    /// </summary>
    private static void Esc(ScreenScene screens)
    {
        screens.Host.Input.KeyDown(KeyCode.Escape);
        screens.Host.Step();
        screens.Host.Input.KeyUp(KeyCode.Escape);
        screens.Host.Step();
    }

    [Fact]
    public void Nine_chests_hold_the_coin_table_shuffled_and_one_holds_the_best_prize()
    {
        using var screens = ChestOpen();
        var chest = Chest(screens);
        Assert.Equal(1, screens.Data.ItemsData.GoldKey);
        Assert.Equal(9, chest.chestViews.Length);
        Assert.InRange(chest.specialIndex, 0, 8);
        var table = chest.chestPickerProfile.GetCoinRewards(8);
        // Both sides are sorted because the chest shuffles the table. Eight coin rewards and the
        // special chest make up the nine.
        Assert.Equal(table.Order(), chest.rewards.Order());
        Assert.True(chest.hasSkinReward);
        Assert.Equal(1001, chest.chestPickerProfile.SkinReward!.ID);
    }

    [Fact]
    public void Three_keys_open_three_chests_pay_each_and_then_offer_more_keys_and_continue()
    {
        using var screens = ChestOpen(d => d.ItemsData.AddItem(ItemType.Coin, 10));
        var chest = Chest(screens);
        // Leaves out the special chest so that only coins are paid, and takes four indices for
        // three keys so that the last tap has to be refused.
        var ordinary = Enumerable.Range(0, 9).Where(i => i != chest.specialIndex).Take(4).ToArray();
        OpenChests(screens, chest, ordinary[0], ordinary[1], ordinary[2], ordinary[3]);

        Assert.Equal(3, chest.rewardCount);
        Assert.Equal(3, chest.chestOpened.Count);
        // Rewards are paid in the order of opening, not by chest position: whichever chests are
        // tapped, the first three entries are added to the starting 10 coins.
        Assert.Equal(10 + chest.rewards.Take(3).Sum(), screens.Data.ItemsData.Coin);
        Assert.True(chest.continueButton!.activeSelf);
        Assert.True(chest.addMoreKeysButton!.activeSelf);
        Assert.Equal(10 + chest.rewards.Take(3).Sum(), SaveFiles.Current.Load<Data>(DataController.FileName).ItemsData.Coin);
    }

    [Fact]
    public void The_special_chest_unlocks_and_equips_the_prize_skin_and_saves_it()
    {
        using var screens = ChestOpen();
        var chest = Chest(screens);
        OpenChests(screens, chest, chest.specialIndex);

        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.True(saved.SkinData.HasUnlock(1001));
        // The prize is put on as well as unlocked, and both are read back from the file.
        Assert.Equal(1001, saved.SkinData.GetEquippedSkin(SkinType.Hat));
        Assert.True(chest.bestPrizeView!.tickObject!.activeSelf);
    }

    [Fact]
    public void A_player_owning_every_skin_wins_a_thousand_coins_with_a_glow()
    {
        using var screens = ChestOpen(d =>
        {
            // With nothing left to win, the special chest falls back to the picker's special coin
            // reward of 1000.
            foreach (var profile in SkinCatalogues.All())
                foreach (var skin in profile.GetAllSkin()) d.SkinData.UnlockSkin(skin.ID);
        });
        var chest = Chest(screens);
        Assert.False(chest.hasSkinReward);
        OpenChests(screens, chest, chest.specialIndex);

        Assert.Equal(1000, screens.Data.ItemsData.Coin);
        Assert.NotNull(chest.chestViews[chest.specialIndex].transform.Find("Glow"));
    }

    [Fact]
    public void Tapping_an_opened_chest_or_a_fourth_chest_spends_no_key()
    {
        using var screens = ChestOpen();
        var chest = Chest(screens);
        // The second tap on chest 0 and the tap on chest 3 must do nothing: the first is already
        // open, and by the last the keys are gone.
        OpenChests(screens, chest, 0, 0, 1, 2, 3);
        // Counts keys used, not keys left, so 3 means that none remain.
        Assert.Equal(3, chest.keyCount);
        Assert.Equal([0, 1, 2], chest.chestOpened);
    }

    [Fact]
    public void Esc_waits_while_keys_remain_then_closes_through_continue_once()
    {
        using var screens = ChestOpen();
        var chest = Chest(screens);
        // Tried with no chest open and again with two open, because Esc may close the popup only
        // after the third key is used.
        Esc(screens);
        Assert.Same(chest, screens.UI.CurrentPopup);
        OpenChests(screens, chest, 0, 1);
        Esc(screens);
        Assert.Same(chest, screens.UI.CurrentPopup);
        OpenChests(screens, chest, 2);
        Esc(screens);
        // The second press arrives while the popup may still be closing and must not close
        // anything twice. The spare gold key stays at 1.
        Esc(screens);
        screens.Host.RunFor(1f);
        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1, screens.Data.ItemsData.GoldKey);
    }

    [Fact]
    public void More_keys_for_a_skip_token_open_three_more_chests()
    {
        using var screens = ChestOpen(d => d.ItemsData.AddItem(ItemType.Skipits, 1));
        var chest = Chest(screens);
        Assert.True(chest.tapHint!.activeSelf);
        OpenChests(screens, chest, 0, 1, 2);
        Assert.False(chest.tapHint.activeSelf);
        Assert.True(screens.Tapper.Tap(chest.addMoreKeysButton));
        Assert.True(chest.tapHint.activeSelf);
        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        // Buying more keys sets the used count back to 0, which allows three more chests, while
        // rewardCount keeps running and reaches 6 below.
        Assert.Equal(0, chest.keyCount);
        Assert.False(chest.continueButton!.activeSelf);
        OpenChests(screens, chest, 3, 4, 5);
        Assert.Equal(6, chest.rewardCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void More_keys_shows_the_advert_mark_and_over_it_the_token_mark_while_a_token_is_held(int tokens, bool tokenMark)
    {
        using var screens = ChestOpen(d => d.ItemsData.AddItem(ItemType.Skipits, tokens));
        var chest = Chest(screens);
        OpenChests(screens, chest, 0, 1, 2);
        var advert = chest.addMoreKeysButton!.transform.Find("AdvertMark")!;
        // The advert mark stays active in both cases. A held token hides it only by being drawn
        // over it.
        Assert.True(advert.gameObject.activeInHierarchy);
        Assert.Equal(tokenMark, chest.skipitsObject!.activeInHierarchy);
        var token = RectTransform.Of(chest.skipitsObject).worldRect;
        var mark = RectTransform.Of(advert.gameObject).worldRect;
        // The token's rectangle has to contain the whole advert mark, and its higher sibling index
        // below puts it on top. Losing either would let the advert mark show.
        Assert.True(token.xMin <= mark.xMin && token.xMax >= mark.xMax && token.yMin <= mark.yMin && token.yMax >= mark.yMax,
            "the token mark covers the advert mark");
        Assert.True(chest.skipitsObject.transform.GetSiblingIndex() > advert.GetSiblingIndex());
    }

    [Fact]
    public void After_the_last_token_is_spent_the_next_more_keys_shows_the_advert_mark_alone()
    {
        using var screens = ChestOpen(d => d.ItemsData.AddItem(ItemType.Skipits, 1));
        var chest = Chest(screens);
        OpenChests(screens, chest, 0, 1, 2);
        Assert.True(chest.skipitsObject!.activeInHierarchy);
        Assert.True(screens.Tapper.Tap(chest.addMoreKeysButton));
        OpenChests(screens, chest, 3, 4, 5);
        Assert.True(chest.addMoreKeysButton!.activeSelf);
        // The only token paid for the first refill, so the second offer has to fall back to the
        // advert.
        Assert.False(chest.skipitsObject.activeInHierarchy);
        Assert.True(chest.addMoreKeysButton.transform.Find("AdvertMark")!.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(CartType.Bot)]
    [InlineData(CartType.Player)]
    public void Next_pressed_before_the_chest_came_opens_it_at_once_and_moves_on_only_with_the_next_press(CartType loser)
    {
        using var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 4;
            // Exactly the price of one chest, so a second payment could not go unnoticed behind
            // spare keys.
            d.ItemsData.AddItem(ItemType.GoldKey, 3);
        });
        screens.Scene.Decide(loser);
        // Stops before the popup comes by itself, so the press on next is what brings it forward.
        screens.Host.RunFor(0.8f);
        var end = screens.Current<EndGameCanvas>();
        // Winning and losing have separate views, each with its own next button.
        Component view = loser == CartType.Bot ? end.winRewardView! : end.loseView!;
        Assert.True(screens.Tap(view, "NextButton"));
        var chest = Chest(screens);
        // The keys are already paid and saved at opening, before any chest is tapped.
        Assert.Equal(0, SaveFiles.Current.Load<Data>(DataController.FileName).ItemsData.GoldKey);
        // Runs past the moment when the delayed popup would have come, to show that it neither
        // replaces this one nor starts the scene change.
        screens.Host.RunFor(2f);
        Assert.Same(chest, screens.UI.CurrentPopup);
        Assert.False(TransitionScene.Instance!.IsLoading);
        OpenChests(screens, chest, 0, 1, 2);
        Assert.Equal(3, chest.rewardCount);
        Assert.True(screens.Tapper.Tap(chest.continueButton));
        screens.Host.RunFor(1f);
        Assert.Null(screens.UI.CurrentPopup);
        Assert.False(TransitionScene.Instance.IsLoading);
        Assert.Same(end, screens.UI.currentPanel);
        // The first press was spent on the chest, so leaving the end screen takes a second one.
        Assert.True(screens.Tap(view, "NextButton"));
        screens.Host.RunFor(1f);
        Assert.True(TransitionScene.Instance.IsLoading);
        Assert.Equal(0, screens.Data.ItemsData.GoldKey);
    }

    [Fact]
    public void No_keys_are_taken_when_the_next_scene_is_already_loading()
    {
        using var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 4;
            d.ItemsData.AddItem(ItemType.GoldKey, 3);
        });
        screens.Scene.Decide(CartType.Bot);
        // The load starts before the chest delay is over. The popup could not be used any more, so
        // its three keys must still be in the saved record.
        TransitionScene.Instance!.LoadSceneAsync((int)SceneType.GamePlay);
        screens.Host.RunFor(2.2f);
        Assert.Equal(3, SaveFiles.Current.Load<Data>(DataController.FileName).ItemsData.GoldKey);
    }
}
