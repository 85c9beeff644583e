/*
 * Holds the state and timing of the full-screen adverts and runs the interstitial flow. Awake
 * builds the advert slots, Start launches a coroutine that ends in OnSdkInitialized and the first
 * loads, and Update ticks the slots and starts loads whose time has come. ShowInterstitial passes
 * a request through its checks, then takes an advert and sends it to Display, whose closing
 * continuation restores the app-open permission, notes the closing time and lets the game go on.
 * Rewarded adverts share Display, the closing time and that permission.
 */
using Engine;
using Engine.Storage;

namespace Tarvelin.Ad;

/// <summary>
/// The one door to advertising. It decides whether an advert may show (remote switches, organic or paid player,
/// the time since the last full-screen advert, the unlock level), shows it on the local network's card, and keeps
/// every continuation: an interstitial request always goes on exactly once; a rewarded one pays only when watched.
/// </summary>
public partial class AdsManager : Behaviour
{
    public const string CountOpenGameKey = "CountOpenGame";
    public const string IsCanShowInterAdsKey = "AdsManager_IsCanShowInterAds";
    public const string NetworkName = "LocalAdNetwork";
    public const float ReloadDelay = 0.5f;
    public const string NoRewardNotice = "Closed early: no reward";
    public const string BusyNotice = "An advert is already on screen";
    public const string NotReadyNotice = "No advert ready yet - try again in a moment";
    public const string DisconnectedNotice = "No connection to the advert network";

    /// <summary>
    /// Formats that OnSdkInitialized starts. Without the Banner or Mrec bit that box can never
    /// show; without Inters only the first load is skipped, as a later show request still loads
    /// one.
    /// </summary>
    public TypeAds _typeAds = TypeAds.Banner | TypeAds.Inters | TypeAds.Rewarded | TypeAds.Mrec | TypeAds.AOA;
    public AdvertCard card = null!;
    public AdvertNotice notice = null!;
    public AdStandIn banner = null!;
    public AdStandIn mrec = null!;
    public LoadingAOA _loadingAOA = null!;

    private Action? _callBackReward;
    private Action? _callBackInters;
    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    /// <summary>
    /// Unscaled time at which the last interstitial, native or rewarded advert closed. It starts at
    /// 0, so the capping also counts from the start of the run.
    /// </summary>
    private float _timeCloseAds;
    /// <summary>
    /// False while an interstitial or rewarded request is handled or an app-open advert is up;
    /// IsAOAAllowed reads it.
    /// </summary>
    private bool _isCanShowAOAWhenBackToGame;
    private string _intersPlacement = "";
    private string _rewardPlacement = "";
    /// <summary>
    /// Interstitials shown since the last native one, which sets it back to 0.
    /// </summary>
    private int _countInterMaxShowedForCheckNativeInter;
    private bool isInitialised;
    private LocalAdSettings settings = new();
    private LocalAdSlot interstitial = null!;
    private LocalAdSlot rewarded = null!;
    private LocalAdSlot nativeInter = null!;
    /// <summary>
    /// Time of the next scheduled load, or null when none is scheduled.
    /// </summary>
    private float? interstitialLoadAt;
    private float? rewardedLoadAt;

    [Flags]
    public enum TypeAds
    {
        Banner = 1,
        Inters = 2,
        Rewarded = 4,
        Mrec = 8,
        AOA = 16,
    }

    public static AdsManager? Instance { get; internal set; }

    /// <summary>Raised when a rewarded advert is asked for while the advert network cannot be reached.</summary>
    public static event Action? OnDisconnected;

    /// <summary>Interstitials stay off until the match flow allows them; kept in the key-value store.</summary>
    public bool IsCanShowInterAds
    {
        get => PlayerPrefs.GetBool(IsCanShowInterAdsKey);
        set => PlayerPrefs.SetBool(IsCanShowInterAdsKey, value);
    }

    public int CountOpenGame
    {
        get => PlayerPrefs.GetInt(CountOpenGameKey);
        set => PlayerPrefs.SetInt(CountOpenGameKey, value);
    }

    public bool IsCanShowAOAWhenBackToGame => _isCanShowAOAWhenBackToGame;

    public LocalAdSettings Settings => settings;

    public bool IsInterstitialReady => interstitial.IsReady;

    public bool IsRewardedReady => rewarded.IsReady;

    public bool IsNativeInterReady => nativeInter.IsReady;

    /// <summary>True while an advert card is up (or closed this very frame): Esc is the card's.</summary>
    public static bool IsAdvertOnScreen => Instance != null && Instance.card != null && Instance.card.HoldsBackKey;

    protected override void Awake()
    {
        Instance = this;
        settings = LocalAdSettings.Load();
        interstitial = new LocalAdSlot(settings, OnInterstitialLoaded, OnInterstitialLoadFailed);
        rewarded = new LocalAdSlot(settings, OnRewardedLoaded, OnRewardedLoadFailed);
        nativeInter = new LocalAdSlot(settings, () => { }, () => { });
        // A failed app-open load is retried after a constant 2 seconds, without the growing delay
        // of the other formats.
        appOpen = new LocalAdSlot(settings, () => { }, () => appOpenLoadAt = Now + RetryDelay(1));
        // Counted before anything can ask for an advert, so the first start reads 1 and
        // ShowAOA(true) skips it.
        CountOpenGame += 1;
        _isCanShowAOAWhenBackToGame = true;
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        // Leaves the reference alone when another instance has already replaced this one.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Starts the advert network once per run; it reports itself initialised on a later frame.</summary>
    public void Init()
    {
        if (isInitialised) return;
        isInitialised = true;
        StartCoroutine(IEInitialize());
    }

    /// <summary>Starts the advert network again when the device is online and it has not started yet.</summary>
    public void TryToReInit()
    {
        if (!isInitialised && Application.internetReachability != NetworkReachability.NotReachable) Init();
    }

    /// <summary>Shows an interstitial when allowed; <paramref name="actionDone"/> runs exactly once either way.</summary>
    public void ShowInterstitial(Action? actionDone, string placement, bool ignoreCapping = false)
    {
        // The advert on screen keeps its own stored continuation; this request just goes on
        // without one.
        if (card.IsUp)
        {
            actionDone?.Invoke();
            return;
        }
        var organic = AttributionManager.IsUserOrganic;
        var allowed = RemoteConfigControl.GetBool(organic ? EnumRemoteVariable.inter_ad_on_off_user_organic : EnumRemoteVariable.inter_ad_on_off_user_paid, true);
        if (!allowed)
        {
            actionDone?.Invoke();
            return;
        }
        _intersPlacement = placement;
        LogAds("inters_call_show", placement);
        _isCanShowAOAWhenBackToGame = false;
        var capping = RemoteConfigControl.GetLong(organic ? EnumRemoteVariable.inter_ad_capping_time_user_organic : EnumRemoteVariable.inter_ad_capping_time_user_paid, 30);
        // With the last close at 100 s and a capping of 30, requests pass from 130 s on.
        // ignoreCapping lifts only the waiting time, not IsCanShowInterAds.
        if (!((Now >= _timeCloseAds + capping || ignoreCapping) && IsCanShowInterAds))
        {
            _isCanShowAOAWhenBackToGame = true;
            actionDone?.Invoke();
            return;
        }
        LogAds("inters_passed_capping_time", placement);
        if (IsNativeInterDue)
        {
            if (nativeInter.IsReady)
            {
                ShowNativeInter(actionDone);
                return;
            }
            // Due but not loaded: the load is for a later request, and this one falls through to
            // the ordinary interstitial.
            nativeInter.Load(Now);
        }
        if (interstitial.Take())
        {
            LogAds("inters_available", placement);
            Debug.Log("ad ready, show ad");
            // Has to be set before Display, because instant mode runs OnInterstitialHidden inside
            // that call.
            _callBackInters = actionDone;
            OnInterstitialDisplayed();
            Display(AdvertKind.Interstitial, settings.InterstitialSeconds, null, _ => OnInterstitialHidden());
            return;
        }
        LoadInterstitial();
        _isCanShowAOAWhenBackToGame = true;
        // With no ordinary interstitial to take, a loaded native one fills in even when it is not
        // due.
        if (nativeInter.IsReady)
        {
            ShowNativeInter(actionDone);
            return;
        }
        actionDone?.Invoke();
    }

    /// <summary>An interstitial through the manager when there is one; without it the flow goes straight on.</summary>
    public static void Interstitial(string placement, Action? actionDone, bool ignoreCapping = false)
    {
        if (Instance != null) Instance.ShowInterstitial(actionDone, placement, ignoreCapping);
        else actionDone?.Invoke();
    }

    /// <summary>A rewarded advert through the manager when there is one; without it nothing is paid.</summary>
    public static void Rewarded(string placement, Action callBack)
    {
        if (Instance != null) Instance.ShowRewarded(callBack, placement);
        else Debug.Log($"No rewarded advert available for {placement}.");
    }

    /// <summary>
    /// Static events outlive the manager, so their subscribers have to be dropped separately.
    /// </summary>
    internal static void ResetStatics()
    {
        OnDisconnected = null;
        OnShowMREC = null;
    }

    protected override void Update()
    {
        var now = Now;
        interstitial.Tick(now);
        rewarded.Tick(now);
        nativeInter.Tick(now);
        appOpen.Tick(now);
        if (interstitialLoadAt is { } i && now >= i)
        {
            // Cleared before the load, so a retry time set by a failure during it is not wiped.
            interstitialLoadAt = null;
            LoadInterstitial();
        }
        if (rewardedLoadAt is { } r && now >= r)
        {
            rewardedLoadAt = null;
            LoadRewarded();
        }
        if (appOpenLoadAt is { } a && now >= a)
        {
            appOpenLoadAt = null;
            appOpen.Load(now);
        }
    }

    /// <summary>
    /// Unscaled, because PauseRule sets the time scale to 0; cappings and retries keep running
    /// while the game is paused.
    /// </summary>
    private static float Now => Time.unscaledTime;

    private bool IsNativeInterDue
    {
        get
        {
            var every = RemoteConfigControl.GetLong(EnumRemoteVariable.native_inter_frequency_capping, 0);
            // With a frequency of 3, a native advert is due at counts 3 and 6, not at 0. A
            // frequency of 0 turns it off, and is tested first to keep the remainder from dividing
            // by zero.
            return every > 0 && _countInterMaxShowedForCheckNativeInter > 0 && _countInterMaxShowedForCheckNativeInter % every == 0;
        }
    }

    /// <summary>The advert SDK starts two frames after the app services, the remote configuration's fetch in between.</summary>
    public const int ReadyAfterFrames = FirebaseInitialize.ReadyAfterFrames + 2;

    private System.Collections.IEnumerator IEInitialize()
    {
        for (var i = 0; i < ReadyAfterFrames; i++) yield return null;
        OnSdkInitialized();
    }

    /// <summary>
    /// The native interstitial is not loaded here; ShowInterstitial asks for it once it is due.
    /// </summary>
    private void OnSdkInitialized()
    {
        Debug.Log("MAX SDK Initialized");
        AppsFlyerManager.Instance?.Init();
        if (_typeAds.HasFlag(TypeAds.Inters)) LoadInterstitial();
        if (_typeAds.HasFlag(TypeAds.Rewarded)) rewardedLoadAt = Now + ReloadDelay;
        if (_typeAds.HasFlag(TypeAds.Banner)) CreateBanner();
        if (_typeAds.HasFlag(TypeAds.Mrec)) _isMrecLoaded = true;
        if (_typeAds.HasFlag(TypeAds.AOA)) appOpen.Load(Now);
    }

    private void ShowNativeInter(Action? actionDone)
    {
        // The result is ignored because callers check IsReady first. The continuation travels in
        // the closure below, not in _callBackInters.
        nativeInter.Take();
        _countInterMaxShowedForCheckNativeInter = 0;
        AnalyticsManager.Instance?.LogEvent("ad_native_inter_displayed");
        ReportRevenue("NATIVE", _intersPlacement);
        Display(AdvertKind.NativeInterstitial, settings.InterstitialSeconds, null, _ =>
        {
            _timeCloseAds = Now;
            _isCanShowAOAWhenBackToGame = true;
            actionDone?.Invoke();
        });
    }

    /// <summary>The card, or in instant mode the advert's whole life at once.</summary>
    private void Display(AdvertKind kind, float seconds, Action? earned, Action<bool> closed)
    {
        // Both continuations run before this returns, so callers must have their state ready.
        // Earned comes before closed, since OnRewardedHidden discards the callback that earned
        // pays.
        if (settings.Instant)
        {
            earned?.Invoke();
            closed(true);
            return;
        }
        card.Open(kind, seconds, earned, closed);
    }

    private void LoadInterstitial()
    {
        Debug.Log("Load Full Ads");
        if (interstitial.IsReady)
        {
            Debug.Log("Load Full Ads - AdsIsReady - Not Load");
            return;
        }
        interstitial.Load(Now);
    }

    private void OnInterstitialLoaded() => _interstitialRetryAttempt = 0;

    private void OnInterstitialLoadFailed()
    {
        _interstitialRetryAttempt++;
        // Only sets the time; Update starts the load. The first failure in a row waits 2 seconds,
        // the second 4, and a successful load resets the count.
        interstitialLoadAt = Now + RetryDelay(_interstitialRetryAttempt);
    }

    private void OnInterstitialDisplayed()
    {
        // While a due native advert is not loaded the count stands still, so it remains due. With
        // a frequency of 3, going on to 4 would put it off until 6.
        if (!(IsNativeInterDue && !nativeInter.IsReady)) _countInterMaxShowedForCheckNativeInter++;
        LogAds("inters_displayed", _intersPlacement);
        ReportRevenue("INTER", _intersPlacement);
    }

    private void OnInterstitialHidden()
    {
        var done = _callBackInters;
        // Emptied, along with the other state updates, before the continuation runs: that may
        // request another interstitial, which stores its own callback and must see the new closing
        // time.
        _callBackInters = null;
        _timeCloseAds = Now;
        _isCanShowAOAWhenBackToGame = true;
        interstitialLoadAt = Now + ReloadDelay;
        done?.Invoke();
    }

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures: 2, 4, 8, 16, 32, then 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(6, Math.Max(1, attempt)));

    private static void LogAds(string eventName, string placement) => AnalyticsManager.Instance?.LogAdsEvent(eventName, placement);

    /// <summary>
    /// Reports every impression with a value of 0. The unit name comes from the format, so INTER
    /// becomes local-inter.
    /// </summary>
    internal void ReportRevenue(string format, string placement) =>
        AnalyticsManager.Instance?.LogAdRevenue(
        [
            new Parameter("ad_platform", NetworkName),
            new Parameter("ad_source", NetworkName),
            new Parameter("ad_unit_name", $"local-{format.ToLowerInvariant()}"),
            new Parameter("ad_format", format),
            new Parameter("placement", placement),
            new Parameter("value", 0d),
            new Parameter("currency", "USD"),
        ]);
}
