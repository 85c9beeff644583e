namespace Tarvelin;

/// <summary>The frame around the pages: level badge, coin and token counters, settings and the navigation bar.</summary>
public class BaseCanvas : Panel
{
    public LevelFrame? levelFrame;

    public NavbarView? navbarView;

    protected override void OnEnable()
    {
        if (DataManager.Instance is { } data) levelFrame?.Setup(data.Data.LevelIndex);
        navbarView?.SelectItemImmediately(NavbarView.HomeIndex);
    }

    public void OnClick_SettingButton() => ButtonClicks.Report(TabButtonNames.Setting);

    public void OnClick_MoreSkipitsButton() => ButtonClicks.Report(TabButtonNames.MoreSkipits);

    public void OnClick_MoreCoinsButton() => ButtonClicks.Report(TabButtonNames.MoreCoins);

    public void OnClick_TabButon(int index) => ButtonClicks.Report(TabButtonNames.Tab(index));
}
