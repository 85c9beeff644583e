using Engine;
using Engine.UI;
using Tarvelin;
using Tarvelin.Ad;
using Tarvelin.Chest;
using Tarvelin.MapAdventure;

/// <summary>The win view: the coin reward, the progress toward the next milestone (or its badge) and the streak.</summary>
public class WinRewardView : Behaviour
{
    public GameObject? victoryBanner;
    public GameObject? victoryEffect;
    public GameObject? rankText;
    public GameObject[] levelBoxEffects = [];
    public RewardBoxView? rewardBoxView;
    public LevelFrame? levelBox;
    public ProgressLevelView? progressLevelView;
    public StreakGained? streakGained;
    public UiEvent onNextEvent = new();

    public const string StreakChestClosePlacement = "PanelWinStreakChest_Close";

    private DataManager? dataManager;
    private MapAdventureManager? mapAdventureManager;
    private WinStreakChestCanvas? streakChest;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    private MapAdventureManager? MapAdventureManager => mapAdventureManager != null
        ? mapAdventureManager
        : mapAdventureManager = Global.Instance?.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager);

    private bool MapAdventureEnabled => MapAdventureManager is { EnableMapAdventure: true };

    public void Setup(int level, int rewardCoin)
    {
        streakChest = null;
        var milestone = EndScreenRules.IsMilestone(level);
        levelBox?.gameObject.SetActive(milestone);
        rankText?.SetActive(milestone);
        foreach (var effect in levelBoxEffects) effect.SetActive(milestone);
        victoryBanner?.SetActive(!milestone);
        victoryEffect?.SetActive(!milestone);
        progressLevelView?.gameObject.SetActive(!milestone);
        if (milestone) levelBox?.Setup(level);
        else progressLevelView?.Setup(level);
        rewardBoxView?.Show(rewardCoin);
        streakGained?.Setup(DataManager.Data.WinStreak);
    }

    /// <summary>The streak reward leads to its chest popup, the map adventure to its next step, anything else on.</summary>
    public void OnClick_NextButton()
    {
        if (GetComponentInParent<EndGameCanvas>()?.TakeNextPress() == true) return;
        switch (EndScreenRules.WinNext(DataManager.IsRewardStreak, MapAdventureEnabled))
        {
            case WinNextStep.StreakChest: ShowStreakChest(); break;
            case WinNextStep.MapAdventure: ShowMapAdventure(); break;
            default: onNextEvent.Invoke(); break;
        }
    }

    /// <summary>
    /// The chest popup hands back, once it closes, to the map or to the next match. A win opens its chest once: when
    /// something closed an opened chest early, next goes on as its closing would.
    /// </summary>
    public void ShowStreakChest()
    {
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, EndScreenRules.NextPlacement(GameManager.IsWin));
        var ui = UIManager.Instance;
        if (streakChest is { isOpened: true })
        {
            AfterStreakChest();
            return;
        }
        ui?.ShowPopup<WinStreakChestCanvas>(false);
        if (ui?.CurrentPopup is not WinStreakChestCanvas chest)
        {
            if (MapAdventureEnabled) ShowMapAdventure();
            else onNextEvent.Invoke();
            return;
        }
        streakChest = chest;
        chest.onCloseEvent = AfterStreakChest;
    }

    private void AfterStreakChest()
    {
        if (MapAdventureEnabled) ShowMapAdventure();
        else AdsManager.Interstitial(StreakChestClosePlacement, () => TransitionScene.Instance?.LoadSceneAsync((int)SceneType.GamePlay));
    }

    public void ShowMapAdventure()
    {
        UIManager.Instance?.HideCurrentPanel();
        EventManager.Instance?.Notify(EventID.NextMapAdventure);
    }
}
