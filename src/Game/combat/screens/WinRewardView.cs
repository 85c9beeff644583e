using Engine;
using Engine.UI;
using Tarvelin;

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

    private DataManager? dataManager;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    public void Setup(int level, int rewardCoin)
    {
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

    /// <summary>
    /// The streak reward leads to its chest popup, the map adventure to its next step, anything else on. Until the
    /// chest popup and the map adventure are in the game both go straight on.
    /// </summary>
    public void OnClick_NextButton()
    {
        var step = EndScreenRules.WinNext(DataManager.IsRewardStreak, mapAdventureEnabled: false);
        if (step == WinNextStep.StreakChest)
        {
            AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name,
                EndScreenRules.NextPlacement(GameManager.IsWin));
        }
        onNextEvent.Invoke();
    }

    public void ShowMapAdventure()
    {
        UIManager.Instance?.HideCurrentPanel();
        EventManager.Instance?.Notify(EventID.NextMapAdventure);
    }
}
