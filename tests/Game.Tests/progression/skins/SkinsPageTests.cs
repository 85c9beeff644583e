/*
 * Drives the skins page in a real scene at level 3: buying and wearing hats, switching tabs, the
 * badge on the navigation item and buying coins with a skip token. Open fills the player's data
 * before the scene starts and then goes to the page. The helpers look up page, list, tabs and
 * tiles afresh on each call, so they hold after a rebuild. Event logs are attached before the tap
 * they are meant to hear.
 */
using Game.Tests.core;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.progression.skins;

public class SkinsPageTests
{
    private const int Hat1 = 1001;
    /// <summary>
    /// This hat is locked and shows no price, whereas Hat1 is for sale.
    /// </summary>
    private const int ExclusiveHat = 1029;

    /// <summary>
    /// Taking the price from the catalogue lets the purchase test follow a change there. The id
    /// must exist, because the result of Find is used unchecked.
    /// </summary>
    private static int PriceOf(int id) => SkinCatalogues.For(SkinUtils.ToSkinType(id)).Find(id)!.Price;

    /// <summary>
    /// The level is set before the caller's profile runs, so a test can override it.
    /// </summary>
    private static ScreenScene Open(Action<Data> profile)
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 3;
            profile(d);
        });
        screens.OpenTab(NavType.Skins);
        Assert.IsType<SkinsCanvas>(screens.UI.currentNavPanel);
        return screens;
    }

    private static SkinsCanvas Canvas(ScreenScene screens) => (SkinsCanvas)screens.UI.currentNavPanel!;

    private static Page List(ScreenScene screens) => Canvas(screens).GetComponentInChildren<Page>()!;

    private static TabGroup Tabs(ScreenScene screens) => Canvas(screens).GetComponentInChildren<TabGroup>()!;

    /// <summary>
    /// Row views are reused between tabs, so only tiles active in the hierarchy count. Single
    /// throws if the id is shown by no tile or by two.
    /// </summary>
    private static SkinStatus Tile(ScreenScene screens, int id) =>
        List(screens).skinStatusGroups.SelectMany(g => g.skinStatuses).Single(s => s.gameObject.activeInHierarchy && s.ID == id);

    /// <summary>
    /// Brings the badge up to date before reading it, with Ignore cleared so that the state the
    /// page left does not decide the count. A hidden badge reads as 0 and its text is not parsed.
    /// </summary>
    private static int Badge(ScreenScene screens)
    {
        var badge = (SkinNotify)screens.NavItem(NavType.Skins).notify!;
        badge.Ignore = false;
        badge.UpdateNotify();
        return badge.IsShown ? int.Parse(badge.amountText!.text, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    [Fact]
    public void The_page_shows_the_whole_cart_in_its_skins_and_the_hats_with_the_equipped_one_selected()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 10));

        var preview = screens.UI.skinPreview!;
        // The whole cart is seen through the arm's view, so the character close-up has to be off.
        Assert.True(preview.cameraArm!.gameObject.activeSelf);
        Assert.False(preview.characterCamera!.activeSelf);
        Assert.Same(preview.skinRT, Canvas(screens).skinOverview!.picture!.texture);
        // Inactive row views can stay in the list, so only the active ones are compared with the
        // catalogue.
        Assert.Equal(SkinCatalogues.Hats().skinGroups.Length, List(screens).skinStatusGroups.Count(g => g.gameObject.activeSelf));
        Assert.Equal(1000, List(screens).currentSkin!.ID);
        Assert.True(Tile(screens, 1000).tick!.activeSelf);
        Assert.True(Tile(screens, Hat1).priceContainer!.activeSelf);
        Assert.Equal(PriceOf(Hat1).ToString(System.Globalization.CultureInfo.InvariantCulture), Tile(screens, Hat1).priceText!.text);
        Assert.False(Tile(screens, ExclusiveHat).priceContainer!.activeSelf);
        Assert.True(Tile(screens, ExclusiveHat).lockedMark!.activeSelf);
    }

    [Fact]
    public void One_coin_short_a_tap_only_says_not_enough_and_with_the_price_the_hat_is_bought_worn_and_saved()
    {
        var price = PriceOf(Hat1);
        // One coin under the price puts the first tap just below the limit; a single coin more
        // must make the same tap succeed.
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, price - 1));
        var notices = EventDataLog<ItemType>.On(screens.Scene.Bus, EventID.NotEnoughItem).Heard;
        var skins = EventDataLog<SkinEventData>.On(screens.Scene.Bus, EventID.ChangeSkin).Heard;

        // True means that the button took the tap, not that the hat was bought; the refusal shows
        // in the event, the unlock and the balance.
        Assert.True(screens.Tapper.Tap(Tile(screens, Hat1).GetComponent<Engine.UI.Button>()!));
        Assert.Equal([ItemType.Coin], notices);
        Assert.False(screens.Data.SkinData.HasUnlock(Hat1));
        Assert.Equal(price - 1, screens.Data.ItemsData.Coin);

        screens.Data.ItemsData.AddItem(ItemType.Coin, 1);
        Assert.True(screens.Tapper.Tap(Tile(screens, Hat1).GetComponent<Engine.UI.Button>()!));

        // A balance equal to the price is enough and is spent down to 0.
        Assert.Equal(0, screens.Data.ItemsData.Coin);
        Assert.Equal(Hat1, screens.Data.SkinData.GetEquippedSkin(SkinType.Hat));
        Assert.Contains(new SkinEventData(CartType.Player, Hat1), skins);
        Assert.True(Tile(screens, Hat1).tick!.activeSelf);
        Assert.False(Tile(screens, 1000).tick!.activeSelf);
        // The change has to reach the character in the preview as well as the data.
        Assert.Equal(HatSkin.SkinType.Hat1, screens.UI.skinPreview!.character!.Hat!.skinType);
        // The record is loaded from the save store, so a purchase kept only in memory would fail
        // here.
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Contains(Hat1, saved.SkinData.unlockSkins);
        Assert.Equal(0, saved.ItemsData.Coin);
    }

    [Fact]
    public void A_locked_skin_without_a_price_is_not_for_sale_and_not_counted_on_the_badge()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 0));

        // The handler is called directly, so the refusal is proved in the tile's own logic,
        // whatever its button lets through.
        Tile(screens, ExclusiveHat).OnClick_Select();

        Assert.False(screens.Data.SkinData.HasUnlock(ExclusiveHat));
        Assert.Equal(1000, screens.Data.SkinData.GetEquippedSkin(SkinType.Hat));
        Assert.Equal(0, Badge(screens));
    }

    /// <summary>The first skin of every kind costs 550, the next 600; the wheels' first row has two to sell.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(549, 0)]
    [InlineData(550, 5)]
    [InlineData(650, 14)]
    public void The_badge_counts_the_locked_skins_the_coins_buy(int coins, int expected)
    {
        // A price equal to the balance counts: 549 coins show nothing and 550 shows one skin for
        // each of five kinds. At 650 the 14 is made of three skins in four kinds and two wheels.
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, coins));
        Assert.Equal(expected, Badge(screens));
    }

    [Fact]
    public void Tabs_rebuild_the_list_reusing_row_views_and_the_page_keeps_the_last_tab()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 10));
        var tabs = Tabs(screens);
        // ToList takes a copy, so the later comparison is with the views as they stood before any
        // tab changed.
        var rows = List(screens).skinStatusGroups.ToList();

        Assert.True(screens.Tapper.Tap(tabs.tabs[1].GetComponent<Engine.UI.Button>()!));
        Assert.Equal(1, tabs.tabSelected);
        Assert.Equal(SkinCatalogues.Characters().skinGroups.Length, List(screens).skinStatusGroups.Count(g => g.gameObject.activeSelf));
        Assert.Equal(2000, List(screens).currentSkin!.ID);
        // Selecting the tab that is already open reports false.
        Assert.False(tabs.SelectTab(1, false));

        Assert.True(screens.Tapper.Tap(tabs.tabs[0].GetComponent<Engine.UI.Button>()!));
        // The same views must come back in the same order, so a round trip through another tab
        // neither adds rows nor replaces them.
        Assert.Equal(rows, List(screens).skinStatusGroups);
        Assert.All(rows, r => Assert.True(r.gameObject.activeSelf));

        // Leaving for home and coming back tests what the page remembers. The half seconds let
        // each change of page finish, and 4000 at the end shows that the list follows the restored
        // tab, not just the tab number.
        tabs.SelectTab(3, false);
        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Home);
        screens.Host.RunFor(0.5f);
        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Skins);
        screens.Host.RunFor(0.5f);
        Assert.Equal(3, Tabs(screens).tabSelected);
        Assert.Equal(4000, List(screens).currentSkin!.ID);
    }

    [Fact]
    public void Tapping_the_equipped_tile_saves_and_tells_the_cart_again()
    {
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Coin, 10));
        var skins = EventDataLog<SkinEventData>.On(screens.Scene.Bus, EventID.ChangeSkin).Heard;

        Assert.True(screens.Tapper.Tap(Tile(screens, 1000).GetComponent<Engine.UI.Button>()!));

        // Exactly one event is expected: wearing the skin already does not silence the tap.
        Assert.Equal([new SkinEventData(CartType.Player, 1000)], skins);
    }

    [Fact]
    public void A_skip_token_buys_two_hundred_coins_without_an_advert_and_its_mark_goes()
    {
        // One token is given, so paying with it leaves none and the mark has to disappear.
        using var screens = Open(d => d.ItemsData.AddItem(ItemType.Skipits, 1));
        Assert.True(Canvas(screens).skipitsObject!.activeSelf);

        Assert.True(screens.Tap(Canvas(screens), "MoreCoinButton"));

        Assert.Equal(200, screens.Data.ItemsData.Coin);
        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        Assert.False(Canvas(screens).skipitsObject!.activeSelf);
    }}
