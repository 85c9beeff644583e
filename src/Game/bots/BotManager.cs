using Engine;

namespace Tarvelin;

/// <summary>The bot's side of a match: chooses, builds, releases, stops and resets the bot cart.</summary>
public class BotManager : Behaviour
{
    public CartBot? currentCartBot;

    public int currentLevel;

    public Emoji? emoji;

    public bool isFall;

    public CartBot? CurrentCartBot => currentCartBot;

    public Transform? Target => currentCartBot != null && currentCartBot.Cart != null ? currentCartBot.Cart.Target : null;

    public void OnHome(int index)
    {
        currentLevel = index;
        if (emoji != null && Target != null) emoji.Setup(Target, false);
    }

    public void Reload(bool lose) { }

    public void OnPlay() { }

    public void OnEndGame(bool isWin)
    {
        if (!isFall && emoji != null && emoji.target != null) emoji.ShowRandomEmoji(isWin);
    }

    public void FallIntoWater() => isFall = true;

    public void Hide()
    {
        if (currentCartBot == null) return;
        currentCartBot.gameObject.SetActive(false);
        if (emoji != null) emoji.Hide();
    }
}
