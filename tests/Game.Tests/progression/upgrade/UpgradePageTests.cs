/*
 * Drives the upgrade page in a real scene at level 1 and follows a purchase through the button,
 * the data, the saved file, quest events, the preview animation and the analytics log. Open fills
 * the player's data first and then goes to the page. Stored levels count from 0 and shown levels
 * from 1, so a stored 3 reads as level 4. A button settles how it is paid for when the page is set
 * up or refreshed, so its offer can lag behind the data until the click.
 */
using Game.Tests.core;
using System.Text.Json;
using Engine;
using Engine.Storage;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Quest;
using Tarvelin.Upgrade;

namespace Game.Tests.progression.upgrade;

public class UpgradePageTests
{
    private static ScreenScene Open(Action<Data> profile)
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 1;
            profile(d);
        });
        screens.OpenTab(NavType.Upgrade);
        // An error logged while the page opens stops the test here, before a later check fails for
        // a less obvious reason.
        Assert.Empty(screens.Host.Log.Errors);
        return screens;
    }

    private static UpgradeCanvas Page(ScreenScene screens) => Assert.IsType<UpgradeCanvas>(screens.UI.currentNavPanel);

    private static UpgradeButton Button(ScreenScene screens, UpgradeType type) => Page(screens).upgradeButtons.Single(b => b.upgradeType == type);

    /// <summary>
    /// Returns whether the button took the tap, which is not proof that a level was bought. The two
    /// steps let the page refresh before a test reads its texts.
    /// </summary>
    private static bool Buy(ScreenScene screens, UpgradeType type)
    {
        var tapped = screens.Tapper.Tap(Button(screens, type).button!);
        screens.Host.Step(2);
        return tapped;
    }

    private static string Price(ScreenScene screens, UpgradeType type) => Button(screens, type).priceText!.text;

    /// <summary>
    /// The bonus stands in a separate view, tied to its button only by the upgrade type.
    /// </summary>
    private static string Bonus(ScreenScene screens, UpgradeType type) => Page(screens).upgradeViews.Single(v => v.upgradeType == type).valueText!.text;

    [Fact]
    public void A_new_player_sees_level_one_the_first_prices_and_no_bonus_over_the_character_close_up()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 1000));

        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            Assert.Equal("Level 1", Button(screens, type).levelText!.text);
            Assert.Equal("+0%", Bonus(screens, type));
            Assert.Equal(UpgradeButton.CostType.Coin, Button(screens, type).costType);
        }
        // Prices are listed in the enum's order. The 20 belongs to ink, whose first level costs
        // that much in the purchase test below.
        Assert.Equal(["20", "100", "100"], Enum.GetValues<UpgradeType>().Select(t => Price(screens, t)));
        var preview = screens.UI.skinPreview!;
        Assert.True(preview.gameObject.activeSelf);
        // This page needs the close-up, so the character camera is on and the arm with the whole
        // cart is off.
        Assert.True(preview.characterCamera!.activeSelf);
        Assert.False(preview.cameraArm!.gameObject.activeSelf);
        Assert.Same(preview.skinRT, Page(screens).previewImage!.texture);
    }

    [Fact]
    public void Three_ink_levels_give_six_thirteen_and_twenty_percent_and_the_next_match_draws_with_more_ink()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 1000));
        var bonuses = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Buy(screens, UpgradeType.Ink));
            // The text shows only the current total, so it has to be noted after each purchase.
            bonuses.Add(Bonus(screens, UpgradeType.Ink));
        }

        // The figures fit even steps of about 6.67 cut to whole percents: the first shows 6, where
        // rounding would show 7.
        Assert.Equal(["+6%", "+13%", "+20%"], bonuses);
        // The price climbs with each level, 20, 100 and then 200, which leaves 680.
        Assert.Equal(1000 - 20 - 100 - 200, screens.Data.ItemsData.Coin);
        Assert.Equal("Level 4", Button(screens, UpgradeType.Ink).levelText!.text);
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(3, saved.UpgradeData.GetLevel(UpgradeType.Ink));
        // The 1.2 matches the +20% on the page. Inactive objects are searched too, so Draw is
        // found even if it is switched off while this page is open.
        Assert.Equal(1.2f, EngineObject.FindObjectOfType<Draw>(includeInactive: true)!.inkToDraw, 3);
    }

    [Fact]
    public void Each_upgrade_raises_the_upgrade_quest_and_its_own_and_plays_the_preview_animation()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 1000));
        var quests = EventDataLog<QuestMessage>.On(screens.Scene.Bus, EventID.QuestUpdate).Heard;

        Buy(screens, UpgradeType.Armor);
        Buy(screens, UpgradeType.Attack);

        Assert.Contains(new QuestMessage(QuestType.Upgrade3Times, 1), quests);
        Assert.Contains(new QuestMessage(QuestType.UpgradeArmor2Times, 1), quests);
        Assert.Contains(new QuestMessage(QuestType.UpgradeAttack2Times, 1), quests);
        // Each purchase sends the general message as well as the one for its own kind, so two
        // purchases raise the general quest twice.
        Assert.Equal(2, quests.Count(q => q.type == QuestType.Upgrade3Times));
        Assert.Contains(HapticType.HeavyImpact, screens.Scene.Haptics);
        var animator = screens.UI.skinPreview!.character!.Animation!.animator!;
        // Attack was bought last, so its animation must have taken over from the armour one.
        Assert.Equal(Animator.StringToHash("Upgrade_Attack"), animator.currentStateHash);
        screens.Host.RunFor(1f);
        Assert.True(screens.UI.skinPreview!.character!.Animation!.swordHolder!.activeSelf, "the sword is out in the attack animation");
    }

    [Fact]
    public void At_the_cap_the_button_says_max_and_cannot_be_pressed()
    {
        using var screens = Open(d =>
        {
            // Forty-nine raises from 0 reach the cap before the page is built, and the button
            // shows that as level 50.
            for (var i = 0; i < 49; i++) d.UpgradeData.IncreaseLevel(UpgradeType.Armor);
            // With this many coins, only the cap can explain why the button refuses.
            d.ItemsData.AddItem(ItemType.Coin, 100000);
        });

        var armor = Button(screens, UpgradeType.Armor);
        Assert.Equal("MAX", armor.priceText!.text);
        Assert.Equal("Level 50", armor.levelText!.text);
        Assert.False(armor.button!.interactable);
        Assert.False(armor.arrow!.activeSelf);
        Assert.False(armor.costIcon!.gameObject.activeSelf);
        Assert.False(Buy(screens, UpgradeType.Armor));
        Assert.Equal(49, screens.Data.UpgradeData.GetLevel(UpgradeType.Armor));
    }

    [Fact]
    public void Without_coins_a_skip_token_pays_for_a_level_without_an_advert_and_is_saved_at_once()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Skipits, 1));
        var ink = Button(screens, UpgradeType.Ink);
        // With no coins the label names what is gained in place of a price, and the mark shows
        // that a token will pay.
        Assert.Equal("+1 Lvl", ink.priceText!.text);
        Assert.True(ink.skipitsObject!.activeSelf);

        Assert.True(Buy(screens, UpgradeType.Ink));

        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        // Both halves of the trade must be in the file: a level without the spent token would be
        // free, and a spent token without the level would be lost.
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(1, saved.UpgradeData.GetLevel(UpgradeType.Ink));
        Assert.Equal(0, saved.ItemsData.Skipits);
        Assert.False(ink.skipitsObject!.activeSelf);
    }

    [Fact]
    public void Coins_spent_elsewhere_since_the_page_was_set_up_raise_not_enough_and_buy_nothing()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 100));
        var seen = EventDataLog<ItemType>.On(screens.Scene.Bus, EventID.NotEnoughItem).Heard;
        // The negative amount takes coins away without the page knowing: the button still offers a
        // level for 100 while 50 are left.
        screens.Data.ItemsData.AddItem(ItemType.Coin, -50);

        // Calling the handler directly shows that the balance is checked again at the click,
        // whatever the button offers.
        Button(screens, UpgradeType.Armor).OnClick_Upgrade();

        Assert.Equal([ItemType.Coin], seen);
        Assert.Equal(0, screens.Data.UpgradeData.GetLevel(UpgradeType.Armor));
        Assert.Equal(50, screens.Data.ItemsData.Coin);
    }

    [Fact]
    public void A_level_bought_with_the_last_coins_is_reported_as_paid_in_coins_with_the_level_it_reached()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 100));

        Assert.True(Buy(screens, UpgradeType.Armor));

        // The log holds one JSON document on each line. Clone makes an element that no longer
        // depends on the lifetime of its JsonDocument.
        var lines = new AnalyticsLog(new DataDirectory(screens.Scene.World.DataPath)).ReadLines()
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        // Last takes the newest entry, since earlier actions may have logged the same event name.
        var click = lines.Last(l => l.GetProperty("name").GetString() == "Button_Click").GetProperty("params");
        Assert.Equal("PanelUpgrade_Armor", click.GetProperty("Button_Name").GetString());
        var upgrade = lines.Last(l => l.GetProperty("name").GetString() == "Upgrade").GetProperty("params");
        Assert.Equal("Armor", upgrade.GetProperty("Upgrade_Type").GetString());
        // The two events count differently: this one carries the stored level 1, while
        // Upgrade_Armor below carries the shown level 2.
        Assert.Equal("1", upgrade.GetProperty("Level").GetString());
        var armor = lines.Last(l => l.GetProperty("name").GetString() == "Upgrade_Armor").GetProperty("params");
        // The purchase spends the last coin and the button then turns to Ads, so the way of paying
        // must be noted before that refresh or the log would name the wrong one.
        Assert.Equal("Coin", armor.GetProperty("Resource_Type").GetString());
        Assert.Equal("2", armor.GetProperty("Level_Upgrade").GetString());
        Assert.Equal(UpgradeButton.CostType.Ads, Button(screens, UpgradeType.Armor).costType);
    }}
