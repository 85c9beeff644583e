/*
 * Matches gamers to a fixed set of rows by position, so the array has to arrive already ranked:
 * index 0 is shown as place 1. Spare rows are hidden, and gamers beyond the last row are not
 * shown.
 */
using Engine;
using Engine.UI;

namespace Tarvelin.League;

/// <summary>The season's gamers, one row each in ranked order, scrolled to the player's row.</summary>
public class RankListView : Behaviour
{
    public ScrollRect? scrollRect;

    public RankInfoView[] rankInfoViews = [];

    public LeagueProfileManagerSO leagueProfileManager = new();

    private DataManager? dataManager;

    private Data? MainData => (dataManager ? dataManager : dataManager = DataManager.Instance)?.Data;

    public void Setup(GamerData[] gamers)
    {
        var playerRow = 0;
        for (var i = 0; i < rankInfoViews.Length; i++)
        {
            var row = rankInfoViews[i];
            if (i >= gamers.Length)
            {
                row.gameObject.SetActive(false);
                continue;
            }
            var gamer = gamers[i];
            if (gamer.IsPlayer) playerRow = i;
            row.gameObject.SetActive(true);
            row.Setup(i + 1, NameOf(gamer), leagueProfileManager.GetAvatar(gamer.AvatarId), gamer.StarAmount, gamer.IsPlayer);
        }
        var shown = Math.Min(rankInfoViews.Length, gamers.Length);
        // Position 1 is the top and 0 the bottom: of 20 rows, row 0 gives 1 and row 19 gives 0. A
        // single row is left out because it would divide by zero.
        if (scrollRect is not null && shown > 1) scrollRect.verticalNormalizedPosition = 1f - (float)playerRow / (shown - 1);
    }

    private string NameOf(GamerData gamer) => leagueProfileManager.NameOf(gamer, MainData?.PlayerName ?? "");
}
