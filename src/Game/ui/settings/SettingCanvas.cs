using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>The settings popup: music, sound and vibration switches and the player's name.</summary>
public class SettingCanvas : Popup
{
    public const string ClosePlacement = "PanelSetting_Close";

    public override void Hide() => AdsManager.Interstitial(ClosePlacement, base.Hide);

    public void OnClick_ExitButton()
    {
        ReportClick(ClosePlacement);
        Hide();
    }

    public void OnClick_ChangeName() => ReportClick("PanelSetting_ChangeName");

    public void OnClick_MusicButton() => ReportClick("PanelSetting_Music");

    public void OnClick_SoundButton() => ReportClick("PanelSetting_Sound");

    public void OnClick_VibrationButton() => ReportClick("PanelSetting_Vibration");

    private static void ReportClick(string buttonName) =>
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, buttonName);
}
