/*
 * Shows the league's badges, title and countdown for LeagueCanvas, which calls Setup on each
 * refresh. Setup starts a CountdownFormat routine that passes the time left to ShowLeft every real
 * second. When no time is left, the routine calls EndLeague on the canvas given last.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Tarvelin.League;

/// <summary>The league's badge between its neighbours, its title and the live countdown to the season's end.</summary>
public class LeagueInfoView : Behaviour
{
    public Image? currentIcon;
    public Image? leftIcon;
    public Image? rightIcon;
    public Text? titleText;
    public Text? countdownText;

    /// <summary>One badge per league, in ladder order.</summary>
    public Sprite[] iconSprites = [];

    public LeagueCanvas? leagueCanvas;

    public void Setup(LeagueType leagueType, long endTime, LeagueCanvas canvas)
    {
        leagueCanvas = canvas;
        if (currentIcon is not null) currentIcon.sprite = Badge(leagueType);
        if (leftIcon is not null)
        {
            leftIcon.gameObject.SetActive(!leagueType.IsFirst());
            leftIcon.sprite = Badge(leagueType.Previous());
        }
        rightIcon?.gameObject.SetActive(!leagueType.IsLast());
        if (titleText is not null) titleText.text = leagueType.ToTitle();
        // Without this, each repeated Setup would leave an older countdown running, writing its
        // own time and calling EndLeague as well.
        StopAllCoroutines();
        StartCoroutine(IETimer(endTime));
    }

    private IEnumerator IETimer(long endTime) => CountdownFormat.Run(endTime, ShowLeft, () => leagueCanvas?.EndLeague());

    private void ShowLeft(string left)
    {
        if (countdownText is not null) countdownText.text = left;
    }

    /// <summary>
    /// A league beyond the assigned sprites yields null instead of an index error.
    /// </summary>
    private Sprite? Badge(LeagueType leagueType) =>
        leagueType.ToIndex() < iconSprites.Length ? iconSprites[leagueType.ToIndex()] : null;
}
