using Engine;
using Tarvelin.Ad;
using Tarvelin.Audio;
using Tarvelin.Chest;
using Tarvelin.League;
using Tarvelin.Quest;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>
/// The spine of the game scene: sets up the home state, starts the battle, decides the match and resets
/// the scene in place for a replay. Each transition is a fixed sequence of calls, in this order.
/// </summary>
public class GameManager : Behaviour, IEventListeners, IEventListenersWithData
{
    public const float ChestDelaySeconds = 2f;
    public const int ChestKeyCost = 3;

    private static readonly EventID[] plainEvents = [EventID.Play, EventID.Replay, EventID.TryAgain, EventID.UpdateMusic];
    private static readonly EventID[] dataEvents = [EventID.Die, EventID.Plop, EventID.Hide];

    public EnvironmentController environmentController = null!;
    public CameraController cameraController = null!;
    public CartManager cartManager = null!;
    public BotManager botManager = null!;
    public BattleTimer battleTimer = null!;
    public LandscapeController landscapeController = null!;

    /// <summary>Slow motion on the broken seat between the decision and the result; none shows the result at once.</summary>
    public DecisiveMoment? decisiveMoment;

    private DataManager dataManager = null!;
    private UIManager uiManager = null!;
    private LeagueManager leagueManager = null!;
    private VibrationManager vibrationManager = null!;
    private AudioManager audioManager = null!;
    private EventManager? subscribedBus;
    private bool skinChestDue;
    private int restOfHomeFrame = -1;

    /// <summary>The home stands complete: its screen and both carts are up.</summary>
    public bool IsHomeReady { get; private set; }

    /// <summary>No game scene's home is still being built: a loading cover in front of one may go.</summary>
    public static bool NoHomeBuilding => FindObjectOfType<GameManager>() is not { IsHomeReady: false };

    public static bool EndGame { get; set; }

    public static bool IsWin { get; set; }

    protected override void Start()
    {
        var registry = Global.Instance!;
        dataManager = DataManager.Instance!;
        uiManager = UIManager.Instance!;
        leagueManager = registry.GetService<LeagueManager>(Global.ServiceType.League)!;
        vibrationManager = registry.GetService<VibrationManager>(Global.ServiceType.Vibration)!;
        audioManager = registry.GetService<AudioManager>(Global.ServiceType.Audio)!;
        Subscribe();
        registry.GetService<ShopManager>(Global.ServiceType.Shop)!.TryNewDay();
        registry.GetService<QuestManager>(Global.ServiceType.Quest)!.TryUpdateQuests();
        if (leagueManager.TryUpdate()) uiManager.QueuePopup<LeagueEndCanvas>();
        Home();
    }

    /// <summary>The rest of the home, a frame after the scene's start.</summary>
    protected override void Update()
    {
        if (restOfHomeFrame < 0 || Time.frameCount < restOfHomeFrame) return;
        restOfHomeFrame = -1;
        FinishHome();
    }

    protected override void OnDestroy()
    {
        if (subscribedBus is null) return;
        foreach (var id in plainEvents) subscribedBus.Unsubscribe(id, (IEventListeners)this);
        foreach (var id in dataEvents) subscribedBus.Unsubscribe(id, (IEventListenersWithData)this);
        subscribedBus = null;
    }

    public void EventUpdate(EventID eventID)
    {
        switch (eventID)
        {
            case EventID.Play: Play(); break;
            case EventID.Replay: Replay(false); break;
            case EventID.TryAgain: Replay(true); break;
            case EventID.UpdateMusic: audioManager.UpdateMusic(); break;
        }
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is not EventData<CartType> cartEvent) return;
        switch (cartEvent.eventID)
        {
            case EventID.Die: SetEndGame(cartEvent.data == CartType.Bot); break;
            case EventID.Plop: Plop(cartEvent.data); break;
            case EventID.Hide: Hide(cartEvent.data); break;
        }
    }

    /// <summary>The home, built over two frames so neither is long: the player's cart now, the rest (<see cref="FinishHome"/>) a frame later.</summary>
    private void Home()
    {
        cartManager.OnHome(dataManager.Data.LevelIndex);
        restOfHomeFrame = Time.frameCount + 1;
    }

    private void FinishHome()
    {
        var level = dataManager.Data.LevelIndex;
        botManager.OnHome(level);
        landscapeController.CreateLandscape(level);
        BaseHome();
        var inventory = Global.Instance!.GetService<InventoryManager>(Global.ServiceType.Inventory)!;
        if (inventory.IsShowInfo) inventory.ShowInventoryInfo();
        AdsManager.Instance?.ShowBanner();
        Static.IsInGame = true;
        IsHomeReady = true;
    }

    public void BaseHome()
    {
        EndGame = false;
        Ball.BreakTime = 0f;
        ShopManager.AllowAdGetCoin = true;
        cameraController.SetDraw();
        cameraController.FrameDraw(cartManager.CurrentCart?.gameObject, botManager.CurrentCartBot?.gameObject);
        var playerTarget = cartManager.CurrentCart != null ? cartManager.CurrentCart.Target : null;
        cameraController.SetFollowCam(CameraController.PosType.Win, playerTarget);
        cameraController.AddTargetGroup([playerTarget, botManager.Target], [1f, 1f], 0f);
        environmentController.SetDraw();
        battleTimer.Init();
        uiManager.ShowNavPanel(NavType.Home);
        uiManager.ShowBasePanel();
        audioManager.PlayMusic(MusicType.Home);
        if (dataManager.IsDrawTutorial) uiManager.HideBasePanel();
    }

    public void Play()
    {
        audioManager.StopMusic();
        environmentController.SetBattle();
        cameraController.SetBattle();
        landscapeController.SetActive(true);
        uiManager.Play();
        cartManager.OnPlay();
        botManager.OnPlay();
        battleTimer.Play();
    }

    public void SetEndGame(bool isWin)
    {
        EndGame = true;
        IsWin = isWin;
        dataManager.BattleCount();
        if (isWin)
        {
            if (dataManager.IsBoss)
            {
                EventManager.Instance!.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.DefeatABoss, 1)));
                leagueManager.IncreasePlayerStar();
                audioManager.PlaySound(SoundType.Cheers);
            }
            dataManager.WinLevel();
        }
        else
        {
            vibrationManager.PlayHaptic(HapticType.SoftImpact);
        }
        Global.Instance!.GetService<QuestManager>(Global.ServiceType.Quest)?.Save();
        AnalyticsManager.Instance?.LogEvent(isWin ? EventName.Level_Completed : EventName.Level_Failed, ParamName.Level, dataManager.Level);
        cartManager.OnEndGame(isWin);
        botManager.OnEndGame(!isWin);
        battleTimer.Stop();
        if (decisiveMoment != null) decisiveMoment.Play(BrokenSeat(isWin), () => ShowResult(isWin));
        else ShowResult(isWin);
    }

    /// <summary>The end of the match as the player sees it, once the decisive moment has played.</summary>
    private void ShowResult(bool isWin)
    {
        FrameResult();
        cameraController.SetWin();
        environmentController.OnEndGame(isWin);
        uiManager.ShowPanel<EndGameCanvas>(false);
        if (uiManager.GetCurrentPanel<EndGameCanvas>() is { } end) end.dueBeforeNext = OpenDueSkinChest;
        skinChestDue = dataManager.IsEnoughItem(ItemType.GoldKey, ChestKeyCost);
        if (skinChestDue) Tweens.DelayedCall(ChestDelaySeconds, ShowSkinChest).SetTarget(this);
        CheckRemoteThresholds();
    }

    private void FrameResult() =>
        cameraController.FrameResult(cartManager.CurrentCart != null ? cartManager.CurrentCart.Target : null, botManager.Target);

    private Transform? BrokenSeat(bool isWin) =>
        isWin ? botManager.Target : cartManager.CurrentCart != null ? cartManager.CurrentCart.Target : null;

    public void Plop(CartType cartType)
    {
        audioManager.PlaySound(SoundType.Plop);
        var water = environmentController.waterEffect;
        if (cartType == CartType.Bot)
        {
            if (water != null) water.ShowBotSplash(botManager.Target);
            botManager.FallIntoWater();
        }
        else
        {
            if (water != null) water.ShowPlayerSplash(cartManager.CurrentCart != null ? cartManager.CurrentCart.Target : null);
            cartManager.FallIntoWater();
            if (EndGame) FrameResult();
        }
    }

    public void Hide(CartType cartType)
    {
        if (cartType == CartType.Bot) botManager.Hide();
        else cartManager.Hide();
    }

    public void Replay(bool lose)
    {
        decisiveMoment?.Stop();
        PoolManager.Instance!.DisableAll();
        cartManager.Reload();
        botManager.Reload(lose);
        landscapeController.Reload();
        cameraController.ResetTargetGroup();
        uiManager.HideCurrentPanel();
        BaseHome();
    }

    private void Subscribe()
    {
        subscribedBus = EventManager.Instance!;
        foreach (var id in plainEvents) subscribedBus.Subscribe(id, (IEventListeners)this);
        foreach (var id in dataEvents) subscribedBus.Subscribe(id, (IEventListenersWithData)this);
    }

    /// <summary>
    /// The keys are taken only once the chest popup is really up, and never while the next scene is loading. A popup
    /// already up (the win-streak chest) is never replaced: the keys wait for the next match's end.
    /// </summary>
    private void ShowSkinChest()
    {
        if (!skinChestDue) return;
        skinChestDue = false;
        if (TransitionScene.Instance is { IsLoading: true } || uiManager.CurrentPopup is not null
            || !dataManager.IsEnoughItem(ItemType.GoldKey, ChestKeyCost)) return;
        uiManager.ShowPopup<SkinChestCanvas>(false);
        if (uiManager.CurrentPopup is SkinChestCanvas) dataManager.AddGoldKeyAndSave(-ChestKeyCost);
    }

    /// <summary>Next pressed before the skin chest came: it opens now and takes the press, so its keys are never lost to the next scene.</summary>
    private bool OpenDueSkinChest()
    {
        if (!skinChestDue) return false;
        ShowSkinChest();
        return uiManager.CurrentPopup is SkinChestCanvas;
    }

    private void CheckRemoteThresholds()
    {
        var remote = RemoteConfigControl.Instance;
        if (remote == null) return;
        var level = dataManager.Data.LevelIndex;
        if (remote.GetValue(EnumRemoteVariable.level_show_inter) is long showInter && level >= showInter && AdsManager.Instance != null)
            AdsManager.Instance.IsCanShowInterAds = true;
        if (remote.GetValue(EnumRemoteVariable.level_show_rate) is long showRate && level >= showRate && RateManager.I != null)
            RateManager.I.CheckShowRate();
    }
}
