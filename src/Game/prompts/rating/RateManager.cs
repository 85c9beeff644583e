using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>
/// The one-time rating popup: five stars; five hand the player to the review flow (or the store page), fewer fold
/// the popup into a feedback prompt. Offered once per install, never after a rating, never to organic players.
/// </summary>
public class RateManager : Behaviour
{
    public const string IsCallShowRateKey = "RateManager_IsCallShowRate";
    public const string IsRatedKey = "RateManager_IsRated";
    public const string ClosePlacement = "Rate_Close";

    public List<GameObject> starsOn = [];
    public RectTransform starRow = null!;
    public GameObject feedbackObj = null!;
    public GameObject titleObject = null!;
    public RectTransform container = null!;
    public RectTransform topPoint = null!;
    public GameObject canvas = null!;
    public CanvasGroup canvasGroup = null!;
    public Button btnBackdrop = null!;
    public GameObject objSubmitGray = null!;
    public GameObject objSubmitGreen = null!;
    public float effectTime = 0.2f;
    public float panelHeight = 852f;
    public string storeAddress = "";

    private Sequence? sequence1;
    private Sequence? sequence2;
    private bool showFB;
    private Vector2 restPosition;
    private Vector2 starRowRest;
    private IReviewService? reviewManager;
    private object? reviewInfo;
    private int stars;
    private int hiddenFrame = -1;

    public static RateManager? I { get; internal set; }

    public static event Action? OnHide;

    public bool IsShow { get; private set; }

    /// <summary>Esc belongs to the popup while it is up, and on the frame it was closed.</summary>
    public bool HoldsBackKey => IsShow || hiddenFrame == Time.frameCount;

    public IReviewService ReviewManager
    {
        get => reviewManager ??= new StoreReviewService(storeAddress + "&showAllReviews=true");
        set => reviewManager = value;
    }

    private static bool IsRated => PlayerPrefs.GetInt(IsRatedKey) != 0;

    private static bool IsCallShowRate => PlayerPrefs.GetInt(IsCallShowRateKey) != 0;

    protected override void Awake()
    {
        I = this;
        restPosition = container.anchoredPosition;
        starRowRest = starRow.anchoredPosition;
        canvas.SetActive(false);
    }

    protected override void Start() => ReviewManager.RequestReviewFlow((info, _) => reviewInfo = info);

    protected override void Update()
    {
        if (IsShow && MenuKeys.BackDown) HidePopup();
    }

    protected override void OnDestroy()
    {
        PauseRule.Release(this);
        if (ReferenceEquals(I, this)) I = null;
    }

    /// <summary>The end-of-match check: shows the popup unless the player rated, saw it once, or has it on screen.</summary>
    public void CheckShowRate()
    {
        if (IsRated || IsCallShowRate || IsShow) return;
        ShowPopup();
    }

    /// <summary>Shows the popup at the levels the interval picks, from <c>level_show_rate</c> on; true when it showed.</summary>
    public bool ShowPopupWithLevelCondition(int curLevel, int intervalLevelShow)
    {
        if (IsRated || IsShow) return false;
        var first = RemoteConfigControl.GetLong(EnumRemoteVariable.level_show_rate, long.MaxValue);
        return RateRules.IsShowLevel(curLevel, first, intervalLevelShow) && ShowPopup();
    }

    /// <summary>Paid-traffic players only, and only while the remote switch allows it.</summary>
    public bool CanShowRating() =>
        !AttributionManager.IsUserOrganic && RemoteConfigControl.GetBool(EnumRemoteVariable.rating_filter_on_off, false);

    /// <summary>Slides the popup up; when rating is not allowed it only lets interstitials through. True when it showed.</summary>
    public bool ShowPopup()
    {
        if (!CanShowRating())
        {
            AllowInterstitials();
            return false;
        }
        IsShow = true;
        stars = 0;
        SetSubmit(false);
        LightStars(-1);
        showFB = false;
        feedbackObj.SetActive(false);
        titleObject.SetActive(true);
        starRow.anchoredPosition = starRowRest;
        canvas.SetActive(true);
        PauseRule.Hold(this);
        container.anchoredPosition = restPosition - new Vector2(0f, panelHeight);
        canvasGroup.alpha = 0f;
        sequence1?.Kill();
        sequence1 = Tweens.Sequence()
            .Append(canvasGroup.DOFade(1f, effectTime).SetEase(Ease.Linear))
            .Join(container.DOAnchorPos(restPosition, effectTime).SetEase(Ease.Linear))
            .SetUpdate(true)
            .OnComplete(() => btnBackdrop.onClick.AddListener(HidePopup));
        return true;
    }

    public void HidePopup()
    {
        if (!IsShow) return;
        AllowInterstitials();
        PlayerPrefs.SetInt(IsCallShowRateKey, 1);
        IsShow = false;
        hiddenFrame = Time.frameCount;
        btnBackdrop.onClick.RemoveListener(HidePopup);
        sequence1?.Kill();
        sequence1 = Tweens.Sequence()
            .Append(container.DOAnchorPos(restPosition - new Vector2(0f, panelHeight), effectTime).SetEase(Ease.Linear))
            .Join(canvasGroup.DOFade(0f, effectTime).SetEase(Ease.Linear))
            .SetUpdate(true)
            .OnComplete(Closed);
    }

    /// <summary>A star, 0 to 4: lights it and those before it; five stars go to the review, fewer to the feedback prompt.</summary>
    public void OnStarClick(int value)
    {
        if (!IsShow) return;
        stars = Math.Clamp(value, 0, 4) + 1;
        SetSubmit(true);
        LightStars(stars - 1);
        if (stars < 5)
        {
            ShowFeedback();
            return;
        }
        RateAndReview();
        PlayerPrefs.SetInt(IsRatedKey, 1);
    }

    public void ShowFeedback()
    {
        if (showFB) return;
        showFB = true;
        feedbackObj.transform.localScale = Vector3.Zero;
        feedbackObj.SetActive(true);
        titleObject.SetActive(false);
        sequence2?.Kill();
        sequence2 = Tweens.Sequence()
            .Append(starRow.DOAnchorPos(topPoint.anchoredPosition, effectTime).SetEase(Ease.Linear))
            .Join(feedbackObj.transform.DOScale(1f, effectTime).SetEase(Ease.Linear))
            .SetUpdate(true);
    }

    /// <summary>The submit button: the feedback is thanked for (the text itself goes nowhere) and the popup closes.</summary>
    public void OnClick_SubmitButton()
    {
        if (stars == 0) return;
        AnalyticsManager.Instance?.LogEvent("rate_feedback_" + stars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        HidePopup();
    }

    public void RateAndReview()
    {
        var info = reviewInfo;
        reviewInfo = null;
        if (info is null)
        {
            ReviewManager.RequestReviewFlow((fresh, error) =>
            {
                if (fresh is null) DirectlyOpen();
                else Launch(fresh);
            });
        }
        else
        {
            Launch(info);
        }
        HidePopup();
    }

    /// <summary>The app's page in the store, addressed by the application identifier.</summary>
    public void DirectlyOpen() => Application.OpenURL(storeAddress);

    internal static void ResetStatics() => OnHide = null;

    private void Launch(object info) => ReviewManager.LaunchReviewFlow(info, error =>
    {
        if (error is not null) DirectlyOpen();
    });

    private void Closed()
    {
        canvas.SetActive(false);
        PauseRule.Release(this);
        AdsManager.Interstitial(ClosePlacement, () => OnHide?.Invoke());
    }

    private void SetSubmit(bool on)
    {
        objSubmitGray.SetActive(!on);
        objSubmitGreen.SetActive(on);
    }

    private void LightStars(int last)
    {
        for (var i = 0; i < starsOn.Count; i++) starsOn[i].SetActive(i <= last);
    }

    private static void AllowInterstitials()
    {
        if (AdsManager.Instance != null) AdsManager.Instance.IsCanShowInterAds = true;
    }
}
