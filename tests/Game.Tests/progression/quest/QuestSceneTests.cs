/*
 * Tests quests from saved file to badge, card and reward in a running game scene. A test usually
 * seeds the quest file through the saves callback, starts the scene at a fixed clock time, then
 * sends QuestUpdate messages on the bus or taps buttons on the quests page. Results are read from
 * the live QuestManager, from the visible card and from the file on disk, since progress and
 * claims reach the file at different moments. Quest slots and page cards share the same order, so
 * index 0 is the same quest in both.
 */
using Engine;
using Game.Tests.core;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.progression.quest;

public class QuestSceneTests
{
    /// <summary>
    /// The clock is pinned to this moment so that countdowns have exact results; other times in
    /// these tests are offsets from it.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Looked up through Global on each use, so after a restart it returns the manager of the new
    /// scene and not the old one.
    /// </summary>
    private static QuestManager Quests => Global.Instance!.GetService<QuestManager>(Global.ServiceType.Quest)!;

    [Fact]
    public void A_first_start_at_level_10_shows_three_different_quests_at_nothing_and_writes_the_file()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 10, clockUtc: Start);
        var quests = Quests.Data.Quests;
        Assert.Equal(QuestManager.MaxQuests, quests.Count);
        Assert.Equal(3, quests.Select(q => q.ProfileId).Distinct().Count());
        Assert.All(quests, q => Assert.Equal(0, q.Progress));
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(Quests.GetQuestBundle(i)));
        // Compares the sequences in order, so the file must hold the same quests in the same slots
        // as memory.
        Assert.Equal(quests.Select(q => q.ProfileId), SaveFiles.Current.Load<QuestData>(QuestManager.FileName).GetProfileIds());
    }

    [Fact]
    public void Below_level_10_no_quest_is_made_messages_are_ignored_and_the_badge_shows_nothing()
    {
        // A quest is seeded although level 9 is locked. Without it there would be nothing for the
        // message to change, and the check for zero progress would prove little.
        using var scene = new GameSceneWorld(d => d.LevelIndex = 9, clockUtc: Start, saves: () => Save(Shown(QuestType.Destroy15Balls)));
        scene.Bus.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.Destroy15Balls, 4)));
        Assert.Equal(0, Quests.Data.Quests.Single().Progress);
        Assert.Equal(0, Quests.GetNotify());
        Assert.True(Quests.IsLock);
    }

    public static TheoryData<QuestType> EveryType => [.. Enum.GetValues<QuestType>()];

    [Theory]
    [MemberData(nameof(EveryType))]
    public void Every_quest_message_counts_toward_its_own_quest_only(QuestType type)
    {
        // The modulo wraps the neighbours round the enum: type 11 is paired with 0 and 1. The
        // three slots therefore hold different types.
        var other = (QuestType)(((int)type + 1) % 12);
        using var scene = new GameSceneWorld(d => d.LevelIndex = 15, clockUtc: Start, saves: () => Save(Shown(type, other, (QuestType)(((int)type + 2) % 12))));
        scene.Bus.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(type, 7)));
        scene.Bus.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(type, 2)));
        // ToDictionary throws on a repeated key, so this also fails if two slots share a profile.
        var byType = Quests.Data.Quests.ToDictionary(q => (QuestType)q.ProfileId, q => q.Progress);
        // Two messages of 7 and 2 add up to 9, so progress accumulates instead of being
        // overwritten.
        Assert.Equal(9, byType[type]);
        Assert.Equal(0, byType[other]);
    }

    [Fact]
    public void Spending_300_coins_finishes_a_spend_quest_its_card_reads_300_of_200_with_a_full_bar()
    {
        // The 400 coins cover the 300 spent below; the spend quest comes first so that it lands in
        // slot 0.
        using var screens = QuestPage(d => d.ItemsData.AddItem(ItemType.Coin, 400), Shown(QuestType.Spend200Coins, QuestType.DefeatABoss, QuestType.Drown5Enemies));
        DataManager.Instance!.AddCoinAndSave(-300);
        Assert.Equal(QuestStatus.Reward, Quests.GetQuestBundle(0)!.GetStatus());
        Assert.Equal(1, Quests.GetNotify());
        var card = Page(screens).questViews[0];
        // Setup is called again to redraw the card after the progress changed behind the open
        // page.
        card.Setup();
        // Progress is not capped at the target, so the text reads 300 of 200 while the bar stops
        // at 1.
        Assert.Equal("300/200", card.infoView!.progressText!.text);
        Assert.Equal(1f, card.infoView.progressBar!.fillAmount);
        Assert.True(card.claimObject!.activeSelf);
    }

    [Fact]
    public void Claiming_pays_at_once_saves_the_claim_shows_the_countdown_and_pays_once_across_a_restart()
    {
        var done = Shown(QuestType.DefeatABoss, QuestType.Spend200Coins, QuestType.Drown5Enemies);
        // One defeated boss is enough to finish this quest, so slot 0 is ready to claim when the
        // page opens.
        done.Quests[0].AddProgress(1);
        // Declared outside the using block because the bytes must outlive the first scene and seed
        // the second one.
        byte[] data, quest;
        using (var screens = QuestPage(null, done))
        {
            var card = Page(screens).questViews[0];
            Assert.True(screens.Tap(card, "ClaimButton"));
            Assert.Equal(400, screens.Data.ItemsData.Coin);
            Assert.True(SaveFiles.Current.Load<QuestData>(QuestManager.FileName).Quests[0].IsCompleted);
            Assert.True(card.countdownView!.gameObject.activeSelf);
            Assert.Equal("Next quest in 12:00:00s", card.countdownView.countdownText!.text);
            Assert.False(card.claimObject!.activeSelf);
            // Both files are copied while the first scene is still alive, without an explicit
            // save, so the claim must already have put the coins and the quest state on disk.
            data = File.ReadAllBytes(screens.Scene.World.PathOf(DataController.FileName));
            quest = File.ReadAllBytes(screens.Scene.World.PathOf(QuestManager.FileName));
        }
        // One hour is well inside the 12 hour countdown, so the claimed quest must still be
        // Complete and not yet replaced.
        using var again = new GameSceneWorld(clockUtc: Start.AddHours(1), saves: () => Restore(data, quest));
        Assert.Equal(QuestStatus.Complete, Quests.GetQuestBundle(0)!.GetStatus());
        // A second claim is refused, and the balance below stays at 400 instead of growing by
        // another reward.
        Assert.False(Quests.Claim(Quests.GetQuestBundle(0)!));
        Assert.Equal(400, again.Data.ItemsData.Coin);
    }

    [Fact]
    public void A_quest_claimed_13_hours_ago_is_replaced_at_the_start_by_one_no_other_slot_shows()
    {
        var claimed = Shown(QuestType.DefeatABoss, QuestType.Spend200Coins, QuestType.Drown5Enemies);
        // The clock goes back before SetCompleted so that the countdown is counted from 13 hours
        // before the start. With 12 hours to wait it ran out one hour before the scene opens.
        Clock.Set(Start.AddHours(-13));
        claimed.Quests[0].AddProgress(1);
        claimed.Quests[0].SetCompleted(QuestManager.CountdownQuestByHours);
        using var scene = new GameSceneWorld(d => d.LevelIndex = 12, clockUtc: Start, saves: () => Save(claimed));
        var ids = Quests.Data.GetProfileIds();
        // The claimed type must not come straight back, and the distinct count below shows that
        // the new one does not repeat another slot.
        Assert.DoesNotContain((int)QuestType.DefeatABoss, ids);
        Assert.Equal(3, ids.Distinct().Count());
        Assert.False(Quests.Data.Quests[0].IsCompleted);
        Assert.Equal(0, Quests.Data.Quests[0].Progress);
    }

    [Fact]
    public void The_countdown_running_out_on_the_page_replaces_the_claimed_quest()
    {
        var claimed = Shown(QuestType.DefeatABoss, QuestType.Spend200Coins, QuestType.Drown5Enemies);
        claimed.Quests[0].AddProgress(1);
        using var screens = QuestPage(null, claimed);
        var card = Page(screens).questViews[0];
        Assert.True(screens.Tap(card, "ClaimButton"));
        Clock.Advance(TimeSpan.FromHours(12));
        // Moving the clock alone replaces nothing on screen; the page needs running frames to
        // notice that the countdown has ended.
        screens.Host.RunFor(1.5f);
        Assert.Equal(QuestStatus.InProgress, card.Status);
        Assert.DoesNotContain((int)QuestType.DefeatABoss, Quests.Data.GetProfileIds());
        Assert.True(card.infoView!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Skipping_spends_a_token_for_a_new_quest_and_without_one_an_unwatched_advert_keeps_it(int skipits, bool replaced)
    {
        using var screens = QuestPage(d => d.ItemsData.AddItem(ItemType.Skipits, skipits), Shown(QuestType.Destroy15Balls, QuestType.Spend200Coins, QuestType.Drown5Enemies));
        var card = Page(screens).questViews[0];
        Assert.True(screens.Tap(card, "RestartButton"));
        Assert.True(card.skipObject!.activeSelf);
        screens.Host.Step(2);
        Assert.True(screens.Tap(card, "SkipButton"));
        // Only the row without a token has an advert to close.
        if (!replaced) CloseAdvertUnwatched(screens);
        Assert.Equal(replaced, Quests.Data.Quests[0].ProfileId != (int)QuestType.Destroy15Balls);
        Assert.Equal(3, Quests.Data.GetProfileIds().Distinct().Count());
        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        // The file must agree with memory in both rows: the old quest is gone after a paid skip
        // and still present after a refused one.
        Assert.Equal(replaced, !SaveFiles.Current.Load<QuestData>(QuestManager.FileName).GetProfileIds().Contains((int)QuestType.Destroy15Balls));
    }

    [Fact]
    public void Keep_hides_the_skip_panel_again()
    {
        using var screens = QuestPage(null, Shown(QuestType.Destroy15Balls, QuestType.Spend200Coins, QuestType.Drown5Enemies));
        var card = Page(screens).questViews[0];
        Assert.True(screens.Tap(card, "RestartButton"));
        screens.Host.Step(2);
        Assert.True(screens.Tap(card, "KeepButton"));
        Assert.False(card.skipObject!.activeSelf);
        Assert.True(card.restartButton!.activeSelf);
        // Keeping changes the card's panels only; the quest in the slot stays the same.
        Assert.Equal((int)QuestType.Destroy15Balls, Quests.Data.Quests[0].ProfileId);
    }

    [Fact]
    public void Progress_made_in_a_match_reaches_the_file_when_the_match_ends()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 12, clockUtc: Start, saves: () => Save(Shown(QuestType.Destroy15Balls, QuestType.Spend200Coins, QuestType.Drown5Enemies)));
        scene.Bus.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.Destroy15Balls, 6)));
        // Messages change progress in memory only, so the file still holds 0 in the middle of a
        // match.
        Assert.Equal(0, SaveFiles.Current.Load<QuestData>(QuestManager.FileName).Quests[0].Progress);
        // The player's death ends the match, and that is when the 6 points are written.
        scene.Notify(EventID.Die, CartType.Player);
        Assert.Equal(6, SaveFiles.Current.Load<QuestData>(QuestManager.FileName).Quests[0].Progress);
    }

    [Fact]
    public void The_quest_badge_counts_the_quests_to_claim_one_frame_after_a_message()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 12, clockUtc: Start);
        var badge = Assert.IsType<QuestNotify>(screens.NavItem(NavType.Quests).notify);
        // A first start chooses the quests itself, so the type is read from slot 0 instead of
        // assumed. The large amount is meant to pass whatever target that quest has.
        var type = (QuestType)Quests.Data.Quests[0].ProfileId;
        screens.Scene.Bus.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(type, 10000)));
        screens.Host.Step(2);
        Assert.True(badge.IsShown);
        Assert.Equal("1", badge.amountText!.text);
    }

    /// <summary>
    /// Saves the given quests before the scene loads, opens the quests page by tapping its
    /// navigation item, and steps 30 frames so the page is ready for taps. The profile callback
    /// runs after the level is set and may override it. The caller disposes the scene.
    /// </summary>
    private static ScreenScene QuestPage(Action<Data>? profile, QuestData quests)
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 12;
            profile?.Invoke(d);
        }, clockUtc: Start, saves: () => Save(quests));
        Assert.True(screens.Tapper.Tap(screens.NavItem(NavType.Quests).gameObject));
        screens.Host.Step(30);
        return screens;
    }

    private static QuestsCanvas Page(ScreenScene screens) => Assert.IsType<QuestsCanvas>(screens.UI.currentNavPanel);

    /// <summary>
    /// Does nothing beyond stepping when no advert is up. The frames before let the advert appear,
    /// and those after let its result reach the quest.
    /// </summary>
    private static void CloseAdvertUnwatched(ScreenScene screens)
    {
        screens.Host.Step(2);
        if (EngineObject.FindObjectOfType<Tarvelin.Ad.AdvertCard>() is { IsUp: true } card) card.OnClick_CloseButton();
        screens.Host.Step(2);
    }

    /// <summary>
    /// Argument order becomes slot order, so the first type is the quest on card 0.
    /// </summary>
    private static QuestData Shown(params QuestType[] types) => new() { quests = [.. types.Select(t => new Quest((int)t))] };

    private static void Save(QuestData data) => SaveFiles.Current.Save(QuestManager.FileName, data);

    /// <summary>
    /// Writes the raw bytes of both files into the current data folder. It must run as the saves
    /// callback, before the scene loads them.
    /// </summary>
    private static void Restore(byte[] data, byte[] quest)
    {
        File.WriteAllBytes(Path.Combine(Application.persistentDataPath, DataController.FileName), data);
        File.WriteAllBytes(Path.Combine(Application.persistentDataPath, QuestManager.FileName), quest);
    }
}
