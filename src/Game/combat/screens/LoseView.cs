using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The lose view: next (which ends the streak) or, with a streak of two or more, a try-again that keeps it.</summary>
public class LoseView : Behaviour
{
    public Text? priceRetryText;
    public GameObject? streakLost;
    public GameObject? tryAgainButton;
    public GameObject? nextLoseStreakButton;
    public GameObject? nextButton;
    public Image? flame;

    /// <summary>The streak at stake, written on the flame.</summary>
    public Text? flameText;
    public UiEvent onNextEvent = new();

    private DataManager dataManager = null!;
    private int price;

    public int Price => price;

    public void Setup(DataManager manager)
    {
        dataManager = manager;
        var streak = manager.Data.WinStreak;
        price = manager.GetPriceTryAgainLoseStreak();
        var tryAgain = EndScreenRules.OffersTryAgain(streak);
        streakLost?.SetActive(tryAgain);
        tryAgainButton?.SetActive(tryAgain);
        nextLoseStreakButton?.SetActive(tryAgain);
        nextButton?.SetActive(!tryAgain);
        if (tryAgain && priceRetryText is not null) priceRetryText.text = EndScreenRules.PriceText(price);
        if (flameText is not null) flameText.text = streak.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PlayFlame(streak);
    }

    public void OnClick_NextButton()
    {
        if (GetComponentInParent<EndGameCanvas>()?.TakeNextPress() == true) return;
        dataManager.ResetWinStreak();
        onNextEvent.Invoke();
    }

    public void OnClick_TryAgainButton()
    {
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name,
            EndScreenRules.TryAgainPlacement(GameManager.IsWin));
        if (!EndScreenRules.CanPayTryAgain(dataManager.Data.ItemsData.Coin, price)) return;
        dataManager.Data.StreakFirstRetry = true;
        if (price > 0) dataManager.AddCoinAndSave(-price);
        else dataManager.Save();
        UIManager.Instance?.Home();
        EventManager.Instance?.Notify(EventID.TryAgain);
    }

    /// <summary>The flame shows the streak that is lost; with no streak there is nothing to show.</summary>
    private void PlayFlame(int streak)
    {
        if (flame is null) return;
        flame.gameObject.SetActive(streak > 0);
        if (streak <= 0) return;
        Fade(flame);
        if (flameText is not null) Fade(flameText);
    }

    /// <summary>The flame routine: in over 1.5 s, and out over 0.5 s from 2 s on.</summary>
    private static void Fade(Graphic graphic)
    {
        graphic.DOKill();
        graphic.color = graphic.color.WithAlpha(0f);
        Tweens.Sequence()
            .Append(graphic.DOFade(1f, 1.5f))
            .AppendInterval(0.5f)
            .Append(graphic.DOFade(0f, 0.5f))
            .SetUpdate(true)
            .SetTarget(graphic);
    }
}
