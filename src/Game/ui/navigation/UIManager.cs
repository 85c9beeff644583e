using Engine;
using Tarvelin.Shop;
using Tarvelin.UI.Bubble;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// Owns every screen of the game scene and decides which are visible: the base frame, one navigation page (each
/// made once and kept), one full panel, one popup (game time stops while it is open) and overlays, one of each type.
/// </summary>
public class UIManager : Behaviour
{
    public Panel? basePanel;

    /// <summary>Page templates indexed by <see cref="NavType"/>; a page without a template is never shown.</summary>
    public ScreenTemplate?[] navPanels = [];

    public ScreenTemplate[] panels = [];

    public ScreenTemplate[] popups = [];

    public ScreenTemplate[] overlayPanels = [];

    /// <summary>The preview rig the skins and upgrade pages show; handed to each when it is first made.</summary>
    public SkinPreview? skinPreview;

    private ScreenStack<Panel> panelHistory = null!;
    private PopupStack<Popup> popupHistory = null!;
    private OverlaySet<OverlayPanel> overlayHistory = null!;
    private PageCache<NavPanel> navPanelHistory = null!;
    private readonly Queue<ScreenTemplate> popupQueue = new();
    private readonly Dictionary<NavType, NavPanel> madeAhead = [];

    public static UIManager? Instance { get; internal set; }

    public Panel? currentPanel => panelHistory.Current;

    public Popup? CurrentPopup => popupHistory.Current;

    public NavPanel? currentNavPanel => navPanelHistory.Current;

    /// <summary>The page on screen now, or none while pages are hidden.</summary>
    public NavType? currentNavType => navPanelHistory.IsShowing ? (NavType)currentNavPanel!.index : null;

    public IReadOnlyList<OverlayPanel> Overlays => overlayHistory.Live;

    public IReadOnlyDictionary<NavType, NavPanel> NavPanels => navPanelHistory.Pages;

    protected override void Awake()
    {
        Instance = this;
        panelHistory = new(new ScreenHost<Panel>(p => p.Show(), p => p.Hide()));
        popupHistory = new(new ScreenHost<Popup>(p => p.Show(), p => p.gameObject.SetActive(false)), scale => PauseRule.Set(this, scale == 0f));
        overlayHistory = new(new ScreenHost<OverlayPanel>(o => o.Show(), o => o.gameObject.SetActive(false)));
        navPanelHistory = new(new ScreenHost<NavPanel>(p => p.Show(), p => p.Hide()));
        foreach (var (navType, page) in madeAhead)
            if (page) navPanelHistory.Adopt(navType, page, HandOverPreview);
        madeAhead.Clear();
    }

    /// <summary>Makes a page before the manager wakes (while its scene is built over frames), hidden until first shown.</summary>
    public void MakeAhead(NavType navType)
    {
        var index = (int)navType;
        if (index < 0 || index >= navPanels.Length || navPanels[index] is not { } template) return;
        var page = template.Instantiate<NavPanel>(transform);
        page.gameObject.SetActive(false);
        madeAhead[navType] = page;
    }

    protected override void OnDestroy()
    {
        PauseRule.Release(this);
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ShowPanel(ScreenTemplate panel, bool remember) =>
        panelHistory.Open(panel.Instantiate<Panel>(transform), remember);

    public void ShowPanel<T>(bool remember) where T : Panel
    {
        if (Find<T>(panels) is { } template) ShowPanel(template, remember);
    }

    public void ShowLastPanel() => panelHistory.ShowLast();

    public void HideCurrentPanel() => panelHistory.HideCurrent();

    public ScreenTemplate? GetPanel<T>() where T : Panel => Find<T>(panels);

    public T? GetCurrentPanel<T>() where T : Panel => currentPanel as T;

    public void ShowBasePanel()
    {
        if (basePanel) basePanel!.Show();
    }

    public void HideBasePanel()
    {
        if (basePanel) basePanel!.Hide();
    }

    public void ShowPopup(ScreenTemplate popup, bool remember) =>
        popupHistory.Open(popup.Instantiate<Popup>(transform), remember);

    public void ShowPopup<T>(bool remember) where T : Popup
    {
        if (Find<T>(popups) is { } template) ShowPopup(template, remember);
    }

    public void HideCurrentPopup()
    {
        popupHistory.CloseCurrent();
        if (CurrentPopup is null && popupQueue.TryDequeue(out var next)) ShowPopup(next, false);
    }

    /// <summary>
    /// Opens a popup now when none is open, otherwise once the open ones have closed, so popups that come up
    /// together wait their turn; a type already open or waiting is not asked twice.
    /// </summary>
    public void QueuePopup<T>() where T : Popup
    {
        if (Find<T>(popups) is not { } template || CurrentPopup is T || popupQueue.Contains(template)) return;
        if (CurrentPopup is null) ShowPopup(template, false);
        else popupQueue.Enqueue(template);
    }

    /// <summary>Whether a popup of this type is open or waits its turn.</summary>
    public bool IsPopupShownOrQueued<T>() where T : Popup => CurrentPopup is T || popupQueue.Any(t => t.Makes<T>());

    public void ShowLastPopup() => popupHistory.ShowLast();

    public void ShowOverlayPanel(ScreenTemplate overlayPanel) =>
        overlayHistory.Open(overlayPanel.ScreenType, () => overlayPanel.Instantiate<OverlayPanel>(transform));

    public void ShowOverlayPanel<T>() where T : OverlayPanel
    {
        foreach (var template in overlayPanels.Where(t => t.Makes<T>())) ShowOverlayPanel(template);
    }

    public void HideOverlayPanel(OverlayPanel overlayPanel) => overlayHistory.Close(overlayPanel);

    public void HideOverlayPanel<T>() where T : OverlayPanel => overlayHistory.CloseAll(o => o is T);

    /// <summary>Takes the coin bubble away, or offers it: one time in three while the advert coin offer is open.</summary>
    public void CheckBubble(bool show)
    {
        if (!show)
        {
            HideOverlayPanel<BubbleCanvas>();
            return;
        }
        if (BubbleCanvas.DrawOffer() && ShopManager.AllowAdGetCoin) ShowOverlayPanel<BubbleCanvas>();
    }

    public void ShowNavPanel(NavType navType)
    {
        var index = (int)navType;
        var template = index >= 0 && index < navPanels.Length ? navPanels[index] : null;
        navPanelHistory.Show(navType, () => template?.Instantiate<NavPanel>(transform), HandOverPreview);
    }

    private void HandOverPreview(NavPanel page)
    {
        if (skinPreview is null) return;
        if (page is UpgradeCanvas upgrade) upgrade.Init(skinPreview);
        else if (page is SkinsCanvas skins) skins.Init(skinPreview);
    }

    public void HideCurrentNavPanel() => navPanelHistory.HideCurrent();

    /// <summary>The battle starts: the frame and the page go away and the battle screen comes up.</summary>
    public void Play()
    {
        CheckBubble(false);
        HideBasePanel();
        HideCurrentNavPanel();
        ShowPanel<GamePlayCanvas>(false);
    }

    /// <summary>Back home in place after a paid retry.</summary>
    public void Home()
    {
        ShowBasePanel();
        ShowNavPanel(NavType.Home);
        panelHistory.DestroyCurrent();
    }

    private static ScreenTemplate? Find<T>(IEnumerable<ScreenTemplate> templates) =>
        templates.FirstOrDefault(t => t.Makes<T>());
}
