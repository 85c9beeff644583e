/*
 * Settles an ended season in a popup. OnEnable fills the texts from the standings last computed by
 * LeagueManager and pays the place's coins if they are still due. The player may then double them
 * or continue, and both ways end in Hide, which starts the next season and raises OnExitEvent. The
 * paid and doubled marks belong to the season's end time, so any payment must be settled before
 * Hide moves that time on.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Tarvelin.Ad;
using Tarvelin.Shop;

namespace Tarvelin.League;

/// <summary>
/// The end of a season: the player's place, the league they move to and the coins of the place, paid once when
/// the popup opens and doubled by a token or a rewarded advert. Closing it closes the season.
/// </summary>
public class LeagueEndCanvas : Popup
{
    public const string X2Placement = "PanelLeagueEnd_X2Reward";
    public const string NextPlacement = "PanelLeagueEnd_Next";

    public Text? placeText;
    public Text? notiText;
    public Text? leagueText;
    public Image? leagueImage;
    public Text? rewardText;
    public TopRankInfoView[] topRankInfoViews = [];
    public GameObject? skipitsObject;
    public GameObject? adRewardButton;

    /// <summary>One badge per league, in ladder order.</summary>
    public Sprite[] leagueSprites = [];

    public LeagueProfileManagerSO leagueProfileManager = new();

    public int reward;

    private LeagueManager? leagueManager;
    private DataManager? dataManager;
    /// <summary>
    /// Set by the first Hide and never cleared, so this instance neither refills nor closes a
    /// season again.
    /// </summary>
    private bool closed;

    /// <summary>Raised when the popup closes, after the season was closed.</summary>
    public static event Action? OnExitEvent;

    private LeagueManager? LeagueManager =>
        leagueManager ? leagueManager : leagueManager = Global.Instance?.GetService<LeagueManager>(Global.ServiceType.League);

    private DataManager? DataManager => dataManager ? dataManager : dataManager = DataManager.Instance;

    protected override void OnEnable()
    {
        if (LeagueManager is not { } league || DataManager is not { } data || closed) return;
        // Zero-based: rank 0 is shown as "#1 place!" and takes the reward of index 0.
        var rank = league.RankIndexPlayer;
        var leagueType = league.Data.LeagueType;
        reward = leagueProfileManager.GetReward(rank);
        if (placeText is not null) placeText.text = string.Format(CultureInfo.InvariantCulture, "#{0} place!", rank + 1);
        if (notiText is not null) notiText.text = leagueType.ToResultText(rank);
        // FinishLeague applies the same ToFinishRank to the same stored rank, so the badge shown
        // here is the league the player lands in.
        var next = leagueType.ToFinishRank(rank);
        if (leagueImage is not null && next.ToIndex() < leagueSprites.Length) leagueImage.sprite = leagueSprites[next.ToIndex()];
        if (leagueText is not null) leagueText.text = next.ToTitle();
        if (rewardText is not null) rewardText.text = reward.ToString(CultureInfo.InvariantCulture);
        ShowTopRanks(league.GamerDatas);
        skipitsObject?.SetActive(data.IsEnoughSkipits());
        adRewardButton?.SetActive(!league.Data.IsRewardDoubled);
        // True only once per season, so reopening the popup shows the reward again without adding
        // coins.
        if (league.TrySettleReward()) data.AddCoinAndSave(reward);
    }

    public void OnClick_AdRewardButton()
    {
        if (LeagueManager is { } league && !league.Data.IsRewardDoubled) TokenOrAdvert.Pay(X2Placement, PayDouble);
    }

    public void OnClick_ContinueButton()
    {
        ButtonClicks.Report(NextPlacement);
        AdsManager.Interstitial(NextPlacement, Hide);
    }

    /// <summary>Closes the season (new season, league change, stars reset), then the popup.</summary>
    public override void Hide()
    {
        if (closed) return;
        // Set before the work below, so a repeated or nested Hide can't run it twice.
        closed = true;
        // Goes before the event, because LeagueCanvas redraws from the new season's data when it
        // is raised.
        LeagueManager?.FinishLeague();
        OnExitEvent?.Invoke();
        base.Hide();
    }

    private void PayDouble()
    {
        // Adds the same amount once more: a reward of 50 paid on opening becomes 100 in total. The
        // settlement is checked again here, as the button's check came before the token or advert.
        if (LeagueManager is { } league && league.TrySettleDouble()) DataManager?.AddCoinAndSave(reward);
        Hide();
    }

    private void ShowTopRanks(GamerData[] gamers)
    {
        for (var i = 0; i < topRankInfoViews.Length; i++)
        {
            var view = topRankInfoViews[i];
            view.gameObject.SetActive(i < gamers.Length);
            // View i shows the gamer ranked i with that place's reward; views beyond the gamers
            // stay hidden.
            if (i >= gamers.Length) continue;
            var gamer = gamers[i];
            var name = leagueProfileManager.NameOf(gamer, DataManager?.Data.PlayerName ?? "");
            view.Setup(leagueProfileManager.GetAvatar(gamer.AvatarId), name, leagueProfileManager.GetReward(i));
        }
    }
}
