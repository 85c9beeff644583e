namespace Tarvelin;

/// <summary>The battle's pause popup, opened by Esc or when the window loses focus: resume, or replay the match from the drawing.</summary>
public class PauseCanvas : Popup
{
    public void OnClick_ResumeButton() => Hide();

    public void OnClick_ReplayButton()
    {
        Hide();
        if (UIManager.Instance?.currentPanel is GamePlayCanvas battle) battle.OnClickReplayButton();
    }
}
