/*
 * Plays the win streak as a timed animation, or hides the object when the rules say the number is
 * not shown. Setup writes the number and restarts IEShow, which resets the pieces, pops them in
 * and later shrinks them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The win streak on the win view: a flame pops up with the number, then shrinks into its corner.</summary>
public class StreakGained : Behaviour
{
    public Transform? shortenPos;

    public Transform? flame;

    public Text? numberText;

    public Text? streakText;

    public void Setup(int winStreak)
    {
        if (!EndScreenRules.ShowsStreak(winStreak))
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        if (numberText is not null) numberText.text = winStreak.ToString(CultureInfo.InvariantCulture);
        StopAllCoroutines();
        StartCoroutine(IEShow());
    }

    private IEnumerator IEShow()
    {
        if (numberText is null || streakText is null || flame is null) yield break;
        var number = numberText;
        number.color = number.color.WithAlpha(0f);
        streakText.transform.localScale = Vector3.Zero;
        flame.localPosition = Vector3.Zero;
        flame.localScale = Vector3.Zero;
        yield return new WaitForSecondsRealtime(1.5f);
        Tweens.Sequence()
            .Append(flame.DOScale(1f, 0.5f).SetEase(Ease.OutBack))
            .Append(number.DOFade(1f, 0.2f))
            .SetUpdate(true)
            .SetTarget(flame);
        streakText.transform.DOScale(1f, 0.45f).SetDelay(0.5f).SetEase(Ease.OutBack).SetUpdate(true);
        // Counts from the start of the pop-in, whose longest part ends at 0.95 s (0.5 s delay plus
        // 0.45 s), so everything stays at full size for about a second.
        yield return new WaitForSecondsRealtime(2f);
        var label = streakText.transform;
        var shrink = Tweens.Sequence()
            .Append(label.DOScale(0f, 0.3f))
            .Append(flame.DOScale(0.7f, 0.3f))
            .SetUpdate(true)
            .SetTarget(flame);
        // Join runs the move beside the last appended tween, so the flame travels while it scales
        // to 0.7, after the label has shrunk.
        if (shortenPos is not null) shrink.Join(flame.DOMove(shortenPos.position, 0.3f));
    }
}
