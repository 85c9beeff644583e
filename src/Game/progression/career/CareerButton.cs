using Engine;

namespace Tarvelin;

/// <summary>Opens the career popup from the screen that carries it.</summary>
public class CareerButton : Behaviour
{
    public string panelName = "";

    public string ButtonName => "Panel" + panelName + "_Career";

    public void OnClick_CareerButton()
    {
        ButtonClicks.Report(ButtonName);
        UIManager.Instance?.ShowPopup<CareerStatsCanvas>(false);
    }
}
