using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Esc or the gamepad's B closes the open popup, else pauses a battle, else returns from another page to the home page.</summary>
public class BackKey : Behaviour
{
    public UIManager uiManager = null!;

    public BattlePause? battlePause;

    protected override void Update()
    {
        if (!MenuKeys.BackDown || FrontLayers.HoldBackKey(uiManager)) return;
        if (uiManager.CurrentPopup is { } popup)
        {
            popup.Hide();
            return;
        }
        if (battlePause != null && battlePause.Pause()) return;
        if (uiManager.currentNavType is { } page && page != NavType.Home && uiManager.basePanel is BaseCanvas { navbarView: { } bar })
            bar.ItemViewSelectCallback(NavbarView.HomeIndex);
    }
}
