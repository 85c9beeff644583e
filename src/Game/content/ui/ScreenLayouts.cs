/*
 * Assembles the UIManager object from the page, panel and popup templates and the base frame.
 * Steps does the work as an iterator, pausing after each template so that a caller can spread the
 * build over time, while Build runs it to the end in one go. The three template methods are
 * iterators too, so a template is made only when Steps asks for the next one. The finished manager
 * comes back through a callback, because an iterator cannot return it directly.
 */
using Engine;

namespace Tarvelin;

/// <summary>The screen manager of the game scene with the base frame and every screen template the game has.</summary>
public static class ScreenLayouts
{
    public const string DefaultBotName = "Rival";

    /// <summary>The shared fighters' profile as authored: the bot roster and the cart manager fill it in.</summary>
    public static GameProfileSO DefaultProfile()
    {
        var profile = new GameProfileSO();
        profile.playerInfo.SetAvatar(ScreenIcons.Avatar(player: true));
        profile.botInfo.SetName(DefaultBotName);
        profile.botInfo.SetAvatar(ScreenIcons.Avatar(player: false));
        return profile;
    }

    public static UIManager Build(GameProfileSO profile)
    {
        // The callback fills this during the last step, and the empty loop below exists only to
        // drive Steps to its end. That is why the result is not null on return.
        UIManager? built = null;
        foreach (var _ in Steps(profile, m => built = m)) { }
        return built!;
    }

    /// <summary>The same build a page or frame a step; <paramref name="built"/> gets the manager at the end.</summary>
    public static IEnumerable<object?> Steps(GameProfileSO profile, Action<UIManager> built)
    {
        var go = new GameObject(nameof(UIManager));
        // One slot for each NavType, indexed by the enum's number, so those numbers must run from
        // 0 without gaps. A type without a page keeps null.
        var navPanels = new ScreenTemplate?[Enum.GetValues<NavType>().Length];
        foreach (var (navType, page) in PageTemplates())
        {
            navPanels[(int)navType] = page;
            yield return null;
        }
        // Needs the full page list first: it turns each slot into true or false, telling the frame
        // which tabs have a page.
        var basePanel = BaseFrameLayout.Build(go.transform, navPanels.Select(t => t is not null).ToArray());
        yield return null;
        var panels = new List<ScreenTemplate>();
        foreach (var panel in PanelTemplates(profile))
        {
            panels.Add(panel);
            yield return null;
        }
        var popups = new List<ScreenTemplate>();
        foreach (var popup in PopupTemplates(profile))
        {
            popups.Add(popup);
            yield return null;
        }
        // Runs after the last popup's pause, so the manager gets complete lists. A caller that
        // stops enumerating early gets neither a manager nor the callback.
        var manager = go.AddComponent<UIManager>(m =>
        {
            m.basePanel = basePanel;
            m.navPanels = navPanels;
            m.panels = [.. panels];
            m.popups = [.. popups];
            m.overlayPanels = [ScreenTemplate.Of(CoinBubbleLayout.Template())];
        });
        // The pause component needs the manager, and the back key needs both, which fixes the
        // order of these three.
        var pause = go.AddComponent<BattlePause>(p => p.uiManager = manager);
        go.AddComponent<BackKey>(b =>
        {
            b.uiManager = manager;
            b.battlePause = pause;
        });
        // Called last, when the helpers are attached, so the receiver gets a fully wired manager.
        built(manager);
    }

    /// <summary>
    /// Pairs each page with its tab. The order here sets only the order of the build steps, since
    /// Steps files pages by type.
    /// </summary>
    private static IEnumerable<(NavType, ScreenTemplate)> PageTemplates()
    {
        yield return (NavType.Home, ScreenTemplate.Of(HomePageLayout.Template()));
        yield return (NavType.Shop, ScreenTemplate.Of(ShopPageLayout.Template()));
        yield return (NavType.Skins, ScreenTemplate.Of(SkinsPageLayout.Template()));
        yield return (NavType.Quests, ScreenTemplate.Of(QuestPageLayout.Template()));
        yield return (NavType.Upgrade, ScreenTemplate.Of(UpgradePageLayout.Template()));
        yield return (NavType.League, ScreenTemplate.Of(LeaguePageLayout.Template(LeagueProfiles.WithArt())));
    }

    private static IEnumerable<ScreenTemplate> PanelTemplates(GameProfileSO profile)
    {
        yield return ScreenTemplate.Of(BattleScreenLayout.Template(profile));
        yield return ScreenTemplate.Of(EndScreenLayout.Template());
    }

    /// <summary>
    /// The profile goes only to the settings popup. A new popup added here gets its own build step
    /// without a change to Steps.
    /// </summary>
    private static IEnumerable<ScreenTemplate> PopupTemplates(GameProfileSO profile)
    {
        yield return ScreenTemplate.Of(SettingsPopupLayout.Template(profile));
        yield return ScreenTemplate.Of(InventoryInfoLayout.Template());
        yield return ScreenTemplate.Of(SkinChestLayout.Template());
        yield return ScreenTemplate.Of(WinStreakChestLayout.Template());
        yield return ScreenTemplate.Of(MAIntroductionLayout.Template());
        yield return ScreenTemplate.Of(NeedMoreCoinPopupLayout.Template());
        yield return ScreenTemplate.Of(LeagueInfoPopupLayout.Template(LeagueProfiles.WithArt()));
        yield return ScreenTemplate.Of(LeagueEndPopupLayout.Template(LeagueProfiles.WithArt()));
        yield return ScreenTemplate.Of(CareerPopupLayout.Template());
        yield return ScreenTemplate.Of(PausePopupLayout.Template());
    }
}
