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

    public void OnClick_SettingButton() => ReportClick(TabButtonNames.Setting);

    public void OnClick_MoreSkipitsButton() => ReportClick(TabButtonNames.MoreSkipits);

    public void OnClick_MoreCoinsButton() => ReportClick(TabButtonNames.MoreCoins);

    public void OnClick_TabButon(int index) => ReportClick(TabButtonNames.Tab(index));

    private static void ReportClick(string buttonName) =>
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, buttonName);
}
