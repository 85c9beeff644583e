using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin.Chest;

/// <summary>
/// The win-streak chest popup: one booster per win of the streak; each tap spends one and spins the 3D chest, the last
/// opens it and a fan of inventory items, one per win up to ten, flies out. The next tap closes it and hands back to
/// the end screen through <see cref="onCloseEvent"/>, exactly once.
/// </summary>
public class WinStreakChestCanvas : Popup
{
    public const int MaxRewards = 10;
    public const string BoostText = "Tap To Boost";
    public const string OpenText = "Tap To Open";
    public const string ContinueText = "Tap To Continue";

    public Template<WinStreakChestPreview>? winStreakChestPreviewTemplate;
    public RawImage? chestImage;
    public Text? numberText;
    public Text? tapText;
    public Button? tapButton;
    public StreakBoosterView boosterView = null!;
    public StreakRewardView rewardView = null!;

    public WinStreakChestPreview? winStreakChestPreview;
    public Action? onCloseEvent;
    public bool isOpened;
    public bool isDone;

    private DataManager? dataManager;
    private bool closed;

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = FindObjectOfType<DataManager>();

    private int WinStreak => DataManager?.Data.WinStreak ?? 0;

    protected override void OnEnable()
    {
        if (winStreakChestPreviewTemplate is not null)
        {
            winStreakChestPreview = Instantiate(winStreakChestPreviewTemplate);
            if (winStreakChestPreview.cam != null && chestImage?.texture is RenderTexture texture) winStreakChestPreview.cam.targetTexture = texture;
        }
        boosterView.Show(WinStreak);
        if (numberText != null) numberText.text = WinStreak.ToString(CultureInfo.InvariantCulture);
        if (tapText != null) tapText.text = BoostText;
        isOpened = isDone = false;
    }

    protected override void OnDisable()
    {
        if (winStreakChestPreview != null) Destroy(winStreakChestPreview.gameObject);
        winStreakChestPreview = null;
    }

    public void OnClick_TapButton()
    {
        if (isDone) Exit();
        else if (isOpened) Open();
        else Boost();
    }

    public void Boost()
    {
        if (!boosterView.IsRemaining) return;
        boosterView.Active();
        winStreakChestPreview?.Boost();
        if (boosterView.IsLast && tapText != null) tapText.text = OpenText;
        if (!boosterView.IsRemaining) Open();
    }

    public void Open()
    {
        if (isOpened) return;
        isOpened = true;
        if (tapText != null) tapText.text = ContinueText;
        winStreakChestPreview?.Open();
        rewardView.Setup(Math.Min(WinStreak, MaxRewards));
        StartCoroutine(IEReveal());
    }

    public void Exit()
    {
        if (closed) return;
        closed = true;
        onCloseEvent?.Invoke();
        base.Hide();
    }

    /// <summary>Esc or the back button: the popup's own way out once the rewards are shown; before that it waits.</summary>
    public override void Hide()
    {
        if (isDone) Exit();
    }

    private IEnumerator IEReveal()
    {
        if (tapButton != null) tapButton.interactable = false;
        if (tapText != null) tapText.color = tapText.color.WithAlpha(0f);
        yield return new WaitForSecondsRealtime(0.5f);
        yield return rewardView.IEShow();
        tapText?.DOFade(1f, 0.3f).SetUpdate(true);
        if (tapButton != null) tapButton.interactable = true;
        isDone = true;
    }
}
