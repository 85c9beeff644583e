namespace Tarvelin.MapAdventure;

/// <summary>The one-time popup that introduces the map adventure.</summary>
public class MAIntroductionCanvas : Popup
{
    public void OnClick_NextButton()
    {
        ButtonClicks.Report(MapAdventureManager.IntroductionButtonName);
        Hide();
    }
}
