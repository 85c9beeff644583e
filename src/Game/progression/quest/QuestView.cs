/*
 * Drives one slot of the quest page. Setup fetches the bundle at this index from the QuestManager
 * service and hides the slot when there is none; Refresh then draws everything from that bundle's
 * current status. The button handlers change the quest through the manager and redraw: a claim
 * keeps the same bundle and only refreshes, while a skip replaces the quest and so goes through
 * Setup again.
 */
using Engine;
using Engine.UI;
using Tarvelin.Shop;

namespace Tarvelin.Quest;

/// <summary>
/// One quest slot: its progress and reward, the claim button once the target is reached, the countdown to its
/// replacement once claimed, and the skip panel (a token, or a rewarded advert) behind the restart button.
/// </summary>
public class QuestView : Behaviour
{
    public const string ClaimPlacement = "PanelQuests_Claim";
    public const string SkipPlacement = "PanelQuests_Skip";
    public const string ShowSkipPlacement = "PanelQuests_ShowSkip";
    public const string KeepPlacement = "PanelQuests_Keep";

    public int index;
    public QuestInfoView? infoView;
    public QuestCountdownView? countdownView;
    public GameObject? skipObject;
    public GameObject? claimObject;
    public Button? clampButton;
    public GameObject? restartButton;
    public GameObject? skipitsObject;
    public bool isShowSkip;
    public QuestBundle? questBundle;

    private QuestManager? questManager;

    /// <summary>
    /// The service is looked up on first use, and again whenever the cached reference tests false.
    /// </summary>
    private QuestManager? QuestManager =>
        questManager ? questManager : questManager = Global.Instance?.GetService<QuestManager>(Global.ServiceType.Quest);

    public QuestStatus? Status => questBundle?.GetStatus();

    public void Setup()
    {
        if (QuestManager is not { } manager || !manager.IsValidQuest(index) || manager.GetQuestBundle(index) is not { } bundle)
        {
            gameObject.SetActive(false);
            return;
        }
        questBundle = bundle;
        Refresh();
    }

    public void Refresh()
    {
        if (questBundle is not { } bundle) return;
        gameObject.SetActive(true);
        var status = bundle.GetStatus();
        infoView?.Setup(bundle, status);
        claimObject?.SetActive(status == QuestStatus.Reward);
        if (clampButton is not null) clampButton.interactable = status == QuestStatus.Reward;
        if (status == QuestStatus.Complete) countdownView?.Setup(bundle.data.EndTime, this);
        else countdownView?.gameObject.SetActive(false);
        // Each redraw folds the skip panel away, so the slot starts again with its restart button.
        ShowSkip(false);
        skipitsObject?.SetActive(DataManager.Instance is { } data && data.IsEnoughSkipits());
    }

    public void OnClick_ClaimButton()
    {
        // Claim itself refuses a quest that is not ready, so a second tap returns here without
        // paying or reporting again.
        if (questBundle is not { } bundle || QuestManager is not { } manager || !manager.Claim(bundle)) return;
        ButtonClicks.Report(ClaimPlacement);
        Refresh();
    }

    public void OnClick_SkipButton() => TokenOrAdvert.Pay(SkipPlacement, NewQuest);

    public void OnClick_RestartButton()
    {
        ShowSkip(!isShowSkip);
        ButtonClicks.Report(ShowSkipPlacement);
    }

    public void OnClick_KeepButton()
    {
        ShowSkip(!isShowSkip);
        ButtonClicks.Report(KeepPlacement);
    }

    /// <summary>Replaces this slot's quest by one no slot shows.</summary>
    public void NewQuest()
    {
        QuestManager?.NewQuest(index);
        // The grant may come after an advert, when this view can already be gone. Otherwise Setup
        // is needed because the manager has rebuilt its bundles and the one held here is stale.
        if (this) Setup();
    }

    private void ShowSkip(bool show)
    {
        isShowSkip = show;
        skipObject?.SetActive(show);
        restartButton?.SetActive(!show);
    }
}
