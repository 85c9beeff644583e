using Engine;

namespace Tarvelin;

/// <summary>
/// Pauses a battle on the desktop: the gamepad's Start button or the window losing focus opens the pause popup while
/// the battle screen is up, the match undecided and no other popup open; Esc does the same through the back key.
/// </summary>
public class BattlePause : Behaviour
{
    public UIManager uiManager = null!;

    public bool CanPause => uiManager.currentPanel is GamePlayCanvas { isActiveAndEnabled: true } && !GameManager.EndGame
        && uiManager.CurrentPopup is null;

    protected override void Update()
    {
        if (Input.GetGamepadButtonDown(GamepadButton.Start)) Pause();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) Pause();
    }

    /// <returns>true when the popup was opened</returns>
    public bool Pause()
    {
        if (!CanPause) return false;
        uiManager.ShowPopup<PauseCanvas>(false);
        return true;
    }
}
