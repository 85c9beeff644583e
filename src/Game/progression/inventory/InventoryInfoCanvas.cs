namespace Tarvelin;

/// <summary>The one-time popup that explains the inventory bar.</summary>
public class InventoryInfoCanvas : Popup
{
    public const string ContinueButtonName = "PanelInventoryInfo_Continue";

    public void OnClick_NextButton()
    {
        ButtonClicks.Report(ContinueButtonName);
        Hide();
    }
}
