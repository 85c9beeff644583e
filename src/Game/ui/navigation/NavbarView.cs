/*
 * Tracks which navigation item is selected and carries out the switch to another.
 * ItemViewSelectCallback highlights the item, has UIManager show the page, then records the new
 * index. The static currentIndex and comingIndex are shared with NavPanel, which takes its slide
 * directions from them during the switch. OnEnable resets both to home and covers the items the
 * player has not reached.
 */
using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>The navigation bar: switches pages, locks the pages not yet reached and highlights the selected item.</summary>
public class NavbarView : Behaviour
{
    public const int HomeIndex = (int)NavType.Home;

    public NavItemView[] navItems = [];

    public bool useEffect;

    /// <summary>The selected item; updated after the page switch.</summary>
    public static int currentIndex = HomeIndex;

    /// <summary>The item being switched to; updated before the page switch.</summary>
    public static int comingIndex = HomeIndex;

    private UIManager? uiManager;
    private AudioManager? audioManager;
    private DataManager? dataManager;

    private UIManager UIManager => uiManager ??= UIManager.Instance!;

    private AudioManager? AudioManager => audioManager ??= Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    protected override void OnEnable()
    {
        currentIndex = HomeIndex;
        comingIndex = HomeIndex;
        var locked = NavLockRules.LockedItems(DataManager.Data.LevelIndex, DataManager.LevelUnlockFeatures);
        foreach (var (index, unlockLevel) in locked)
        {
            // There may be more unlock levels than items in the bar; the extra ones are skipped.
            if (index < navItems.Length) navItems[index].SetLock(unlockLevel);
        }
    }

    public void ItemViewSelectCallback(int index)
    {
        // Selecting the current item again does nothing, so its page does not slide out and back
        // in.
        if (index == currentIndex) return;
        comingIndex = index;
        if (useEffect) SelectItem(index);
        else SelectItemImmediately(index);
        ShowPanel((NavType)index);
        // Must follow ShowPanel: going from index 2 to 3, the arriving page's Show reads
        // currentIndex 2 and the leaving page's Hide reads comingIndex 3.
        currentIndex = index;
    }

    public void SelectItem(int index)
    {
        for (var i = 0; i < navItems.Length; i++) navItems[i].SetActive(i == index);
        AudioManager?.PlaySound(SoundType.Transition);
    }

    public void SelectItemImmediately(int index)
    {
        for (var i = 0; i < navItems.Length; i++) navItems[i].SetActiveImmediately(i == index);
        AudioManager?.PlaySound(SoundType.Transition);
    }

    public void ShowPanel(NavType navType)
    {
        UIManager.ShowNavPanel(navType);
        UIManager.CheckBubble(navType == NavType.Home);
    }
}
