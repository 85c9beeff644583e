using Engine;
using Tarvelin.Ad;

namespace Tarvelin.MapAdventure;

/// <summary>
/// The map adventure between level index 10 and 40: opens the map to look at it or to walk the character after a win,
/// and names the items the win-streak chest gives in each band of five map levels. Everything follows the level index.
/// </summary>
public class MapAdventureManager : Behaviour, IEventListeners
{
    public const int FirstLevelIndex = 10;
    public const int LastLevelIndex = 40;
    public const int LevelsPerBand = 5;
    public const string IntroductionButtonName = "PanelMapAdventureIntroduction_Next";

    public Template<MapAdventure>? mapAdventureTemplate;
    public MARewardProfileSO[] rewardProfiles = [];
    public InventoryProfileSO inventoryProfile = new();
    public MapAdventure? mapAdventure;

    private DataManager? dataManager;
    private EventManager? subscribedBus;

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    private int LevelIndex => DataManager?.Data.LevelIndex ?? 0;

    public bool EnableMapAdventure => LevelIndex is >= FirstLevelIndex and <= LastLevelIndex;

    public bool EnableMapAdventureButton => LevelIndex is >= FirstLevelIndex and < LastLevelIndex;

    public int LevelIndexMapAdventure => LevelIndex - FirstLevelIndex;

    public bool ShowIntroduction => LevelIndexMapAdventure == 0 && DataManager is { Data.ShowMapAdventureInfo: false };

    /// <summary>The live map, made (inactive) from its template on first need.</summary>
    public MapAdventure? MapAdventure
    {
        get
        {
            if (mapAdventure == null && mapAdventureTemplate is not null)
            {
                mapAdventure = Instantiate(mapAdventureTemplate);
                mapAdventure.gameObject.SetActive(false);
            }
            return mapAdventure;
        }
    }

    protected override void Awake()
    {
        subscribedBus = EventManager.Join(this, EventID.OpenMapAdventure, EventID.NextMapAdventure);
        Global.Instance?.AddService(Global.ServiceType.MapAdventureManager, this);
        if (EnableMapAdventure) _ = MapAdventure;
    }

    protected override void Start()
    {
        if (!ShowIntroduction || UIManager.Instance is not { } ui || DataManager is not { } data) return;
        ui.QueuePopup<MAIntroductionCanvas>();
        if (!ui.IsPopupShownOrQueued<MAIntroductionCanvas>()) return;
        data.Data.ShowMapAdventureInfo = true;
        data.Save();
    }

    protected override void OnDestroy()
    {
        EventManager.Leave(ref subscribedBus, this, EventID.OpenMapAdventure, EventID.NextMapAdventure);
        var registry = Global.Instance;
        if (registry != null && ReferenceEquals(registry.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager), this))
            registry.RemoveService(Global.ServiceType.MapAdventureManager);
    }

    public void EventUpdate(EventID eventID)
    {
        if (eventID == EventID.OpenMapAdventure) Open();
        else if (eventID == EventID.NextMapAdventure) Next();
    }

    /// <summary>The band's reward list: the first for map indices 0 to 9, then one per five, the last for any beyond.</summary>
    public InventoryItem?[] GetRewards(int amount)
    {
        if (rewardProfiles.Length == 0) return [];
        var i = LevelIndexMapAdventure;
        var band = i < LevelsPerBand ? 0 : Math.Clamp(i / LevelsPerBand - 1, 0, rewardProfiles.Length - 1);
        return inventoryProfile.GetItems(rewardProfiles[band].GetIDs(amount));
    }

    /// <summary>From home, to look at: the home screens step aside while the map is up.</summary>
    public void Open()
    {
        if (MapAdventure is not { } map || map.gameObject.activeSelf) return;
        UIManager.Instance?.HideBasePanel();
        UIManager.Instance?.HideCurrentNavPanel();
        map.gameObject.SetActive(true);
    }

    public void OnMapClosed()
    {
        UIManager.Instance?.ShowBasePanel();
        UIManager.Instance?.ShowNavPanel(NavType.Home);
    }

    /// <summary>After a win: the walk to the new tile, then the interstitial and the next match's scene.</summary>
    public void Next()
    {
        if (MapAdventure is not { } map)
        {
            LoadNextScene();
            return;
        }
        map.gameObject.SetActive(true);
        map.MoveCharacter(LoadNextScene);
    }

    private static void LoadNextScene() =>
        AdsManager.Interstitial(EndScreenRules.NextPlacement(GameManager.IsWin), () => TransitionScene.Instance?.LoadSceneAsync((int)SceneType.GamePlay));
}
