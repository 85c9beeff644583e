/*
 * Passes clicks to its TabGroup, which decides whether the selection changes and calls SetDisplay
 * back on its tabs. TabGroup must call Init before a click can do anything.
 */
using Engine;
using Engine.UI;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>One tab of the skins page.</summary>
public class Tab : Behaviour
{
    public const string Placement = "PanelSkins_Tab";

    public Image? backgound;

    /// <summary>[0] not selected, [1] selected.</summary>
    public Sprite?[] bgSprites = [];

    public SkinType skinType;

    /// <summary>
    /// Position in TabGroup.tabs, which SelectTab takes; it is separate from the value of skinType.
    /// </summary>
    public int index;

    public TabGroup? tabGroup;

    public void Init(int index, TabGroup tabGroup)
    {
        this.index = index;
        this.tabGroup = tabGroup;
    }

    public void SetDisplay(bool active)
    {
        var slot = active ? 1 : 0;
        if (backgound is not null && slot < bgSprites.Length && bgSprites[slot] is { } sprite) backgound.sprite = sprite;
    }

    public void OnClick_TabButton()
    {
        // SelectTab returns false for the tab already selected, so clicking it again logs nothing
        // and asks for no interstitial.
        if (tabGroup is null || !tabGroup.SelectTab(index, false)) return;
        var analytics = AnalyticsManager.Instance;
        analytics?.LogEvent(EventName.Button_Click, ParamName.Button_Name, Placement + skinType);
        AdsManager.Interstitial(Placement, null);
        analytics?.LogEvent(EventName.Select_Tab, ParamName.Tab_Name, "Tab" + skinType);
    }
}
