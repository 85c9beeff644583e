namespace Tarvelin.MapAdventure;

/// <summary>The one-time popup that introduces the map adventure.</summary>
public class MAIntroductionCanvas : Popup
{
    public void OnClick_NextButton()
    {
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, MapAdventureManager.IntroductionButtonName);
        Hide();
    }
}
