/*
 * Checks switching pages through the navigation bar: the direction of the slide, the bar's
 * highlight, and the ways back home or to the shop. WithPages builds the scene at level 12 and
 * puts simple templates made by Page in place of two pages. Tests then call the bar, press a key
 * or use a counter's add button, and run the host for a set time to look at a slide midway or
 * after its end.
 */
using Engine;
using Engine.UI;
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class NavbarSwitchTests
{
    /// <summary>The real scene with stand-in pages for the shop and the upgrade screen, which come with later screens.</summary>
    private static ScreenScene WithPages()
    {
        var screens = new ScreenScene(d => d.LevelIndex = 12);
        // The templates are set before either page is first opened, so the pages come from Page
        // and slide with its timing.
        screens.UI.navPanels[(int)NavType.Shop] = Page(NavType.Shop);
        screens.UI.navPanels[(int)NavType.Upgrade] = Page(NavType.Upgrade);
        return screens;
    }

    [Fact]
    public void Upgrade_then_shop_slide_in_bar_order_and_the_bar_follows()
    {
        using var screens = WithPages();
        var bar = screens.Base.navbarView!;
        var home = screens.Home;

        bar.ItemViewSelectCallback((int)NavType.Upgrade);
        // The slide takes 0.3 s at linear speed, so after 0.1 s the page is about a third of the
        // way in and its X still shows the side it came from.
        screens.Host.RunFor(0.1f);
        var upgrade = screens.UI.currentNavPanel!;
        Assert.False(home.gameObject.activeSelf);
        Assert.True(X(upgrade) > 0f, "upgrade enters from the right");
        Assert.Equal((int)NavType.Upgrade, NavbarView.currentIndex);
        Assert.True(screens.NavItem(NavType.Upgrade).selectImage!.enabled);
        Assert.False(screens.NavItem(NavType.Home).selectImage!.enabled);
        // Lets the first slide finish, so that the positions read next belong to the second
        // switch.
        screens.Host.RunFor(1f);

        bar.ItemViewSelectCallback((int)NavType.Shop);
        screens.Host.RunFor(0.1f);
        var shop = screens.UI.currentNavPanel!;
        // Shop is index 0 and upgrade index 4, so going back to the shop reverses the direction:
        // the old page moves right and the new one comes from the left.
        Assert.True(X(upgrade) > 0f, "upgrade leaves to the right");
        Assert.True(X(shop) < 0f, "shop enters from the left");
        screens.Host.RunFor(1f);
        Assert.False(upgrade.gameObject.activeSelf);
        Assert.Equal(NavType.Shop, screens.UI.currentNavType);
    }

    [Fact]
    public void Selecting_the_current_item_again_changes_nothing()
    {
        using var screens = WithPages();
        // Counted beforehand and compared afterwards, because transitions may already have been
        // played while the scene was set up.
        var transitions = screens.Scene.Played.Count(p => p == "Transition");

        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Home);

        Assert.Equal(transitions, screens.Scene.Played.Count(p => p == "Transition"));
        Assert.Same(screens.Home, screens.UI.currentNavPanel);
    }

    [Fact]
    public void Escape_on_another_page_goes_back_home()
    {
        using var screens = WithPages();
        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Upgrade);
        screens.Host.RunFor(1f);

        screens.Host.Input.KeyDown(KeyCode.Escape);
        screens.Host.Step();
        screens.Host.Input.KeyUp(KeyCode.Escape);
        screens.Host.RunFor(1f);

        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        Assert.Equal(NavbarView.HomeIndex, NavbarView.currentIndex);
    }

    [Fact]
    public void The_shop_focus_request_of_the_token_counter_switches_to_the_shop()
    {
        using var screens = WithPages();
        var tokens = screens.Base.GetComponentInChildren<SkipitsStatus>()!.GetComponent<ItemStatus>()!;

        // Calls the click handler directly, so this covers the focus request and not whether the
        // button can be tapped.
        tokens.OnClickAddButton();
        screens.Host.RunFor(1f);

        Assert.Equal(NavType.Shop, screens.UI.currentNavType);
    }

    /// <summary>
    /// Horizontal offset from the resting place: positive is to the right, negative to the left.
    /// </summary>
    private static float X(NavPanel page) => RectTransform.Of(page.gameObject).anchoredPosition.X;

    /// <summary>
    /// Builds a bare page that has only a canvas and a slide. The slide component is added before
    /// the NavPanel because the panel's initializer refers to it, and the index is the page's place
    /// in the bar. The slide ignores the time scale, so a stopped game clock does not freeze it.
    /// </summary>
    private static ScreenTemplate Page(NavType navType) => ScreenTemplate.Of(Template<NavPanel>.Of(navType.ToString(), go =>
    {
        UiKit.CanvasRoot(go, 0);
        var slide = go.AddComponent<TweenShowPanel>(t =>
        {
            t.duration = 0.3f;
            t.ease = Ease.Linear;
            t.ignoreTimeScale = true;
        });
        return go.AddComponent<NavPanel>(p =>
        {
            p.index = (int)navType;
            p.tweenShowPanel = slide;
        });
    }));
}
