/*
 * Fills one row from the values given to Setup, which may run again on the same row for another
 * gamer. Setup also decides the subscription: the player's row joins the event bus and a bot's row
 * leaves it. A name event carries no name, so EventUpdate reads it from the saved data. Disabling
 * the row ends the subscription, and enabling it does not restore it until Setup runs again.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin.League;

/// <summary>One ranked row: place or medal, avatar, name and stars; the player's row follows name changes.</summary>
public class RankInfoView : Behaviour, IEventListeners
{
    public Image? background;
    public Image? medalImage;
    public Image? avatarImage;
    public Text? rankText;
    public Text? nameText;
    public Text? starText;

    /// <summary>Index 0 for a bot's row, 1 for the player's.</summary>
    public Sprite[] bgSprites = [];

    /// <summary>Places 1 to 3.</summary>
    public Sprite[] medalSprites = [];

    public bool isPlayer;

    private EventManager? subscribedBus;

    public RectTransform? rectTransform => GetComponent<RectTransform>();

    public void Setup(int rank, string name, Sprite? avatar, int star, bool isPlayer)
    {
        this.isPlayer = isPlayer;
        if (rankText is not null)
        {
            rankText.text = rank.ToString(CultureInfo.InvariantCulture);
            // With three medal sprites, places 1 to 3 hide the number and place 4 shows it;
            // without sprites each place from 1 keeps its number.
            rankText.gameObject.SetActive(rank > medalSprites.Length);
        }
        if (nameText is not null) nameText.text = name;
        if (avatarImage is not null) avatarImage.sprite = avatar;
        if (background is not null && bgSprites.Length > 1) background.sprite = bgSprites[isPlayer ? 1 : 0];
        if (medalImage is not null)
        {
            var medal = rank >= 1 && rank <= medalSprites.Length;
            medalImage.gameObject.SetActive(medal);
            if (medal) medalImage.sprite = medalSprites[rank - 1];
        }
        if (starText is not null) starText.text = star.ToString(CultureInfo.InvariantCulture);
        if (isPlayer) Subscribe();
        else Unsubscribe();
    }

    public void EventUpdate(EventID eventID)
    {
        if (eventID == EventID.UpdatePlayerName && isPlayer && nameText is not null && DataManager.Instance is { } data)
            nameText.text = data.Data.PlayerName;
    }

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        var bus = EventManager.Instance;
        // A repeated Setup on the same bus stops here, so the row is not registered twice; if the
        // bus has changed, the old one is left first.
        if (ReferenceEquals(bus, subscribedBus)) return;
        Unsubscribe();
        subscribedBus = bus;
        subscribedBus?.Subscribe(EventID.UpdatePlayerName, this);
    }

    private void Unsubscribe() => EventManager.Leave(ref subscribedBus, this, EventID.UpdatePlayerName);
}
