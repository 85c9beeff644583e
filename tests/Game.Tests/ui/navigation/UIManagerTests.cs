/*
 * Checks how UIManager shows, replaces and removes popups, panels, overlays and navigation pages.
 * xUnit builds a new instance of the class for each test, so the constructor gives each one its
 * own manager, filled with small templates made by Page and Screen. Tests that look for destroyed
 * objects or sliding pages first let frames pass with Step or RunFor. The indexes in NavbarView
 * are static and outlive a test, so the constructor resets them and Switch moves them along with
 * the page.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class UIManagerTests : FreshWorldTests
{
    private readonly UIManager ui;

    public UIManagerTests()
    {
        // Switch leaves these at the last page it opened, so without the reset a slide test would
        // start from another test's page.
        NavbarView.currentIndex = NavbarView.comingIndex = NavbarView.HomeIndex;
        var go = new GameObject("UIManager");
        ui = go.AddComponent<UIManager>(m =>
        {
            m.navPanels = [Page(NavType.Shop), null, null, Page(NavType.Home), Page(NavType.Upgrade), null];
            m.panels = [Screen<TestPanel>("Panel")];
            m.popups = [Screen<TestPopup>("PopupA"), Screen<OtherPopup>("PopupB")];
            m.overlayPanels = [Screen<TestOverlay>("Bubble")];
        });
        world.Host.Step();
    }

    [Fact]
    public void A_popup_stops_game_time_until_it_hides_itself()
    {
        ui.ShowPopup<TestPopup>(false);
        // Read before any frame has run, so the call itself must stop time.
        Assert.Equal(0f, Time.timeScale);

        var popup = ui.CurrentPopup!;
        popup.Hide();
        world.Host.Step();

        Assert.Equal(1f, Time.timeScale);
        Assert.Null(ui.CurrentPopup);
        // The variable still holds a reference, so this passes only through the engine's own ==
        // operator, which treats a destroyed object as null.
        Assert.True(popup == null);
    }

    [Fact]
    public void Opening_popup_b_over_a_destroys_a_and_keeps_time_stopped()
    {
        ui.ShowPopup<TestPopup>(false);
        var a = ui.CurrentPopup!;
        ui.ShowPopup<OtherPopup>(false);
        world.Host.Step();

        Assert.True(a == null);
        Assert.IsType<OtherPopup>(ui.CurrentPopup);
        // Searching the scene shows that the first popup is really gone, not merely dropped from
        // CurrentPopup.
        Assert.Single(EngineObject.FindObjectsOfType<Popup>());
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_second_panel_replaces_and_destroys_the_first()
    {
        ui.ShowPanel<TestPanel>(false);
        var first = ui.currentPanel!;
        ui.ShowPanel<TestPanel>(false);
        world.Host.Step();

        Assert.True(first == null);
        Assert.NotNull(ui.currentPanel);
        Assert.Same(ui.currentPanel, ui.GetCurrentPanel<TestPanel>());
    }

    [Fact]
    public void Types_without_a_template_show_nothing()
    {
        // None of these four requests has a template in the constructor's lists. Time must stay at
        // 1, so a popup that can't be shown must not stop the game.
        ui.ShowPanel<GamePlayCanvas>(false);
        ui.ShowPopup<SettingCanvas>(false);
        ui.ShowOverlayPanel<OverlayPanel>();
        ui.ShowNavPanel(NavType.League);

        Assert.Null(ui.currentPanel);
        Assert.Null(ui.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(ui.currentNavType);
        Assert.Null(ui.GetPanel<GamePlayCanvas>());
    }

    [Fact]
    public void The_bubble_overlay_shown_twice_is_one_bubble_and_its_hide_removes_it()
    {
        ui.ShowOverlayPanel<TestOverlay>();
        ui.ShowOverlayPanel<TestOverlay>();
        world.Host.Step();

        var bubble = Assert.Single(ui.Overlays);
        bubble.Hide();
        world.Host.Step();

        Assert.Empty(ui.Overlays);
        Assert.Empty(EngineObject.FindObjectsOfType<TestOverlay>());
    }

    [Fact]
    public void Pages_are_made_once_and_kept()
    {
        ui.ShowNavPanel(NavType.Home);
        var home = ui.currentNavPanel;
        ui.ShowNavPanel(NavType.Upgrade);
        ui.ShowNavPanel(NavType.Home);

        Assert.Same(home, ui.currentNavPanel);
        Assert.Equal(2, ui.NavPanels.Count);
        // Three calls ask for two different pages, so two objects must exist. Inactive ones are
        // counted too, since a page left behind may be switched off.
        Assert.Equal(2, EngineObject.FindObjectsOfType<NavPanel>(includeInactive: true).Count);
    }

    [Fact]
    public void Home_to_upgrade_slides_left_then_upgrade_to_shop_slides_right()
    {
        ui.ShowNavPanel(NavType.Home);
        // One second outlasts the 0.3 s slide, so the page is at rest before the switch.
        world.Host.RunFor(1f);
        var home = ui.currentNavPanel!;

        Switch(NavType.Upgrade);
        // At 0.1 s of a linear 0.3 s slide both pages are a third of the way, so the sign of X
        // tells the direction.
        world.Host.RunFor(0.1f);
        var upgrade = ui.currentNavPanel!;
        Assert.True(X(home) < 0f, "home leaves to the left");
        Assert.True(X(upgrade) > 0f, "upgrade enters from the right");
        world.Host.RunFor(1f);
        Assert.False(home.gameObject.activeSelf);
        Assert.Equal(0f, X(upgrade));

        Switch(NavType.Shop);
        world.Host.RunFor(0.1f);
        var shop = ui.currentNavPanel!;
        Assert.True(X(upgrade) > 0f, "upgrade leaves to the right");
        Assert.True(X(shop) < 0f, "shop enters from the left");
    }

    [Fact]
    public void A_page_hidden_and_shown_again_at_once_stays_visible()
    {
        ui.ShowNavPanel(NavType.Upgrade);
        world.Host.RunFor(1f);
        var upgrade = ui.currentNavPanel!;

        ui.HideCurrentNavPanel();
        // Only a sixth of the 0.3 s slide has run, so the page is shown again while its hide is
        // still under way. The full second that follows would reveal a leftover hide switching it
        // off late.
        world.Host.RunFor(0.05f);
        ui.ShowNavPanel(NavType.Upgrade);
        world.Host.RunFor(1f);

        Assert.True(upgrade.gameObject.activeSelf);
        Assert.Equal(0f, X(upgrade));
        Assert.Equal(NavType.Upgrade, ui.currentNavType);
    }

    private void Switch(NavType to)
    {
        // During ShowNavPanel, currentIndex still names the page being left and comingIndex the
        // one being entered. Setting currentIndex first would make them equal and leave no
        // direction to read from them.
        NavbarView.comingIndex = (int)to;
        ui.ShowNavPanel(to);
        NavbarView.currentIndex = (int)to;
    }

    private static float X(NavPanel page) => RectTransform.Of(page.gameObject).anchoredPosition.X;

    private static ScreenTemplate Page(NavType navType) => ScreenTemplate.Of(Template<NavPanel>.Of(navType.ToString(), go =>
    {
        go.AddComponent<Canvas>();
        // Added before the NavPanel so that the panel's setup below can take it as tweenShowPanel.
        var slide = go.AddComponent<TweenShowPanel>(t =>
        {
            t.duration = 0.3f;
            t.ease = Ease.Linear;
            t.ignoreTimeScale = true;
        });
        RectTransform.Of(go).sizeDelta = new Vector2(540f, 960f);
        return go.AddComponent<NavPanel>(p =>
        {
            p.index = (int)navType;
            p.tweenShowPanel = slide;
        });
    }));

    private static ScreenTemplate Screen<T>(string name) where T : Behaviour, new() =>
        ScreenTemplate.Of(Template<T>.Of(name, go => go.AddComponent<T>()));

    private sealed class TestPanel : Panel;

    private sealed class TestPopup : Popup;

    /// <summary>
    /// A second popup type lets a test tell by type which popup is current.
    /// </summary>
    private sealed class OtherPopup : Popup;

    private sealed class TestOverlay : OverlayPanel;
}
