using Engine;
using Engine.UI;

namespace Tarvelin.Chest;

/// <summary>One booster mark per win of the streak; each tap spends one, greying out from the last backwards.</summary>
public class StreakBoosterView : Behaviour
{
    public Image[] boosters = [];
    public Sprite? inactiveSprite;
    public int remaining;

    public bool IsRemaining => remaining > 0;

    public bool IsLast => remaining == 1;

    public void Show(int streak)
    {
        remaining = Math.Clamp(streak, 0, boosters.Length);
        for (var i = 0; i < boosters.Length; i++) boosters[i].gameObject.SetActive(i < remaining);
    }

    public void Active()
    {
        if (remaining <= 0) return;
        remaining--;
        if (inactiveSprite is not null) boosters[remaining].sprite = inactiveSprite;
    }
}
