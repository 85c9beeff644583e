using Engine;

namespace Tarvelin;

/// <summary>The skins page's tabs, one per skin kind; the list below shows the selected tab's catalogue.</summary>
public class TabGroup : Behaviour
{
    public Tab[] tabs = [];

    public Page? page;

    public int tabSelected;

    protected override void Awake()
    {
        for (var i = 0; i < tabs.Length; i++) tabs[i].Init(i, this);
    }

    protected override void OnEnable() => SelectTab(tabSelected, true);

    public bool SelectTab(int index, bool force)
    {
        if (tabs.Length == 0) return false;
        index = Math.Clamp(index, 0, tabs.Length - 1);
        if (!force && index == tabSelected) return false;
        for (var i = 0; i < tabs.Length; i++) tabs[i].SetDisplay(i == index);
        page?.SetStatusGroups(index);
        tabSelected = index;
        return true;
    }
}
