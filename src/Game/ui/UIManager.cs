using Engine;

namespace Tarvelin;

/// <summary>Owns the screens of the game scene and decides which are visible.</summary>
public class UIManager : Behaviour
{
    public Panel? basePanel;

    public Panel? currentPanel;

    public NavType? currentNavType;

    public static UIManager? Instance { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ShowNavPanel(NavType navType) => currentNavType = navType;

    public void HideCurrentNavPanel() => currentNavType = null;

    public void ShowBasePanel()
    {
        if (basePanel != null) basePanel.Show();
    }

    public void HideBasePanel()
    {
        if (basePanel != null) basePanel.Hide();
    }

    public void HideCurrentPanel()
    {
        if (currentPanel != null) currentPanel.Hide();
    }

    /// <summary>Shows the panel of type T; the screen templates arrive with the screen manager.</summary>
    public void ShowPanel<T>(bool remember) where T : Panel { }

    /// <summary>Shows the popup of type T; the popup templates arrive with the screen manager.</summary>
    public void ShowPopup<T>(bool remember) where T : Popup { }

    /// <summary>The battle screen: the base frame and the page go away.</summary>
    public void Play()
    {
        HideBasePanel();
        HideCurrentNavPanel();
        ShowPanel<GamePlayCanvas>(false);
    }
}
