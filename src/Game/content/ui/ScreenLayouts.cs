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
        var go = new GameObject(nameof(UIManager));
        var navPanels = new ScreenTemplate?[Enum.GetValues<NavType>().Length];
        navPanels[(int)NavType.Home] = ScreenTemplate.Of(HomePageLayout.Template());
        navPanels[(int)NavType.Shop] = ScreenTemplate.Of(ShopPageLayout.Template());
        navPanels[(int)NavType.Skins] = ScreenTemplate.Of(SkinsPageLayout.Template());
        navPanels[(int)NavType.Quests] = ScreenTemplate.Of(QuestPageLayout.Template());
        navPanels[(int)NavType.Upgrade] = ScreenTemplate.Of(UpgradePageLayout.Template());
        navPanels[(int)NavType.League] = ScreenTemplate.Of(LeaguePageLayout.Template(LeagueProfiles.WithArt()));
        var basePanel = BaseFrameLayout.Build(go.transform, navPanels.Select(t => t is not null).ToArray());
        var manager = go.AddComponent<UIManager>(m =>
        {
            m.basePanel = basePanel;
            m.navPanels = navPanels;
            m.panels = [ScreenTemplate.Of(BattleScreenLayout.Template(profile)), ScreenTemplate.Of(EndScreenLayout.Template())];
            m.popups =
            [
                ScreenTemplate.Of(SettingsPopupLayout.Template(profile)),
                ScreenTemplate.Of(InventoryInfoLayout.Template()),
                ScreenTemplate.Of(SkinChestLayout.Template()),
                ScreenTemplate.Of(WinStreakChestLayout.Template()),
                ScreenTemplate.Of(MAIntroductionLayout.Template()),
                ScreenTemplate.Of(NeedMoreCoinPopupLayout.Template()),
                ScreenTemplate.Of(LeagueInfoPopupLayout.Template(LeagueProfiles.WithArt())),
                ScreenTemplate.Of(LeagueEndPopupLayout.Template(LeagueProfiles.WithArt())),
                ScreenTemplate.Of(CareerPopupLayout.Template()),
            ];
            m.overlayPanels = [ScreenTemplate.Of(CoinBubbleLayout.Template())];
        });
        go.AddComponent<BackKey>(b => b.uiManager = manager);
        return manager;
    }
}
