/*
 * Reports clicks in the settings popup for analytics and closes it by way of an interstitial. The
 * exit button reports first and then hides, while the other handlers report only.
 */
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>The settings popup: music, sound and vibration switches and the player's name.</summary>
public class SettingCanvas : Popup
{
    public const string ClosePlacement = "PanelSetting_Close";

    /// <summary>
    /// Closing waits for the advert callback, since base.Hide runs only when AdsManager invokes it.
    /// </summary>
    public override void Hide() => AdsManager.Interstitial(ClosePlacement, base.Hide);

    public void OnClick_ExitButton()
    {
        ButtonClicks.Report(ClosePlacement);
        Hide();
    }

    public void OnClick_ChangeName() => ButtonClicks.Report("PanelSetting_ChangeName");

    public void OnClick_MusicButton() => ButtonClicks.Report("PanelSetting_Music");

    public void OnClick_SoundButton() => ButtonClicks.Report("PanelSetting_Sound");

    public void OnClick_VibrationButton() => ButtonClicks.Report("PanelSetting_Vibration");
}
