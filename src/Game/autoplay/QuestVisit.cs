using Engine.UI;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>What the autopilot does with the quests, as a player would: when the badge shows finished quests it goes to the quest page, claims them and comes back.</summary>
public sealed class QuestVisit(ScreenTapper tapper, Action<int> runFrames, ShopVisit shop)
{
    private const int SlideFrames = 30;
    private const string ClaimButtonName = "ClaimButton";

    private readonly SceneMark<UIManager> visited = new();

    /// <summary>Once a scene at most; true when it went to the quest page.</summary>
    public bool ClaimWhenDue(UIManager ui)
    {
        var quests = Global.Instance?.GetService<QuestManager>(Global.ServiceType.Quest);
        if (visited.Is(ui) || quests is null || quests.IsLock || quests.GetNotify() == 0) return false;
        if (ui.basePanel is not BaseCanvas { navbarView: { } bar } || !bar.isActiveAndEnabled) return false;
        visited.Set(ui);
        if (!tapper.Tap(bar.navItems[(int)NavType.Quests].gameObject)) return false;
        runFrames(SlideFrames);
        if (ui.currentNavPanel is QuestsCanvas page)
        {
            foreach (var claim in page.GetComponentsInChildren<Button>().Where(b => b.name == ClaimButtonName)) tapper.Tap(claim);
            runFrames(1);
        }
        if (ui.CurrentPopup is null) shop.BackHome(ui);
        return true;
    }
}
