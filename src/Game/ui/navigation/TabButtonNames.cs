namespace Tarvelin;

/// <summary>The analytics names of the base frame's buttons.</summary>
public static class TabButtonNames
{
    public const string Setting = "PanelHome_Setting";
    public const string MoreSkipits = "PanelHome_MoreSkipits";
    public const string MoreCoins = "PanelHome_MoreCoins";

    private static readonly string[] Tabs = ["Shop", "Skins", "Quests", "Fight", "Upgrade", "League"];

    /// <summary>"PanelHome_" and the tab of that bar index; the home tab is reported as the fight tab.</summary>
    public static string Tab(int index) =>
        "PanelHome_" + (index >= 0 && index < Tabs.Length ? Tabs[index] : "Unknown");
}
