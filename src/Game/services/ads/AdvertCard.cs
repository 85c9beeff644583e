using Engine;
using Engine.UI;

namespace Tarvelin.Ad;

/// <summary>
/// The local advert network's full-screen "Advertisement" card, on its own layer above every screen. It counts down
/// in real time; an interstitial can be closed once the countdown ends, a rewarded advert at any time, paying only
/// when watched to the end. Game time stands still while it is up.
/// </summary>
public class AdvertCard : Behaviour
{
    public GameObject content = null!;
    public Text kindText = null!;
    public Text countdownText = null!;
    public Text hintText = null!;
    public Image countdownRing = null!;
    public GameObject closeButton = null!;

    private float seconds;
    private float remaining;
    private Action? earned;
    private Action<bool>? closed;
    private int closedFrame = -1;
    private int shownWhole = -1;
    private bool shownWatched;

    public bool IsUp { get; private set; }

    public AdvertKind Kind { get; private set; }

    public bool IsWatched { get; private set; }

    public bool CanClose => IsUp && (IsWatched || Kind == AdvertKind.Rewarded);

    public float Remaining => remaining;

    /// <summary>Esc belongs to the card while it is up, and on the frame it closed.</summary>
    public bool HoldsBackKey => IsUp || closedFrame == Time.frameCount;

    /// <summary>Shows the card; <paramref name="earnedAtEnd"/> runs when the countdown ends, <paramref name="onClosed"/> (watched or not) when it closes.</summary>
    public void Open(AdvertKind kind, float lengthSeconds, Action? earnedAtEnd, Action<bool> onClosed)
    {
        Kind = kind;
        seconds = Math.Max(0.01f, lengthSeconds);
        remaining = seconds;
        earned = earnedAtEnd;
        closed = onClosed;
        IsWatched = false;
        IsUp = true;
        shownWhole = -1;
        kindText.text = KindLabel(kind);
        content.SetActive(true);
        PauseRule.Hold(this);
        Refresh();
    }

    public void OnClick_CloseButton()
    {
        if (CanClose) Close();
    }

    protected override void Update()
    {
        if (!IsUp) return;
        if (MenuKeys.BackDown && CanClose)
        {
            Close();
            return;
        }
        if (IsWatched) return;
        remaining = Math.Max(0f, remaining - Time.unscaledDeltaTime);
        if (remaining <= 0f)
        {
            IsWatched = true;
            var reward = earned;
            earned = null;
            reward?.Invoke();
        }
        Refresh();
    }

    protected override void OnDestroy() => PauseRule.Release(this);

    private void Close()
    {
        IsUp = false;
        closedFrame = Time.frameCount;
        content.SetActive(false);
        earned = null;
        var done = closed;
        closed = null;
        PauseRule.Release(this);
        done?.Invoke(IsWatched);
    }

    /// <summary>The ring every frame; the texts only when the whole second or the state changes.</summary>
    private void Refresh()
    {
        var whole = (int)MathF.Ceiling(remaining);
        countdownRing.fillAmount = remaining / seconds;
        closeButton.SetActive(CanClose);
        if (whole == shownWhole && IsWatched == shownWatched) return;
        shownWhole = whole;
        shownWatched = IsWatched;
        var rewarded = Kind == AdvertKind.Rewarded;
        countdownText.text = IsWatched ? "" : whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hintText.text = (rewarded, IsWatched) switch
        {
            (true, false) => $"Reward in {whole} s - watch to the end",
            (true, true) => "Reward earned! Close to go on",
            (false, false) => $"You can close this in {whole} s",
            _ => "Close to go on",
        };
    }

    private static string KindLabel(AdvertKind kind) => kind switch
    {
        AdvertKind.Rewarded => "REWARDED ADVERT",
        AdvertKind.NativeInterstitial => "SPONSORED",
        AdvertKind.AppOpen => "WELCOME BACK",
        _ => "ADVERT",
    };
}
