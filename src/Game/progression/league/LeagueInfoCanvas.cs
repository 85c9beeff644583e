/*
 * Shows the rules popup, whose button reports the press and then closes it.
 */
namespace Tarvelin.League;

/// <summary>The league's rules.</summary>
public class LeagueInfoCanvas : Popup
{
    public const string NextPlacement = "PanelLeagueInfo_Next";

    public void OnClick_NextButton()
    {
        ButtonClicks.Report(NextPlacement);
        Hide();
    }
}
