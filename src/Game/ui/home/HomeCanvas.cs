using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Ad;
using Tarvelin.MapAdventure;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>
/// The home page, where the cart is drawn: the fight and weapon-boost buttons once the drawing allows a fight, the boss
/// badge, the key counter and the map button, in one of two button layouts. It shows and hides without a slide.
/// </summary>
public class HomeCanvas : NavPanel, IEventListeners
{
    public const string FightPlacement = "PanelFight_Fight";
    public const string WeaponBoostPlacement = "PanelFight_WeaponBoost";

    public GameObject? inkSlider;
    public KeyStatus? keyStatus;
    public GameObject? skipitsObject;
    public GameObject? keyObject;
    public GameObject? bossFight;
    public GoalLine? goalLine;
    public RectTransform? mapAdventureButton;

    public GameObject playButton = null!;
    public GameObject weaponBoostButton = null!;
    public GameObject buttonParent = null!;
    public GameObject inventoryPlayButton = null!;
    public GameObject inventoryWeaponBoostButton = null!;
    public GameObject inventoryButtonParent = null!;
    public Vector2 mapPosForDefault;
    public Vector2 mapPosForInventory;

    public bool isShowFightButton;
    private GameObject? currentPlayButton;
    private GameObject? currentWeaponBoostButton;
    private GameObject? currentButtonParent;
    private EventManager? subscribedBus;

    private DataManager DataManager => DataManager.Instance!;

    private MapAdventureManager? MapAdventureManager =>
        Global.Instance?.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager);

    /// <summary>The drawing's ink gauge, which belongs to this page: shown and hidden with it. The drawing builds it
    /// on its own layer, so when no reference was set the page takes the scene's one.</summary>
    private GameObject? InkSlider => inkSlider ??= FindObjectOfType<InkSlider>(includeInactive: true)?.gameObject;

    public GameObject? CurrentPlayButton => currentPlayButton;

    public GameObject? CurrentWeaponBoostButton => currentWeaponBoostButton;

    /// <summary>How far in front of the camera the page's world widgets stand.</summary>
    public const float WidgetDepth = 5f;

    protected override void Start()
    {
        subscribedBus = EventManager.Join(this, EventID.CanFight);
        PlaceInDepth();
    }

    /// <summary>The button groups, the ink gauge, the key counter and the boss badge stand <see cref="WidgetDepth"/> in
    /// front of the camera, where they are anchored on screen.</summary>
    public void PlaceInDepth()
    {
        if (Camera.main is not { } camera) return;
        var z = camera.transform.position.Z + WidgetDepth * camera.transform.forward.Z;
        foreach (var widget in new[] { buttonParent, inventoryButtonParent, InkSlider, keyObject, bossFight })
        {
            if (widget == null) continue;
            var t = widget.transform;
            t.position = t.position with { Z = z };
        }
    }

    protected override void OnDestroy() => EventManager.Leave(ref subscribedBus, this, EventID.CanFight);

    public override void Show()
    {
        gameObject.SetActive(true);
        InkSlider?.SetActive(true);
        Setup();
    }

    public override void Hide()
    {
        gameObject.SetActive(false);
        InkSlider?.SetActive(false);
    }

    public void Setup()
    {
        var inventory = HomeLayout.UsesInventoryLayout(DataManager.Data.InventoryData);
        buttonParent.SetActive(!inventory);
        inventoryButtonParent.SetActive(inventory);
        currentButtonParent = inventory ? inventoryButtonParent : buttonParent;
        currentPlayButton = inventory ? inventoryPlayButton : playButton;
        currentWeaponBoostButton = inventory ? inventoryWeaponBoostButton : weaponBoostButton;
        ShowFightButtons();
        keyObject?.SetActive(!DataManager.IsDrawTutorial);
        bossFight?.SetActive(DataManager.IsBoss);
        goalLine?.Setup(DataManager.Data.LevelIndex, isShowFightButton);
        skipitsObject?.SetActive(DataManager.IsEnoughSkipits());
        if (mapAdventureButton is not null)
        {
            mapAdventureButton.gameObject.SetActive(MapAdventureManager is { EnableMapAdventureButton: true });
            mapAdventureButton.anchoredPosition = inventory ? mapPosForInventory : mapPosForDefault;
        }
    }

    public void EventUpdate(EventID eventID)
    {
        if (eventID == EventID.CanFight) CanFight();
    }

    public void CanFight()
    {
        isShowFightButton = true;
        ShowFightButtons();
        goalLine?.Hide();
    }

    public void OnClick_PlayButton()
    {
        AdsManager.Interstitial(FightPlacement, () =>
        {
            isShowFightButton = false;
            EventManager.Instance?.Notify(EventID.Play);
            Report(EventName.Button_Click, ParamName.Button_Name, FightPlacement);
            ReportLevelStart(ParamValue.Fight);
        });
    }

    public void OnClick_WeaponBoostButton() => TokenOrAdvert.Pay(WeaponBoostPlacement, FightWithWeaponBoost);

    public void FightWithWeaponBoost()
    {
        isShowFightButton = false;
        EventManager.Instance?.Notify(EventID.WeaponBoost);
        EventManager.Instance?.Notify(EventID.Play);
        ReportLevelStart(ParamValue.WeaponBoost);
    }

    private void ShowFightButtons()
    {
        currentPlayButton?.SetActive(isShowFightButton);
        currentWeaponBoostButton?.SetActive(isShowFightButton && !DataManager.IsDrawTutorial);
    }

    private void ReportLevelStart(ParamValue typeStart) =>
        AnalyticsManager.Instance?.LogEvent(EventName.Level_Start,
            new Parameter(ParamName.Level, DataManager.Level), new Parameter(ParamName.Type_Start, typeStart.ToString()));

    private static void Report(EventName eventName, ParamName paramName, string value) =>
        AnalyticsManager.Instance?.LogEvent(eventName, paramName, value);
}
