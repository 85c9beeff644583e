using Engine;

namespace Tarvelin;

/// <summary>Esc (or the back button) closes the open popup, else returns from another page to the home page.</summary>
public class BackKey : Behaviour
{
    public UIManager uiManager = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || FrontLayers.HoldBackKey(uiManager)) return;
        if (uiManager.CurrentPopup is { } popup)
        {
            popup.Hide();
            return;
        }
        if (uiManager.currentNavType is { } page && page != NavType.Home && uiManager.basePanel is BaseCanvas { navbarView: { } bar })
            bar.ItemViewSelectCallback(NavbarView.HomeIndex);
    }
}
