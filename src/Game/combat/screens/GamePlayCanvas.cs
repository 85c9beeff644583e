/*
 * Fills the fighter cards when shown, then reacts to two events: NotifyWall carries the delay
 * before the walls move and starts the countdown and the banner, and UpdatePlayerName refreshes
 * the player's card. Both subscriptions last from OnEnable to OnDisable. The replay button just
 * logs the click and sends a Replay event for others to act on.
 */
using System.Collections;
using Engine;
using Tarvelin;

/// <summary>The battle screen: both fighters' cards, the replay button and, before the walls move, a countdown and a banner.</summary>
public class GamePlayCanvas : Panel, IEventListeners, IEventListenersWithData
{
    public const string ReplayButtonName = "PanelGamePlay_Replay";

    public CountdownText? countdownText;

    public GameObject? breakBanner;

    public GameObject? tutorialMovement;

    /// <summary>[0] the player, [1] the bot.</summary>
    public CharacterInfoView[] characterInfoViews = [];

    public GameProfileSO? gameProfileSO;

    /// <summary>
    /// The bus subscribed to, kept so that OnDisable unsubscribes from the same one even if
    /// EventManager.Instance has changed.
    /// </summary>
    private EventManager? subscribedBus;

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Instance;
        // The class implements both listener interfaces, so the casts pick which one is
        // registered: NotifyWall brings a float, UpdatePlayerName brings no data.
        subscribedBus?.Subscribe(EventID.NotifyWall, (IEventListenersWithData)this);
        subscribedBus?.Subscribe(EventID.UpdatePlayerName, (IEventListeners)this);
    }

    protected override void OnDisable()
    {
        subscribedBus?.Unsubscribe(EventID.NotifyWall, (IEventListenersWithData)this);
        subscribedBus?.Unsubscribe(EventID.UpdatePlayerName, (IEventListeners)this);
        subscribedBus = null;
    }

    public override void Show()
    {
        base.Show();
        // Resets what an earlier wall countdown left on screen.
        countdownText?.gameObject.SetActive(false);
        breakBanner?.SetActive(false);
        tutorialMovement?.SetActive(true);
        // Both cards are filled or neither: it takes a profile and at least two views.
        if (gameProfileSO is null || characterInfoViews.Length < 2) return;
        characterInfoViews[0].Setup(PlayerName, gameProfileSO.PlayerInfo.avatar);
        characterInfoViews[1].Setup(gameProfileSO.BotInfo);
    }

    public void OnClickReplayButton()
    {
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, ReplayButtonName);
        EventManager.Instance?.Notify(EventID.Replay);
    }

    /// <summary>
    /// Starts the numbers and the banner timer with the same delay. Without a countdown text
    /// neither starts, so no banner appears.
    /// </summary>
    public void ShowInfoWall(float delay)
    {
        if (countdownText is null) return;
        countdownText.gameObject.SetActive(true);
        countdownText.StartCountdown(delay);
        // Runs on this canvas, not on the text, because the routine switches the text object off.
        StartCoroutine(IEShowBanner(delay));
    }

    public void EventUpdate(EventID eventID)
    {
        // Reads the saved name first, since PlayerName prefers the profile's name and could show
        // the one from before the change.
        if (eventID == EventID.UpdatePlayerName && characterInfoViews.Length > 0)
            characterInfoViews[0].SetName(DataManager.Instance?.Data.PlayerName ?? PlayerName);
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<float> { eventID: EventID.NotifyWall } wall) ShowInfoWall(wall.data);
    }

    /// <summary>The name the cart manager put in the profile, else the saved one.</summary>
    private string PlayerName =>
        gameProfileSO is { } profile && profile.PlayerInfo.name.Length > 0 ? profile.PlayerInfo.name
        : DataManager.Instance?.Data.PlayerName ?? "";

    /// <summary>Logged as the walls' banner comes up; window shots of the closing walls wait for it.</summary>
    public const string WallsLogLine = "Walls closing: the banner is up";

    private IEnumerator IEShowBanner(float delay)
    {
        // The full delay decides the switch, not the numbers: at 2.5 seconds the banner replaces
        // the last number, 0, half a second after it appeared.
        yield return new WaitForSeconds(delay);
        countdownText?.gameObject.SetActive(false);
        breakBanner?.SetActive(true);
        Debug.Log(WallsLogLine);
    }
}
