/*
 * Checks the home screen's widgets and the way into battle. Every test builds its own ScreenScene
 * with chosen save data, then drives it by sending events, tapping buttons or changing items.
 * CanFight brings up the fight buttons, Play leads to the battle screen and Replay leads back.
 * What shows depends on the save data: level index, keys, tokens and inventory.
 */
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.ui.home;

public class HomeScreenTests
{
    [Fact]
    public void The_fight_buttons_appear_once_the_drawing_allows_a_fight()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        Assert.False(screens.Home.playButton.activeSelf);
        Assert.False(screens.Home.weaponBoostButton.activeSelf);

        screens.Notify(EventID.CanFight);

        Assert.True(screens.Home.playButton.activeSelf);
        Assert.True(screens.Home.weaponBoostButton.activeSelf);
    }

    [Fact]
    public void The_drawing_tutorial_shows_no_boost_and_no_key_counter()
    {
        // At level index 0 the fight button still appears, but the boost button and key counter
        // stay hidden even after CanFight.
        using var screens = new ScreenScene(d => d.LevelIndex = 0);
        screens.Notify(EventID.CanFight);

        Assert.True(screens.Home.playButton.activeSelf);
        Assert.False(screens.Home.weaponBoostButton.activeSelf);
        Assert.False(screens.Home.keyObject!.activeSelf);
    }

    [Fact]
    public void The_home_widgets_stand_five_units_in_front_of_the_camera_where_they_were_on_screen()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 9);
        var camera = Engine.Camera.main!.transform;
        var home = screens.Home;
        var gauge = Engine.EngineObject.FindObjectOfType<InkSlider>(includeInactive: true)!.gameObject;
        var widgets = new[] { home.buttonParent, home.inventoryButtonParent, gauge, home.keyObject!, home.bossFight! };
        // Places are recorded before the move, because moving a widget in depth must not shift it
        // on screen.
        var screenPlaces = widgets.Select(w => Engine.UI.RectTransform.Of(w).position).ToList();

        home.PlaceInDepth();

        // The expected depth starts at the camera and goes WidgetDepth along its view direction,
        // so it holds whichever way along z the camera faces.
        var z = camera.position.Z + HomeCanvas.WidgetDepth * camera.forward.Z;
        Assert.All(widgets, w => Assert.Equal(z, w.transform.position.Z, 4));
        Assert.Equal(screenPlaces, widgets.Select(w => Engine.UI.RectTransform.Of(w).position));
    }

    [Fact]
    public void The_key_slots_show_the_keys_held_and_fill_as_keys_are_picked_up()
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 3; d.ItemsData.AddItem(ItemType.GoldKey, 1); });
        var slots = screens.Home.keyStatus!;
        // Sprite 1 is the image of a held key; a slot counts as filled when it shows that same
        // object.
        var held = slots.keySprites[1];
        bool[] Filled() => [.. slots.images.Select(i => ReferenceEquals(i.sprite, held))];

        Assert.Equal(3, slots.images.Length);
        Assert.Equal([true, false, false], Filled());

        // One key plus two fills the three slots. The display must follow without a step or a
        // reopened screen, and taking three away empties it again.
        DataManager.Instance!.AddGoldKeyAndSave(2);
        Assert.Equal([true, true, true], Filled());
        DataManager.Instance.AddGoldKeyAndSave(-3);
        Assert.Equal([false, false, false], Filled());
    }

    /// <summary>
    /// Level indexes count from zero, so 9 and 19 are the tenth and twentieth levels, while 10 is
    /// an ordinary one.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(19, true)]
    [InlineData(10, false)]
    public void The_boss_badge_shows_on_boss_levels(int level, bool shown)
    {
        using var screens = new ScreenScene(d => d.LevelIndex = level);
        Assert.Equal(shown, screens.Home.bossFight!.activeSelf);
    }

    [Fact]
    public void Inventory_items_switch_to_the_second_button_layout()
    {
        // A single item in the inventory is enough to swap the whole button group.
        using var screens = new ScreenScene(d => d.InventoryData.items[10003] = 1);
        screens.Notify(EventID.CanFight);

        Assert.False(screens.Home.buttonParent.activeSelf);
        Assert.True(screens.Home.inventoryButtonParent.activeSelf);
        // CurrentPlayButton must follow the layout, or code that uses it would get the button in
        // the hidden group.
        Assert.Same(screens.Home.inventoryPlayButton, screens.Home.CurrentPlayButton);
        Assert.True(screens.Home.inventoryPlayButton.activeSelf);
    }

    [Fact]
    public void Pressing_fight_starts_the_battle_on_the_battle_screen()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        screens.Notify(EventID.CanFight);
        screens.Host.Step();

        Assert.True(screens.Tapper.Tap(screens.Home.playButton));

        screens.Current<GamePlayCanvas>();
        Assert.False(screens.Base.gameObject.activeSelf);
        // The battle belongs to no navigation page, so the current page is cleared and the base
        // canvas hidden.
        Assert.Null(screens.UI.currentNavType);
        Assert.False(screens.Home.isShowFightButton);
    }

    [Fact]
    public void The_ink_gauge_shows_with_the_home_page_and_hides_in_battle()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        var gauge = Engine.EngineObject.FindObjectOfType<InkSlider>(includeInactive: true)!.gameObject;
        Assert.True(gauge.activeSelf);

        // The gauge must react to the events themselves: the checks follow directly, with no frame
        // in between.
        screens.Notify(EventID.Play);
        Assert.False(gauge.activeSelf);

        screens.Notify(EventID.Replay);
        Assert.True(gauge.activeSelf);
    }

    /// <summary>
    /// With two tokens one is spent and the boost starts at once. With none the tap still lands,
    /// but no boost starts and the battle screen stays closed.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void Weapon_boost_spends_a_token_or_waits_for_a_rewarded_advert(int tokens, int boostsStarted)
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 3; d.ItemsData.AddItem(ItemType.Skipits, tokens); });
        var boosts = new CountingListener();
        // Subscribed before the tap, so the count covers boosts set off by it.
        screens.Scene.Bus.Subscribe(EventID.WeaponBoost, boosts);
        screens.Notify(EventID.CanFight);
        screens.Host.Step();

        Assert.True(screens.Tapper.Tap(screens.Home.weaponBoostButton));

        Assert.Equal(boostsStarted, boosts.Count);
        // Max keeps the expected count at 0 when there was no token to spend.
        Assert.Equal(Math.Max(tokens - 1, 0), screens.Data.ItemsData.Skipits);
        Assert.Equal(boostsStarted == 1, screens.UI.currentPanel is GamePlayCanvas);
    }

    /// <summary>
    /// Counts every event it receives without looking at the ID, so it is only meaningful when
    /// subscribed to a single event.
    /// </summary>
    private sealed class CountingListener : IEventListeners
    {
        public int Count { get; private set; }

        public void EventUpdate(EventID eventID) => Count++;
    }
}
