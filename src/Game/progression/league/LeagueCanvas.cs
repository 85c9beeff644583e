/*
 * Draws the league page from LeagueManager's standings. Setup runs on each enable and again
 * whenever LeagueEndCanvas closes, so the page shows the new season at once. The badge view calls
 * EndLeague when its countdown expires, which queues the end-of-season popup.
 */
namespace Tarvelin.League;

/// <summary>The league page: the league's badge and countdown and the season's ranked gamers.</summary>
public class LeagueCanvas : NavPanel
{
    public const string InfoPlacement = "PanelLeague_Info";

    public LeagueInfoView? leagueInfoView;

    public RankListView? rankListView;

    private LeagueManager? leagueManager;

    private LeagueManager? LeagueManager =>
        leagueManager ? leagueManager : leagueManager = Global.Instance?.GetService<LeagueManager>(Global.ServiceType.League);

    protected override void OnEnable()
    {
        LeagueEndCanvas.OnExitEvent += Setup;
        Setup();
    }

    protected override void OnDisable() => LeagueEndCanvas.OnExitEvent -= Setup;

    public void Setup()
    {
        if (LeagueManager is not { } league) return;
        // Must come first: it redraws the bots' stars and sorts the array that GamerDatas returns.
        league.UpdateGamer();
        leagueInfoView?.Setup(league.Data.LeagueType, league.Data.EndTime, this);
        rankListView?.Setup(league.GamerDatas);
    }

    public void OnClick_InfoButton()
    {
        UIManager.Instance?.ShowPopup<LeagueInfoCanvas>(false);
        ButtonClicks.Report(InfoPlacement);
    }

    /// <summary>The countdown ran out while the page is open.</summary>
    public void EndLeague()
    {
        // The popup reads the player's rank without refreshing it, so the standings are brought up
        // to date before it is queued.
        LeagueManager?.UpdateGamer();
        UIManager.Instance?.QueuePopup<LeagueEndCanvas>();
    }
}
